using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// What the message line does on activation: shows its label fully, holds it, fades it out and
/// hides it. Real seconds, so a message shown on the pause screen still goes away. The line is
/// drawn over every window; a message said while a card is up in play (how to play, the fallen
/// pet's offer, the video) waits unseen until the card has gone, so it never writes over the card
/// and is not lost under it.
/// </summary>
public sealed class MessageLineFade : Component
{
    public float holdSeconds = 2f;
    public float fadeSeconds = 0.5f;
    private Label? label;
    private bool waiting;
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
        waiting = CardUpInPlay();
        SetAlpha(waiting ? 0f : 1f);
    }

    protected override void OnFrame()
    {
        if (CardUpInPlay())
        {
            waiting = true;
            shownAt = Clock.UnscaledTime;
            SetAlpha(0f);
            return;
        }
        if (waiting)
        {
            waiting = false;
            SetAlpha(1f);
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

    /// <summary>A dialog over the game; the menus' own panels (the keys) take their messages at once.</summary>
    private bool CardUpInPlay() => UIManager.i is { currentWindow: Catalogue.UIWindowIDs.InGame } && Scene.Ui.Focus.ModalScope != null;

    private void SetAlpha(float a)
    {
        if (label == null) return;
        // Outline and shadow fade with the letters, or they would linger as a dark smudge.
        label.color = label.color.WithAlpha(textAlpha * a);
        label.outlineColor = label.outlineColor.WithAlpha(outlineAlpha * a);
        label.shadowColor = label.shadowColor.WithAlpha(shadowAlpha * a);
    }
}
