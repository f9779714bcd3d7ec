using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// What the result screens share: the reward strip ("+" and the cookies won, and the running
/// count) and the campaign's part (the level, the waves held with a bar, the cookies).
/// </summary>
internal static class ResultPanels
{
    /// <summary>The campaign's part, <paramref name="height"/> tall from <paramref name="y"/>; hidden for survival games.</summary>
    public static CampaignResult Campaign(SceneObject card, float y, bool won, GameSummary summary, bool withCookies)
    {
        SceneObject group = Node(card, "Campaign", TopCentre(y, 760, withCookies ? 340 : 190));
        Label level = Text(group, "Level", TopCentre(0, 760, 90), "LEVEL 1", 84, UiPalette.Cream);
        Label waves = Text(group, "Waves", TopCentre(96, 760, 50), "WAVES HELD: 0 OF 0", 38, UiPalette.Muted);
        Image track = Panel(group, "WaveBar", TopCentre(152, 640, 30), UiPalette.PanelSoft, 15);
        track.raycastTarget = false;
        Image fill = Panel(track.SceneObject, "Fill", UiRect.Fill(4), won ? UiPalette.Leaf : UiPalette.Accent, 11);
        fill.raycastTarget = false;
        fill.fill = ImageFill.Horizontal;
        Label? cookies = null;
        if (withCookies)
        {
            Image strip = Panel(group, "Cookies", TopCentre(210, 700, 120), UiPalette.PanelSoft, 24);
            strip.raycastTarget = false;
            Text(strip.SceneObject, "Caption", UiRect.At(new(0, 0.5f), new(40, 0), new(300, 80), new(0, 0.5f)), "YOUR COOKIES", 36, UiPalette.Muted, align: HorizontalAlign.Left);
            CookieBadge.DrawnCookie(strip.SceneObject, UiRect.At(new(1, 0.5f), new(-260, 0), new(80, 80), new(1, 0.5f)));
            cookies = Text(strip.SceneObject, "Count", UiRect.At(new(1, 0.5f), new(-40, 0), new(200, 96), new(1, 0.5f)), "0", 64, UiPalette.Gold, align: HorizontalAlign.Right);
        }
        return card.AddComponent(new CampaignResult { group = group, level = level, waves = waves, progress = fill, cookies = cookies, won = won, summary = summary });
    }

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
