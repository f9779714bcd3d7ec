using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>Level cleared: the level and its waves, the cookies won counting up, on to the next level or back to the campaign.</summary>
internal static class WinningScreenWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.WinningScreen, CameraManager.CameraPresetIDs.WinningScreen);
        SceneObject card = SideCard(w, 900, 900);
        Text(card, "Title", TopCentre(40, 820, 120), "LEVEL CLEARED!", 92, UiPalette.Gold);
        Text(card, "Message", TopCentre(170, 820, 60), "Your pet is safe. Have some cookies!", 38, UiPalette.Cream);
        ResultPanels.Campaign(card, 250, won: true, withCookies: false);
        (_, var reward, var count) = ResultPanels.Reward(card, 470);
        ResultPanels.Story(w, 900);
        var screen = w.AddComponent(new WinningScreen { currentDogCookies = count, reward = reward });
        ButtonPair(card, 50, new(380, 120), ("Next", WinningScreen.NextLevelCaption, UiPalette.Leaf, screen.GoForward), ("Home", "CAMPAIGN", UiPalette.Sky, screen.GoHome));
        screen.forwardCaption = card.FindChild("Next")!.FindChild("Caption")!.GetComponent<Label>();
        UiLayout.Scope(w).cancel = card.FindChild("Home")!.GetComponent<Button>();
        screen.goingOn = [card.FindChild("Next")!, card.FindChild("Home")!];
        screen.replayRun = Button(card, "ReplayRun", BottomCentre(190, 380, 90), "REPLAY RUN", UiPalette.PanelSoft, screen.ReplayRun, 50).SceneObject;
    }
}
