namespace Petguard.Presentation;

/// <summary>
/// The player's choices about how the fight looks and sounds: screen shake, hit flashes, damage
/// numbers and the two volumes. Every effect reads them here and nowhere else, so the settings
/// file can set them in one place. All on, at full volume, until something sets them.
/// </summary>
public static class FeelSettings
{
    /// <summary>The camera shakes on explosions.</summary>
    public static bool ScreenShake { get; set; } = true;

    /// <summary>Hit figures flash white; off for players who find flashing hard to bear.</summary>
    public static bool Flashes { get; set; } = true;

    /// <summary>Damage dealt rises as numbers over the figures hit.</summary>
    public static bool DamageNumbers { get; set; } = true;

    /// <summary>0..1, multiplies every music track's volume.</summary>
    public static float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0..1, multiplies every sound effect's and sting's volume.</summary>
    public static float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    private static float musicVolume = 1f;
    private static float effectsVolume = 1f;

    /// <summary>Back to the defaults (a fresh start; tests).</summary>
    public static void Reset()
    {
        ScreenShake = true;
        Flashes = true;
        DamageNumbers = true;
        musicVolume = 1f;
        effectsVolume = 1f;
    }
}
