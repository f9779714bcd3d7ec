using Petguard.Content.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// What the in-game window shows of the fight itself: damage numbers under the HUD, and over it
/// the wave banners with the break's countdown and the coins flying to the counter. Every label
/// and image is made here, once; the components only move and fill them.
/// </summary>
internal static class FightFeedbackLayer
{
    public const int DamageLabels = 40;
    public const int FlyingCoins = 12;

    /// <summary>The numbers' layer; built first, so the HUD draws over it.</summary>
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

    /// <summary>The banner, the countdown and the flying coins; built after the HUD, before the pop-ups.</summary>
    public static void Moments(SceneObject w, UiRect? coinCounter)
    {
        SceneObject layer = Node(w, "Moments", UiRect.Fill());
        Image ribbon = Panel(layer, "Banner", TopCentre(660, 2600, 180), UiPalette.Shade.WithAlpha(0.55f), 0);
        ribbon.raycastTarget = false;
        Label title = Text(ribbon.SceneObject, "Title", TopCentre(8, 1800, 130), "WAVE 1", 120, WaveBanner.WaveColour);
        title.outlineWidth = 9f;
        Label line = Text(ribbon.SceneObject, "Line", TopCentre(128, 1800, 48), "", 38, UiPalette.Cream);
        Label countdown = Text(layer, "BreakCountdown", TopCentre(146, 900, 56), "NEXT WAVE IN 10", 42, UiPalette.Gold);
        countdown.outlineWidth = 5f;
        SoundBank bank = SoundBank.Shared;
        layer.AddComponent(new WaveBanner
        {
            banner = ribbon.SceneObject,
            title = title,
            subtitle = line,
            countdown = countdown,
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
