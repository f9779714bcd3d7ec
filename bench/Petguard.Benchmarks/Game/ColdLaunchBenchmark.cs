using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Petguard.Benchmarks.Game;

/// <summary>
/// A cold launch as a player's machine sees it: a new process of the built game, headless, from
/// nothing to its first step and out again. <see cref="StartUpBenchmark"/> builds the scene in a warm
/// process and cannot see the runtime's start, the loading of the assemblies or their first compiles.
/// Build the game first: <c>dotnet build -c Release src/Petguard.Desktop</c>.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
[MedianColumn]
public class ColdLaunchBenchmark
{
    private string dataDir = null!;
    private string game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = FindBuiltGame();
        dataDir = GameBench.CreateDataFolder();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Benchmark]
    public void ToTheFirstStep()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { game, "--headless", "--frames", "1", "--data-dir", dataDir },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"the game exited with {process.ExitCode}: {errors}");
    }

    /// <summary>The Release build of the desktop game, found from the repository's top folder.</summary>
    private static string FindBuiltGame()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Petguard.sln"))) continue;
            string dll = Path.Combine(dir.FullName, "src", "Petguard.Desktop", "bin", "Release", "net10.0", "Petguard.Desktop.dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException("build the game first: dotnet build -c Release src/Petguard.Desktop", dll);
        }
        throw new DirectoryNotFoundException("the repository's top folder (Petguard.sln) was not found above " + AppContext.BaseDirectory);
    }
}
