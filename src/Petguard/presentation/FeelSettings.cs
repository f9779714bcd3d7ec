using Petguard.Core;

namespace Petguard.Presentation;

/// <summary>
/// The player's choices about how the fight looks and sounds: screen shake, hit flashes, damage
/// numbers and the two volumes, as the settings file holds them. Every effect reads them here.
/// </summary>
public static class FeelSettings
{
    private static GameSettings Settings => GameSettings.Current;

    /// <summary>The camera shakes on explosions.</summary>
    public static bool ScreenShake
    {
        get => Settings.screenShake;
        set => Settings.screenShake = value;
    }

    /// <summary>Hit figures flash white; off for players who find flashing hard to bear.</summary>
    public static bool Flashes
    {
        get => Settings.flashes;
        set => Settings.flashes = value;
    }

    /// <summary>Damage dealt rises as numbers over the figures hit.</summary>
    public static bool DamageNumbers
    {
        get => Settings.damageNumbers;
        set => Settings.damageNumbers = value;
    }

    /// <summary>0..1, multiplies every music track's volume.</summary>
    public static float MusicVolume
    {
        get => Settings.musicVolume;
        set => Settings.musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0..1, multiplies every sound effect's and sting's volume.</summary>
    public static float EffectsVolume
    {
        get => Settings.effectsVolume;
        set => Settings.effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Back to the defaults (a fresh start; tests).</summary>
    public static void Reset() => GameSettings.Current = new GameSettings();
}
