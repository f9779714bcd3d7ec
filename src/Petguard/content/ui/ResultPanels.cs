using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>The reward strip both result screens share: "+" and the cookies won, and the running count.</summary>
internal static class ResultPanels
{
    public static (SceneObject panel, Label reward, Label count) Reward(SceneObject card, float y)
    {
        Image strip = Panel(card, "RewardPopUp", TopCentre(y, 700, 150), UiPalette.PanelSoft, 24);
        strip.raycastTarget = false;
        SceneObject s = strip.SceneObject;
        Label reward = Text(s, "Reward", UiRect.At(new(0, 0.5f), new(40, 0), new(260, 110), new(0, 0.5f)), "+0", 80, UiPalette.Leaf, align: HorizontalAlign.Left);
        CookieBadge.DrawnCookie(s, UiRect.At(new(1, 0.5f), new(-290, 0), new(90, 90), new(1, 0.5f)));
        Label count = Text(s, "CookieCount", UiRect.At(new(1, 0.5f), new(-40, 0), new(230, 110), new(1, 0.5f)), "0", 72, UiPalette.Gold, align: HorizontalAlign.Right);
        return (s, reward, count);
    }
}
