namespace Petguard.Engine.Platform;

/// <summary>
/// The persistent data folder: PETGUARD_DATA_DIR, else --data-dir, else the user's data folder
/// for the operating system.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "PETGUARD_DATA_DIR";

    private static string? path;

    /// <summary>The folder in use; resolved from the environment on first use unless set.</summary>
    public static string Path
    {
        get => path ??= Resolve(null);
        set => path = value;
    }

    public static string Resolve(string? commandLineDir)
    {
        string? env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return System.IO.Path.GetFullPath(env);
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return System.IO.Path.GetFullPath(commandLineDir);
        return UserDefault();
    }

    public static string UserDefault()
    {
        if (OperatingSystem.IsWindows())
        {
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Petguard");
        }
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return System.IO.Path.Combine(home, "Library", "Application Support", "Petguard");
        }
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(baseDir, "Petguard");
    }

    /// <summary>The folder, created if missing.</summary>
    public static string Ensure()
    {
        Directory.CreateDirectory(Path);
        return Path;
    }
}
