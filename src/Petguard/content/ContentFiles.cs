using System.Reflection;

namespace Petguard.Content;

/// <summary>The data files the game reads, by their path under content/data/.</summary>
public static class ContentFiles
{
    public const string Icons = "icons.json";
    public const string Pets = "pets.json";
    public const string Turrets = "turrets.json";
    public const string Weapons = "weapons.json";
    public const string TacticalEquipment = "tactical-equipment.json";
    public const string PowerUps = "power-ups.json";
    public const string GeneralAssets = "general-assets.json";
    public const string ItemClassification = "item-classification.json";
    public const string Levels = "levels.json";
    public const string Tips = "tips.json";
    public const string CameraPresets = "camera-presets.json";

    private const string ResourcePrefix = "data/";

    /// <summary>Every data file built into the game, by path under content/data/.</summary>
    public static Dictionary<string, string> ReadEmbedded()
    {
        Assembly assembly = typeof(ContentFiles).Assembly;
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(ResourcePrefix, StringComparison.Ordinal)) continue;
            using Stream stream = assembly.GetManifestResourceStream(resource)!;
            using var reader = new StreamReader(stream);
            // Resource names keep the folder separator of the machine that built them.
            files[resource[ResourcePrefix.Length..].Replace('\\', '/')] = reader.ReadToEnd();
        }
        return files;
    }
}
