using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>On every activation the object starts a little large and settles, so a change catches the eye.</summary>
public sealed class PopIn : Component
{
    public float startScale = 1.25f;
    public float seconds = 0.2f;
    private float shownAt;

    protected override void OnEnable()
    {
        shownAt = Clock.UnscaledTime;
        Transform.LocalScale = new Vector3(startScale, startScale, 1f);
    }

    protected override void OnFrame()
    {
        float t = seconds > 0 ? Math.Clamp((Clock.UnscaledTime - shownAt) / seconds, 0f, 1f) : 1f;
        float s = startScale + (1f - startScale) * (1f - (1f - t) * (1f - t));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
