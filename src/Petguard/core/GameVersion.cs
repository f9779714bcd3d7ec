using System.Reflection;

namespace Petguard.Core;

/// <summary>The game's version, as the build stamped it (the repository's Directory.Build.props).</summary>
public static class GameVersion
{
    /// <summary>"1.2.0": the stamped version without the build's source revision.</summary>
    public static string Text { get; } = Read();

    private static string Read()
    {
        string? stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(stamped)) return "0.0.0";
        int plus = stamped.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? stamped : stamped[..plus];
    }
}
