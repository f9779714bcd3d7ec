using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// What the message line does on activation: shows its label fully, holds it, fades it out and
/// hides it. Real seconds, so a message shown on the pause screen still goes away. While a card
/// that covers the line is up (how to play, the offer), its time does not run: a level's message
/// logged as the first game starts is read when the card is closed.
/// </summary>
public sealed class MessageLineFade : Component
{
    public float holdSeconds = 2f;
    public float fadeSeconds = 0.5f;
    /// <summary>The cards drawn over the line; while one is shown the message waits.</summary>
    public SceneObject[] coveredBy = [];
    private Label? label;
    private float shownAt;
    private float textAlpha = 1f;
    private float outlineAlpha = 1f;
    private float shadowAlpha = 1f;

    protected override void OnCreate()
    {
        label = GetComponent<Label>();
        if (label == null) return;
        textAlpha = label.color.A;
        outlineAlpha = label.outlineColor.A;
        shadowAlpha = label.shadowColor.A;
    }

    protected override void OnEnable()
    {
        shownAt = Clock.UnscaledTime;
        SetAlpha(1f);
    }

    protected override void OnFrame()
    {
        if (Covered())
        {
            shownAt = Clock.UnscaledTime;
            SetAlpha(1f);
            return;
        }
        float age = Clock.UnscaledTime - shownAt;
        if (age <= holdSeconds) return;
        float t = fadeSeconds > 0 ? (age - holdSeconds) / fadeSeconds : 1f;
        if (t >= 1f)
        {
            SceneObject.SetActive(false);
            return;
        }
        SetAlpha(1f - t);
    }

    private bool Covered()
    {
        for (int k = 0; k < coveredBy.Length; k++)
        {
            if (coveredBy[k].ActiveInHierarchy) return true;
        }
        return false;
    }

    private void SetAlpha(float a)
    {
        if (label == null) return;
        // Outline and shadow fade with the letters, or they would linger as a dark smudge.
        label.color = label.color.WithAlpha(textAlpha * a);
        label.outlineColor = label.outlineColor.WithAlpha(outlineAlpha * a);
        label.shadowColor = label.shadowColor.WithAlpha(shadowAlpha * a);
    }
}
