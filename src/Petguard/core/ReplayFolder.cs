using System.Globalization;
using System.Text.RegularExpressions;
using Petguard.Engine.Platform;

namespace Petguard.Core;

/// <summary>
/// The data folder's "replays" folder: every finished game is kept there as
/// "replay-YYYYMMDD-HHMMSS.pgreplay" ("-2", "-3" … within one second), and only the newest
/// <see cref="Kept"/> of that pattern stay; a file the player renamed out of it is never removed.
/// The folder is used only when it is a real folder inside the data folder, never through a link.
/// </summary>
public static partial class ReplayFolder
{
    public const string FolderName = "replays";
    public const string Extension = ".pgreplay";
    public const int Kept = 20;

    public static string PathInDataFolder => Path.Combine(DataFolder.Path, FolderName);

    [GeneratedRegex(@"^replay-\d{8}-\d{6}(-\d+)?\.pgreplay$", RegexOptions.CultureInvariant)]
    private static partial Regex KeptName();

    /// <summary>True for a name the folder rotates; a renamed file is the player's to keep.</summary>
    public static bool IsRotated(string fileName) => KeptName().IsMatch(fileName);

    /// <summary>Writes <paramref name="replay"/> under a new dated name and drops the oldest rotated ones; the path, or absent with why not.</summary>
    public static string? Keep(ReplayFile replay, DateTime now, out string? problem)
    {
        problem = null;
        string folder = PathInDataFolder;
        try
        {
            var info = new DirectoryInfo(folder);
            if (info.LinkTarget != null || File.Exists(folder))
            {
                problem = $"{folder} is not a folder of the game's own";
                return null;
            }
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        string path = FreeName(folder, now);
        problem = FileReplacer.Write(path, replay.Write);
        if (problem != null) return null;
        Prune(folder);
        return path;
    }

    private static string FreeName(string folder, DateTime now)
    {
        string stem = "replay-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string name = stem + (n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture)) + Extension;
            string path = Path.Combine(folder, name);
            if (!Path.Exists(path) && new FileInfo(path).LinkTarget == null) return path;
        }
    }

    /// <summary>Removes the oldest rotated replays beyond <see cref="Kept"/>: regular files only.</summary>
    public static void Prune(string folder)
    {
        try
        {
            var rotated = new List<FileInfo>();
            foreach (FileInfo file in new DirectoryInfo(folder).EnumerateFiles())
            {
                if (file.LinkTarget == null && IsRotated(file.Name)) rotated.Add(file);
            }
            // The names carry the date and time, so their order is the games' order; within one
            // second the numbered ones come after the plain one.
            rotated.Sort(static (a, b) => CompareNames(a.Name, b.Name));
            for (int k = 0; k < rotated.Count - Kept; k++) rotated[k].Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Write($"replays: could not tidy {folder} ({e.Message})");
        }
    }

    private static int CompareNames(string a, string b)
    {
        int stamp = string.CompareOrdinal(a[..22], b[..22]);
        return stamp != 0 ? stamp : Number(a).CompareTo(Number(b));
    }

    private static int Number(string name)
    {
        int dash = name.IndexOf('-', 22);
        if (dash < 0) return 1;
        int dot = name.IndexOf('.', dash);
        return int.TryParse(name.AsSpan(dash + 1, dot - dash - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 1;
    }
}
