using BenchmarkDotNet.Attributes;
using Petguard.Catalogue;
using Petguard.Core;

namespace Petguard.Benchmarks.Core;

/// <summary>
/// A save's load as the game does it at launch: the file checked, read and decoded; beside it the
/// floor, the file's bytes read and nothing more.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveLoadBenchmark
{
    private string folder = "";
    private string path = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = GameBench.CreateDataFolder();
        var sav = new SaveState
        {
            hiScores = [120, 0, 45, 3000, 0, 7, 999],
            nCookies = 4200,
            lastPet = PetIDs.Fox,
            unlockedPets = new bool[(int)PetIDs.nIDs],
            lastMap = MapIDs.Lot,
            unlockedLevels = new bool[40],
        };
        SaveStateManager.Save(sav, SaveStateManager.FileName);
        path = Path.Combine(folder, SaveStateManager.FileName);
        Console.WriteLine($"// the save is {new FileInfo(path).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public SaveState? Load() => SaveStateManager.Load(SaveStateManager.FileName);

    [Benchmark(Baseline = true)]
    public byte[] ReadTheBytes() => File.ReadAllBytes(path);
}
