using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// A button that says the challenge in force and steps to the next one when pressed (by a click,
/// Enter or the pad's South): on the survival and campaign screens before a game, and on the pause
/// card during one, where it applies at once.
/// </summary>
public sealed class ChallengeSelector : Component
{
    public Label? caption;
    /// <summary>What the challenge changes, under the button; optional.</summary>
    public Label? description;
    private GameChallenge shown = (GameChallenge)(-1);

    protected override void OnEnable() => Refresh();

    /// <summary>Another selector or the settings file may have changed it meanwhile.</summary>
    protected override void OnFrame()
    {
        if (ChallengeRules.Current != shown) Refresh();
    }

    public void Step() => Choose(ChallengeRules.Next(ChallengeRules.Current, 1));

    public void Choose(GameChallenge challenge)
    {
        GameManager.i?.ChooseChallenge(challenge);
        Refresh();
    }

    private void Refresh()
    {
        shown = ChallengeRules.Current;
        caption?.SetText("CHALLENGE: " + ChallengeRules.Name(shown));
        description?.SetText(ChallengeRules.Description(shown));
    }
}
