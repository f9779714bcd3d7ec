using Petguard.Engine.Platform;

namespace Petguard.Engine.Tests.Platform;

/// <summary>Changes the process environment, so these never run beside each other.</summary>
[Collection(nameof(DataFolderTests))]
public sealed class DataFolderTests
{
    [Theory]
    // The command line over the environment, the environment over the user's folder.
    [InlineData("/from/option", "/from/env", null, "/from/option")]
    [InlineData(null, "/from/env", null, "/from/env")]
    [InlineData(null, null, "/xdg", "/xdg/Petguard")]
    // Relative folders are taken against the folder the game started in, once.
    [InlineData("option-dir", "/from/env", null, "{cwd}/option-dir")]
    [InlineData(null, "env-dir", null, "{cwd}/env-dir")]
    [InlineData(null, null, "xdg-dir", "{cwd}/xdg-dir/Petguard")]
    public void TheFolderComesFromTheOptionThenTheEnvironmentThenTheUserFolderAndIsAbsolute(string? option, string? environment, string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? envBefore = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        string? xdgBefore = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, environment);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);

            string resolved = DataFolder.Resolve(option);

            Assert.Equal(expected.Replace("{cwd}", Environment.CurrentDirectory, StringComparison.Ordinal), resolved);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, envBefore);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgBefore);
        }
    }
}
