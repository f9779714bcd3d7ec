using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.UI;
using static Petguard.Content.UI.UiKit;

namespace Petguard.Content.UI;

/// <summary>Level cleared: the cookies won counting up, on to the next level or back to the campaign.</summary>
internal static class WinningScreenWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.WinningScreen, CameraManager.CameraPresetIDs.WinningScreen);
        SceneObject card = ModalCard(w, 900, 700);
        Text(card, "Title", TopCentre(40, 820, 120), "LEVEL CLEARED!", 92, UiPalette.Gold);
        Text(card, "Message", TopCentre(170, 820, 60), "Your pet is safe. Have some cookies!", 38, UiPalette.Cream);
        (_, var reward, var count) = ResultPanels.Reward(card, 260);
        var screen = w.AddComponent(new WinningScreen { currentDogCookies = count, reward = reward });
        Button(card, "Next", UiRect.At(new(0.5f, 1), new(-20, -50), new(380, 120), new(1, 1)), "NEXT LEVEL", UiPalette.Leaf, screen.GoForward, 50);
        Button(card, "Home", UiRect.At(new(0.5f, 1), new(20, -50), new(380, 120), new(0, 1)), "CAMPAIGN", UiPalette.Sky, screen.GoHome, 50);
    }
}
