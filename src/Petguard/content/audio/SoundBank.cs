using Petguard.Engine.Audio;

namespace Petguard.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized once and kept by name. <see cref="Shared"/> is made on
/// first use, which is the scene's start-up (the pools build their effects and weapons then).
/// </summary>
public sealed class SoundBank
{
    public const string SwordSwoosh = "sword-swoosh";
    public const string GunShot = "gun-shot";
    public const string MagicCast = "magic-cast";
    public const string ZombieBite = "zombie-bite";
    public const string HitPuff = "hit-puff";
    public const string CoinCollect = "coin-collect";
    public const string ShopAppear = "shop-appear";
    public const string SmallExplosion = "small-explosion";
    public const string BigExplosion = "big-explosion";
    public const string GrenadeThrow = "grenade-throw";
    public const string LaserZap = "laser-zap";
    public const string FreezeCrackle = "freeze-crackle";
    public const string ThunderCrack = "thunder-crack";
    public const string GooSplat = "goo-splat";
    public const string FlameRoar = "flame-roar";
    public const string GhostWail = "ghost-wail";
    public const string PowerChime = "power-chime";
    public const string UiClick = "ui-click";
    public const string UiConfirm = "ui-confirm";
    public const string WaveStart = "wave-start";
    public const string WaveClear = "wave-clear";
    public const string LoseSting = "lose-sting";
    public const string WinFanfare = "win-fanfare";
    /// <summary>The calm in-game track; it loops seamlessly (play it with loop on), as do the other two.</summary>
    public const string Music = "music-calm";
    /// <summary>The in-game track for the thick of a wave.</summary>
    public const string BattleMusic = "music-battle";
    /// <summary>The menus' track.</summary>
    public const string MenuMusic = "music-menu";

    private static readonly Lazy<SoundBank> shared = new(Synthesize);

    private readonly Dictionary<string, AudioClip> clips;

    private SoundBank(Dictionary<string, AudioClip> clips) => this.clips = clips;

    /// <summary>The one bank the game plays from.</summary>
    public static SoundBank Shared => shared.Value;

    public IReadOnlyCollection<string> Names => clips.Keys;

    /// <summary>The clip called <paramref name="name"/>; an unknown name is a content fault and says so.</summary>
    public AudioClip this[string name] => clips.TryGetValue(name, out AudioClip? clip)
        ? clip
        : throw new KeyNotFoundException($"The sound bank has no clip '{name}'; it has {string.Join(", ", clips.Keys)}.");

    public bool TryGet(string name, out AudioClip? clip) => clips.TryGetValue(name, out clip);

    /// <summary>Builds a fresh bank (the game uses <see cref="Shared"/>; this is for measuring and checking).</summary>
    public static SoundBank Synthesize()
    {
        AudioClip[] all =
        [
            SoundRecipes.SwordSwoosh(SwordSwoosh),
            SoundRecipes.GunShot(GunShot),
            SoundRecipes.MagicCast(MagicCast),
            SoundRecipes.ZombieBite(ZombieBite),
            SoundRecipes.HitPuff(HitPuff),
            SoundRecipes.CoinCollect(CoinCollect),
            SoundRecipes.ShopAppear(ShopAppear),
            SoundRecipes.Explosion(SmallExplosion, big: false),
            SoundRecipes.Explosion(BigExplosion, big: true),
            SoundRecipes.GrenadeThrow(GrenadeThrow),
            SoundRecipes.LaserZap(LaserZap),
            SoundRecipes.FreezeCrackle(FreezeCrackle),
            SoundRecipes.ThunderCrack(ThunderCrack),
            SoundRecipes.GooSplat(GooSplat),
            SoundRecipes.FlameRoar(FlameRoar),
            SoundRecipes.GhostWail(GhostWail),
            SoundRecipes.PowerChime(PowerChime),
            SoundRecipes.UiClick(UiClick),
            SoundRecipes.UiConfirm(UiConfirm),
            SoundRecipes.WaveStart(WaveStart),
            SoundRecipes.WaveClear(WaveClear),
            SoundRecipes.LoseSting(LoseSting),
            SoundRecipes.WinFanfare(WinFanfare),
            CalmMusic.Build(Music),
            Audio.BattleMusic.Build(BattleMusic),
            Audio.MenuMusic.Build(MenuMusic),
        ];
        var clips = new Dictionary<string, AudioClip>(all.Length, StringComparer.Ordinal);
        foreach (AudioClip clip in all) clips.Add(clip.Name, clip);
        return new SoundBank(clips);
    }
}
