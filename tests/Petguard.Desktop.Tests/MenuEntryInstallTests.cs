using System.Diagnostics;
using Petguard.Tests.Shared;

namespace Petguard.Desktop.Tests;

/// <summary>
/// The Linux release's install-desktop-entry.sh, run from a release folder wherever a player
/// unpacked it: the menu entry it writes starts the game in that folder.
/// </summary>
public sealed class MenuEntryInstallTests : IDisposable
{
    private static readonly string[] ReleaseFiles = ["install-desktop-entry.sh", "petguard.desktop", "petguard.png"];
    private readonly string scratch = Directory.CreateTempSubdirectory("petguard-menu-entry-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>The release folder, under a folder named <paramref name="parent"/>, with the script's files in it.</summary>
    private string ReleaseFolder(string parent)
    {
        string folder = Path.Combine(scratch, parent, "Petguard-linux-x64");
        Directory.CreateDirectory(folder);
        foreach (string file in ReleaseFiles)
        {
            File.Copy(Path.Combine(RepositoryFolder.Path, "src/Petguard.Desktop/release", file), Path.Combine(folder, file));
        }
        return folder;
    }

    /// <summary>Runs the script with its own data home; its exit code and error text.</summary>
    private (int code, string error) Install(string folder, string dataHome)
    {
        var start = new ProcessStartInfo("/bin/sh", [Path.Combine(folder, "install-desktop-entry.sh")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = scratch,
        };
        start.Environment["XDG_DATA_HOME"] = dataHome;
        using Process script = Process.Start(start)!;
        script.StandardOutput.ReadToEnd();
        string error = script.StandardError.ReadToEnd();
        script.WaitForExit();
        return (script.ExitCode, error);
    }

    /// <summary>
    /// The command line as a menu reads it: one quoted argument, "%%" for a percent sign, and no
    /// other field code left in it.
    /// </summary>
    private static string ProgramOf(string entry)
    {
        string exec = entry.Split('\n').Single(line => line.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
        Assert.StartsWith("\"", exec, StringComparison.Ordinal);
        Assert.EndsWith("\"", exec, StringComparison.Ordinal);
        string quoted = exec[1..^1];
        var program = new System.Text.StringBuilder();
        for (int k = 0; k < quoted.Length; k++)
        {
            if (quoted[k] == '%')
            {
                Assert.True(k + 1 < quoted.Length && quoted[k + 1] == '%', $"a field code is left in the command line: {exec}");
                k++;
            }
            program.Append(quoted[k]);
        }
        return program.ToString();
    }

    [Theory]
    [InlineData("games")]
    [InlineData("my games")]
    [InlineData("100%done")]
    [InlineData("50% off %f %u")]
    public void The_entry_starts_the_game_in_the_folder_the_script_is_in(string parent)
    {
        if (!OperatingSystem.IsLinux()) return;
        string folder = ReleaseFolder(parent);
        string dataHome = Path.Combine(scratch, "data home");

        (int code, string error) = Install(folder, dataHome);

        Assert.True(code == 0, error);
        string entry = File.ReadAllText(Path.Combine(dataHome, "applications", "petguard.desktop"));
        Assert.Equal(Path.Combine(folder, "Petguard"), ProgramOf(entry));
        Assert.Contains("\nIcon=petguard\n", entry, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(dataHome, "icons/hicolor/256x256/apps/petguard.png")));
    }

    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("cost $5")]
    [InlineData("back\\slash")]
    public void A_folder_a_menu_entry_cannot_carry_is_refused_and_nothing_is_written(string parent)
    {
        if (!OperatingSystem.IsLinux()) return;
        string folder = ReleaseFolder(parent);
        string dataHome = Path.Combine(scratch, "data home");

        (int code, string error) = Install(folder, dataHome);

        Assert.Equal(1, code);
        Assert.Contains("move the folder", error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(dataHome));
    }
}
