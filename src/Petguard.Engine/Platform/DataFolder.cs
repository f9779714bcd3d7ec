namespace Petguard.Engine.Platform;

/// <summary>
/// The persistent data folder: --data-dir, else PETGUARD_DATA_DIR, else the user's data folder
/// for the operating system; always absolute, so a later change of the working folder cannot move it.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "PETGUARD_DATA_DIR";

    private static string? path;

    /// <summary>The folder in use; resolved from the environment on first use unless set.</summary>
    public static string Path
    {
        get => path ??= Resolve(null);
        set => path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>The command line over the environment, as with any other setting; made absolute here, once.</summary>
    public static string Resolve(string? commandLineDir)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return System.IO.Path.GetFullPath(commandLineDir);
        string? env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return System.IO.Path.GetFullPath(env);
        return System.IO.Path.GetFullPath(UserDefault());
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
}
