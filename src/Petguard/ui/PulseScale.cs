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
        float s = 1f + amount * MathF.Sin(Clock.UnscaledTime * speed);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
