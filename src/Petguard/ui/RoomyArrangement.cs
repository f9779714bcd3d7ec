using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// A second place for some of a window's pieces, taken while the interface is set larger than
/// made and the window is up: a display packed edge to edge at its own size makes room there for
/// its cards to grow, the lines between them moving under the corners. At the made size, and as
/// soon as the window goes, every piece is back where it was authored.
/// </summary>
public sealed class RoomyArrangement : Component
{
    /// <summary>One piece's rectangle as authored and where it goes when the interface is larger.</summary>
    public struct Place
    {
        public UiRect rect;
        public Vector2 anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta;
        public bool givesWay;

        /// <summary>Another place for <paramref name="rect"/>, hung at <paramref name="anchor"/> (its pivot too).</summary>
        public static Place For(UiRect rect, Vector2 anchor, Vector2 position, Vector2 size) => new()
        {
            rect = rect,
            anchorMin = anchor,
            anchorMax = anchor,
            pivot = anchor,
            anchoredPosition = position,
            sizeDelta = size,
        };

        internal static Place Of(UiRect rect) => new()
        {
            rect = rect,
            anchorMin = rect.anchorMin,
            anchorMax = rect.anchorMax,
            pivot = rect.pivot,
            anchoredPosition = rect.anchoredPosition,
            sizeDelta = rect.sizeDelta,
            givesWay = rect.givesWay,
        };

        internal readonly void Apply()
        {
            rect.anchorMin = anchorMin;
            rect.anchorMax = anchorMax;
            rect.pivot = pivot;
            rect.anchoredPosition = anchoredPosition;
            rect.sizeDelta = sizeDelta;
            rect.givesWay = givesWay;
        }
    }

    public Place[] roomy = [];
    private Place[] authored = [];
    private bool taken;

    protected override void OnCreate()
    {
        authored = new Place[roomy.Length];
        for (int k = 0; k < roomy.Length; k++) authored[k] = Place.Of(roomy[k].rect);
    }

    protected override void OnEnable() => Take(Scene.Ui.InterfaceScale > 1f);

    protected override void OnDisable() => Take(false);

    protected override void OnFrame() => Take(Scene.Ui.InterfaceScale > 1f);

    private void Take(bool larger)
    {
        if (larger == taken) return;
        taken = larger;
        Place[] places = larger ? roomy : authored;
        for (int k = 0; k < places.Length; k++) places[k].Apply();
    }
}
