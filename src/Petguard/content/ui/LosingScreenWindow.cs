using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// Game over: the message, then in survival the score, the high score and the cookie reward, in
/// the campaign the level, the waves held and the cookies; replay or home.
/// </summary>
internal static class LosingScreenWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.LosingScreen, CameraManager.CameraPresetIDs.LosingScreen);
        SceneObject card = SideCard(w, 900, 920);
        Text(card, "Title", TopCentre(36, 820, 120), "GAME OVER", 100, UiPalette.Berry);
        var message = Text(card, "Message", TopCentre(160, 820, 60), "Your pet needs you. Try again!", 38, UiPalette.Cream);
        var score = Text(card, "Score", TopCentre(240, 820, 110), "0", 104, UiPalette.Cream);
        var hiScore = Text(card, "HiScore", TopCentre(350, 820, 56), "0", 44, UiPalette.Gold);
        var hiScoreCaption = Text(hiScore.SceneObject, "Caption", UiKit.At(0.5f, 0.5f, -190, 0, 300, 56), LosingScreen.BestCaption, 34, UiPalette.Muted);
        (SceneObject popUp, var reward, var count) = ResultPanels.Reward(card, 450);
        // Where survival shows its score, the campaign shows how far the level got.
        ResultPanels.Campaign(card, 250, won: false, withCookies: true);

        ResultPanels.Story(w, 920);
        var screen = w.AddComponent(new LosingScreen
        {
            stdMessage = "Your pet needs you. Try again!",
            onNewHiScoreMessage = "NEW HIGH SCORE! What a guardian!",
            score = score,
            hiScore = hiScore,
            hiScoreCaption = hiScoreCaption,
            message = message,
            rewardPopUp = popUp,
            currentDogCookies = count,
            reward = reward,
        });
        ButtonPair(card, 50, new(380, 120), ("Replay", "REPLAY", UiPalette.Leaf, screen.ReplayGame), ("Home", "HOME", UiPalette.Sky, screen.GoHome));
        UiLayout.Scope(w).cancel = card.FindChild("Home")!.GetComponent<Button>();
        // Above the pair: the game again, whole or its fall (not the continue's WATCH, which brings the pet back).
        ButtonPair(card, 190, new(380, 90), ("ReplayRun", "REPLAY RUN", UiPalette.PanelSoft, screen.ReplayRun), ("ReplayFall", "REPLAY THE FALL", UiPalette.PanelSoft, screen.ReplayTheFall));
        screen.replayRun = card.FindChild("ReplayRun");
        screen.replayFall = card.FindChild("ReplayFall");
        screen.goingOn = [card.FindChild("Replay")!, card.FindChild("Home")!];
    }
}
