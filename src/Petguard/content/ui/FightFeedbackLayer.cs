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

    /// <summary>The banner's top and width in reference units: below the message line, as wide as its column.</summary>
    public const float BannerTop = 296f;
    public const float BannerWidth = 720f;

    /// <summary>The numbers' layer; built after the HUD's cards, so no card hides a number.</summary>
    public static DamageNumbers Numbers(SceneObject w)
    {
        SceneObject layer = Node(w, "DamageNumbers", UiRect.Fill());
        var labels = new Label[DamageLabels];
        for (int k = 0; k < labels.Length; k++)
        {
            labels[k] = Text(layer, "Number", UiRect.At(new(0, 0), new(0, 0), new(240, 90)), "0", 44, UiPalette.Cream);
            labels[k].outlineWidth = 5f;
            labels[k].GetComponent<UiRect>()!.followsScreenPoint = true;
            labels[k].SceneObject.SetActive(false);
        }
        return layer.AddComponent(new DamageNumbers { labels = labels });
    }

    /// <summary>The banner and the flying coins; built after the HUD, before the pop-ups.</summary>
    public static void Moments(SceneObject w, UiRect? coinCounter)
    {
        SceneObject layer = Node(w, "Moments", UiRect.Fill());
        // In the upper part of the screen, in the column between the cards and the shop list on
        // the left and the score on the right, under the message line: never over the hero and
        // the pet in the middle, nor over a shop's list opened in the break it announces.
        Image ribbon = Panel(layer, "Banner", TopCentre(BannerTop, BannerWidth, 120), UiPalette.Shade.WithAlpha(0.55f), 24);
        ribbon.raycastTarget = false;
        Label title = Text(ribbon.SceneObject, "Title", TopCentre(2, BannerWidth - 20, 82), "WAVE 1", 70, WaveBanner.WaveColour);
        title.outlineWidth = 7f;
        Label line = Text(ribbon.SceneObject, "Line", TopCentre(82, BannerWidth - 20, 34), "", 28, UiPalette.Cream);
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
            coins[k].GetComponent<UiRect>()!.followsScreenPoint = true;
        }
        layer.AddComponent(new CoinFlight { coins = coins, counter = coinCounter });
    }
}
