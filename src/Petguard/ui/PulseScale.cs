using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>Breathes an object's scale gently (a call to action); real time, so it runs while paused.</summary>
public sealed class PulseScale : Component
{
    public float amount = 0.05f;
    public float speed = 3f;

    protected override void OnFrame()
    {
        // It swells from its resting size and back, never below it, so its text is never drawn
        // smaller than set; with less motion asked for it rests.
        float s = Core.GameSettings.Current.reduceMotion ? 1f : 1f + amount * (0.5f + 0.5f * MathF.Sin(Clock.UnscaledTime * speed));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
