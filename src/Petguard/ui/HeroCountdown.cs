using System.Numerics;
using Petguard.Actors;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// Over a knocked-down hero, the seconds until it gets up; hidden while it stands. Lives on the
/// in-game window and moves its label to the hero's place on screen every frame.
/// </summary>
public sealed class HeroCountdown : Component
{
    private static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    /// <summary>Above the hero's head, in metres.</summary>
    private static readonly Vector3 OverHead = new(0f, 2.6f, 0f);

    public Label? label;
    private UiRect? rect;

    protected override void OnCreate() => rect = label?.GetComponent<UiRect>();

    protected override void OnLateFrame()
    {
        if (label == null || rect == null) return;
        HeroKnockDown? hero = PlayerController.player?.KnockDown;
        Vector2 pixel = default;
        bool show = hero is { IsDown: true } && Scene.Rendering.Camera is { } camera
            && CameraProjection.WorldToScreen(camera, hero.Transform.Position + OverHead, Scene.ScreenSize, out pixel);
        if (label.SceneObject.ActiveSelf != show) label.SceneObject.SetActive(show);
        if (!show) return;
        rect.SetScreenPosition(pixel);
        label.SetText(Seconds[Math.Clamp(hero!.SecondsLeft, 0, Seconds.Length - 1)]);
    }
}
