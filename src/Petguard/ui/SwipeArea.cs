using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.UI;

/// <summary>
/// A screen area that tells swipes from taps for the menus (map and pet browsing). A press that
/// travels at least <see cref="minSwipePixels"/> before it lifts is a swipe, with its normalised
/// direction (screen axes, y down); a shorter one is a tap.
/// </summary>
public sealed class SwipeArea : Component, IPointerDownHandler, IPointerUpHandler
{
    public float minSwipePixels = 60f;
    public Action<Vector2>? OnSwipe;
    public Action? OnTap;

    public void OnPointerDown(in UiPointerEvent e)
    {
        // Taking the down is what routes the up here.
    }

    public void OnPointerUp(in UiPointerEvent e)
    {
        Vector2 travel = e.Position - e.PressPosition;
        if (travel.Length() >= minSwipePixels) OnSwipe?.Invoke(Vector2.Normalize(travel));
        else OnTap?.Invoke();
    }
}
