using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;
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
    public static CampaignResult Campaign(SceneObject card, float y, bool won, bool withCookies)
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
        return card.AddComponent(new CampaignResult { group = group, level = level, waves = waves, progress = fill, cookies = cookies, won = won });
    }

    /// <summary>
    /// The run in pictures, in a panel of its own at the window's right: the kills of each wave
    /// with the pet's health over them and the mark of its fall, the damage of each weapon, the
    /// kills of each kind and the coins; as tall as the result card beside it.
    /// </summary>
    public static RunStoryPanel Story(SceneObject window, float height)
    {
        const float width = 800f, inner = 740f, plotW = 700f, plotH = 210f;
        Image face = Panel(window, "Story", UiRect.At(new(1, 0.5f), new(-70, 0), new(width, height), new(1, 0.5f)), UiPalette.Panel.WithAlpha(1f), UiPalette.Radius, outlined: true);
        face.raycastTarget = false;
        SceneObject p = face.SceneObject;
        Text(p, "Title", TopCentre(18, inner, 60), "YOUR RUN", 48, UiPalette.Accent);

        Image chart = Panel(p, "Chart", TopCentre(84, inner, 270), new Color(0, 0, 0, 0.3f), 18);
        chart.raycastTarget = false;
        SceneObject plotNode = Node(chart.SceneObject, "Plot", UiRect.At(new(0.5f, 1), new(0, -14), new(plotW, plotH), new(0.5f, 1)));
        // A faint line at full health, so the health line reads against it.
        Image full = Panel(plotNode, "Full", UiRect.At(new(0, 1), new(0, -(plotH * 0.96f)), new(plotW, 2), new(0, 1)), UiPalette.Muted.WithAlpha(0.35f), 0);
        full.raycastTarget = false;
        var bars = new Image[RunStoryPanel.MaxBars];
        for (int k = 0; k < bars.Length; k++) bars[k] = Piece(plotNode, "Bar" + k, UiPalette.Sky.WithAlpha(0.85f));
        var levels = new Image[RunStory.HealthSamples];
        var steps = new Image[RunStory.HealthSamples];
        for (int k = 0; k < levels.Length; k++)
        {
            levels[k] = Piece(plotNode, "Health" + k, UiPalette.Leaf);
            steps[k] = Piece(plotNode, "Change" + k, UiPalette.Leaf);
        }
        var falls = new Image[RunStory.MaxFalls];
        for (int k = 0; k < falls.Length; k++) falls[k] = Piece(plotNode, "Fell" + k, UiPalette.Berry);
        // Over the plot, in the chart's top strip, so the health line never runs through it.
        Label fallLabel = Text(chart.SceneObject, "FellCaption", UiRect.At(new(0, 0), Vector2.Zero, new(190, 36), new(0, 0)), "PET FELL", 28, UiPalette.Berry, align: HorizontalAlign.Left);

        Label first = Text(p, "FirstWave", UiRect.At(new(0.5f, 0), new(-plotW / 2, 358), new(200, 34), new(0, 0)), "WAVE 1", 28, UiPalette.Muted, bold: false, align: HorizontalAlign.Left);
        Label last = Text(p, "LastWave", UiRect.At(new(0.5f, 0), new(plotW / 2, 358), new(200, 34), new(1, 0)), "WAVE 1", 28, UiPalette.Muted, bold: false, align: HorizontalAlign.Right);
        Label most = Text(p, "MostKills", TopCentre(358, 300, 34), "", 28, UiPalette.Muted, bold: false);
        Legend(p, 0, UiPalette.Sky, 24, "KILLS PER WAVE");
        Legend(p, 1, UiPalette.Leaf, 6, "PET'S HEALTH");
        Legend(p, 2, UiPalette.Berry, 24, "PET FELL", upright: true);

        Text(p, "DamageHeading", TopCentre(448, inner, 38), "DAMAGE DEALT", 30, UiPalette.Gold, align: HorizontalAlign.Left);
        const int rows = 4;
        var icons = new Image[rows];
        var names = new Label[rows];
        var fills = new Image[rows];
        var amounts = new Label[rows];
        for (int r = 0; r < rows; r++)
        {
            SceneObject row = Node(p, "Weapon" + r, TopCentre(490 + r * 48, inner, 44));
            Image tile = Panel(row, "Tile", UiRect.At(new(0, 0.5f), Vector2.Zero, new(44, 44), new(0, 0.5f)), UiPalette.PanelSoft, 10);
            tile.raycastTarget = false;
            icons[r] = Icon(tile.SceneObject, "Icon", UiRect.Fill(3));
            names[r] = Text(row, "Name", UiRect.At(new(0, 0.5f), new(54, 0), new(256, 44), new(0, 0.5f)), "", 28, UiPalette.Cream, align: HorizontalAlign.Left);
            Image track = Panel(row, "Track", UiRect.At(new(0, 0.5f), new(318, 0), new(300, 26), new(0, 0.5f)), new Color(0, 0, 0, 0.45f), 13);
            track.raycastTarget = false;
            Image fill = Panel(track.SceneObject, "Fill", UiRect.Fill(3), UiPalette.Accent, 10);
            fill.raycastTarget = false;
            fill.fill = ImageFill.Horizontal;
            fills[r] = fill;
            amounts[r] = Text(row, "Amount", UiRect.At(new(1, 0.5f), Vector2.Zero, new(112, 44), new(1, 0.5f)), "0", 28, UiPalette.Gold, align: HorizontalAlign.Right);
        }
        Label noDamage = Text(p, "NoDamage", TopCentre(494, inner, 40), "NO HITS LANDED", 30, UiPalette.Muted, bold: false);

        Text(p, "KindsHeading", TopCentre(686, inner, 38), "KILLS BY KIND", 30, UiPalette.Gold, align: HorizontalAlign.Left);
        const int cells = 6;
        var kindNames = new Label[cells];
        var kindCounts = new Label[cells];
        for (int c = 0; c < cells; c++)
        {
            float x = c % 2 == 0 ? -inner / 2 : 10;
            float y = 724 + c / 2 * 36;
            kindNames[c] = Text(p, "Kind" + c, UiRect.At(new(0.5f, 0), new(x, y), new(260, 34), new(0, 0)), "", 28, UiPalette.Cream, bold: false, align: HorizontalAlign.Left);
            kindCounts[c] = Text(p, "KindCount" + c, UiRect.At(new(0.5f, 0), new(x + inner / 2 - 10, y), new(96, 34), new(1, 0)), "0", 28, UiPalette.Cream, align: HorizontalAlign.Right);
        }
        Label noKills = Text(p, "NoKills", TopCentre(730, inner, 40), "NOBODY FELL", 30, UiPalette.Muted, bold: false);

        Image coins = Panel(p, "Coins", BottomCentre(16, inner, 52), UiPalette.PanelSoft, 18);
        coins.raycastTarget = false;
        Text(coins.SceneObject, "Caption", UiRect.At(new(0, 0.5f), new(20, 0), new(180, 44), new(0, 0.5f)), "COINS", 30, UiPalette.Muted, align: HorizontalAlign.Left);
        Label earned = Text(coins.SceneObject, "Earned", UiRect.At(new(0, 0.5f), new(190, 0), new(130, 44), new(0, 0.5f)), "+0", 30, UiPalette.Leaf, align: HorizontalAlign.Right);
        Text(coins.SceneObject, "EarnedCaption", UiRect.At(new(0, 0.5f), new(330, 0), new(120, 44), new(0, 0.5f)), "EARNED", 28, UiPalette.Muted, bold: false, align: HorizontalAlign.Left);
        Label spent = Text(coins.SceneObject, "Spent", UiRect.At(new(0, 0.5f), new(460, 0), new(120, 44), new(0, 0.5f)), "-0", 30, UiPalette.Berry, align: HorizontalAlign.Right);
        Text(coins.SceneObject, "SpentCaption", UiRect.At(new(0, 0.5f), new(590, 0), new(130, 44), new(0, 0.5f)), "SPENT", 28, UiPalette.Muted, bold: false, align: HorizontalAlign.Left);

        return window.AddComponent(new RunStoryPanel
        {
            plot = plotNode.GetComponent<UiRect>(),
            plotWidth = plotW,
            plotHeight = plotH,
            plotLeft = inner / 2,
            bars = bars,
            lineLevels = levels,
            lineSteps = steps,
            fallMarks = falls,
            fallLabel = fallLabel,
            firstWave = first,
            lastWave = last,
            mostKills = most,
            weaponIcons = icons,
            weaponNames = names,
            weaponFills = fills,
            weaponAmounts = amounts,
            noDamage = noDamage,
            kindNames = kindNames,
            kindCounts = kindCounts,
            noKills = noKills,
            coinsEarned = earned,
            coinsSpent = spent,
        });
    }

    /// <summary>A bar or a piece of line in the chart, stood on its bottom left; placed when a story is shown.</summary>
    private static Image Piece(SceneObject plot, string name, Color color)
    {
        Image piece = Panel(plot, name, UiRect.At(new(0, 1), Vector2.Zero, new(4, 4), new(0, 1)), color, 0);
        piece.raycastTarget = false;
        return piece;
    }

    /// <summary>One of the chart's three keys, side by side under it.</summary>
    private static void Legend(SceneObject panel, int slot, Color color, float swatchHeight, string caption, bool upright = false)
    {
        SceneObject key = Node(panel, "Legend" + slot, UiRect.At(new(0.5f, 0), new(-370 + slot * 250, 400), new(240, 38), new(0, 0)));
        Vector2 swatch = upright ? new(6, 30) : new(30, swatchHeight);
        Image mark = Panel(key, "Swatch", UiRect.At(new(0, 0.5f), new(12, 0), swatch, new(0, 0.5f)), color, upright ? 0 : 4);
        mark.raycastTarget = false;
        Text(key, "Caption", UiRect.At(new(0, 0.5f), new(52, 0), new(188, 38), new(0, 0.5f)), caption, 28, UiPalette.Cream, bold: false, align: HorizontalAlign.Left);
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
