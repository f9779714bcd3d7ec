using System.Numerics;
using Petguard.Content.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// What the in-game window shows of the fight itself over the HUD: damage numbers, the wave
/// banners and the coins flying to the counter. Every label
/// and image is made here, once; the components only move and fill them.
/// </summary>
internal static class FightFeedbackLayer
{
    public const int DamageLabels = 40;
    public const int FlyingCoins = 12;

    /// <summary>The banner's top in reference units, below the message line.</summary>
    public const float BannerTop = 308f;

    /// <summary>The numbers' layer; built after the HUD's cards, so no card hides a number.</summary>
    public static DamageNumbers Numbers(SceneObject w)
    {
        SceneObject layer = Node(w, "DamageNumbers", UiRect.Fill());
        var labels = new Label[DamageLabels];
        for (int k = 0; k < labels.Length; k++)
        {
            labels[k] = Text(layer, "Number", UiRect.At(new(0, 0), new(0, 0), new(240, 90)), "0", 44, UiPalette.Cream);
            labels[k].outlineWidth = 5f;
            labels[k].SceneObject.SetActive(false);
        }
        return layer.AddComponent(new DamageNumbers { labels = labels });
    }

    /// <summary>The banner and the flying coins; built after the HUD, before the pop-ups.</summary>
    public static void Moments(SceneObject w, UiRect? coinCounter)
    {
        SceneObject layer = Node(w, "Moments", UiRect.Fill());
        // Across the upper part of the screen, under the top cards and the message line, so it
        // never crosses the hero and the pet in the middle.
        var place = new UiRect { anchorMin = Vector2.Zero, anchorMax = new Vector2(1, 0), pivot = new Vector2(0.5f, 0), anchoredPosition = new Vector2(0, BannerTop), sizeDelta = new Vector2(0, 128) };
        Image ribbon = Panel(layer, "Banner", place, UiPalette.Shade.WithAlpha(0.55f), 0);
        ribbon.raycastTarget = false;
        Label title = Text(ribbon.SceneObject, "Title", TopCentre(2, 1400, 90), "WAVE 1", 84, WaveBanner.WaveColour);
        title.outlineWidth = 7f;
        Label line = Text(ribbon.SceneObject, "Line", TopCentre(88, 1400, 38), "", 32, UiPalette.Cream);
        SoundBank bank = SoundBank.Shared;
        layer.AddComponent(new WaveBanner
        {
            banner = ribbon.SceneObject,
            title = title,
            subtitle = line,
            waveStartSting = bank[SoundBank.WaveStart],
            waveClearSting = bank[SoundBank.WaveClear],
            levelClearSting = bank[SoundBank.WinFanfare],
        });

        var coins = new Image[FlyingCoins];
        for (int k = 0; k < coins.Length; k++)
        {
            coins[k] = Panel(layer, "FlyingCoin", UiRect.At(new(0, 0), new(0, 0), new(46, 46)), UiPalette.Gold, 23);
            coins[k].outlineWidth = 4f;
            coins[k].outlineColor = UiPalette.AccentDark;
            coins[k].raycastTarget = false;
        }
        layer.AddComponent(new CoinFlight { coins = coins, counter = coinCounter });
    }
}
