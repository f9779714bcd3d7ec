using Petguard.Engine.Platform;
using Petguard.Presentation;
using Petguard.Tests.Core;

namespace Petguard.Tests.Presentation;

/// <summary>Changes the process environment and the data folder, so it runs with the singletons.</summary>
[Collection(SingletonCollection.Name)]
public sealed class AdSettingsTests : CoreSceneTest
{
    [Theory]
    [InlineData(null, null, AdSettings.DefaultGameID)]
    [InlineData(null, """{ "gameID": "build-7" }""", "build-7")]
    [InlineData(null, "\uFEFF{ \"gameID\": \"build-7\" }", "build-7")]
    [InlineData("from.env", """{ "gameID": "build-7" }""", "from.env")]
    [InlineData("bad id; rm -rf", """{ "gameID": "build-7" }""", "build-7")]
    [InlineData(null, """{ "gameID": "../../etc" }""", AdSettings.DefaultGameID)]
    [InlineData(null, """{ "gameID": 12 }""", AdSettings.DefaultGameID)]
    [InlineData(null, "not json {", AdSettings.DefaultGameID)]
    public void TheGameIDComesFromTheEnvironmentThenTheSettingsFileThenTheDefault(string? environment, string? file, string expected)
    {
        string? before = Environment.GetEnvironmentVariable(AdSettings.EnvironmentVariable);
        bool quiet = DebugLog.ToStandardError;
        try
        {
            DebugLog.ToStandardError = false;
            Environment.SetEnvironmentVariable(AdSettings.EnvironmentVariable, environment);
            if (file != null) File.WriteAllText(Path.Combine(DataDir, AdSettings.FileName), file);

            Assert.Equal(expected, AdSettings.ReadGameID());
        }
        finally
        {
            Environment.SetEnvironmentVariable(AdSettings.EnvironmentVariable, before);
            DebugLog.ToStandardError = quiet;
        }
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("device")]
    [InlineData("huge")]
    public void ASettingsFileThatIsNotASmallRegularFileIsSkippedWithAMessage(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(DataDir, AdSettings.FileName);
        switch (kind)
        {
            case "fifo": Fifo.Make(path); break;
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Valid settings, padded far past what such a file ever needs.
            case "huge": File.WriteAllText(path, """{ "gameID": "build-7" }""" + new string(' ', 1 << 20)); break;
        }
        var log = new List<string>();
        bool quiet = DebugLog.ToStandardError;
        DebugLog.ToStandardError = false;
        DebugLog.Written += log.Add;
        try
        {
            Assert.Equal(AdSettings.DefaultGameID, AdSettings.ReadGameID());
        }
        finally
        {
            DebugLog.Written -= log.Add;
            DebugLog.ToStandardError = quiet;
        }
        Assert.Contains(AdSettings.FileName, Assert.Single(log), StringComparison.Ordinal);
    }
}
