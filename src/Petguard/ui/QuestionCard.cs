using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// A card that asks before something is given up: yes does what was asked about, no leaves all as
/// it was. It closes when its window goes (a pause, the game's end) or the list it was asked from
/// closes, and then nothing is done.
/// </summary>
public sealed class QuestionCard : Component
{
    public Label? question;
    /// <summary>What saying yes costs and gives up.</summary>
    public Label? detail;
    private Action? onYes;
    private SceneObject? askedFrom;
    private bool answered;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>Shows <paramref name="text"/> over <paramref name="cost"/>; yes calls <paramref name="yes"/> while <paramref name="from"/> is still shown.</summary>
    public void Ask(string text, string cost, SceneObject from, Action yes)
    {
        question?.SetText(text);
        detail?.SetText(cost);
        onYes = yes;
        askedFrom = from;
        answered = false;
        SceneObject.SetActive(true);
    }

    public void Yes()
    {
        if (answered) return;
        Action? act = askedFrom is { ActiveInHierarchy: true } ? onYes : null;
        Answer();
        act?.Invoke();
    }

    public void No() => Answer();

    // The card stays up, its keys its own, to the end of the frame: the key that answered it
    // reaches nothing under it (the list it was asked from) on its way.
    private void Answer()
    {
        answered = true;
        onYes = null;
    }

    protected override void OnLateFrame()
    {
        if (answered || askedFrom is not { ActiveInHierarchy: true }) SceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        onYes = null;
        askedFrom = null;
        answered = false;
    }
}
