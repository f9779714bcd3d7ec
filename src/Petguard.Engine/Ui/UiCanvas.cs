using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// The root of a user-interface tree: covers the whole window and scales the reference resolution
/// to it. Canvases draw in ascending sort order (later ones on top) and take pointers top first.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    public int sortOrder;
    public CanvasScaleMode scaleMode = CanvasScaleMode.Expand;

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float match = 0.5f;

    /// <summary>Whether the player's interface scale (<see cref="UiSystem.InterfaceScale"/>) grows this canvas's contents.</summary>
    public bool followsInterfaceScale = true;

    internal int registrationIndex;

    public UiRect Rect { get; private set; } = null!;

    /// <summary>Window pixels per reference unit for a window of the given size.</summary>
    public float ScaleFactor(Vector2 screen)
    {
        float w = Math.Max(screen.X, 1f) / ReferenceResolution.X;
        float h = Math.Max(screen.Y, 1f) / ReferenceResolution.Y;
        if (scaleMode == CanvasScaleMode.Expand) return Math.Min(w, h);
        float t = MathUtil.Clamp01(match);
        return MathF.Exp(MathF.Log(w) * (1 - t) + MathF.Log(h) * t);
    }

    protected internal override void OnCreate() => Rect = GetComponent<UiRect>() ?? SceneObject.AddComponent(new UiRect());

    protected internal override void OnEnable() => Scene.Ui.Register(this);

    protected internal override void OnDisable() => Scene.Ui.Unregister(this);
}
