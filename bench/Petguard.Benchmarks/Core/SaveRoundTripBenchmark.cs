using BenchmarkDotNet.Attributes;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Platform;

namespace Petguard.Benchmarks.Core;

/// <summary>A save as the game makes it (write the temporary file, move it over), then a load.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveRoundTripBenchmark
{
    private readonly SaveState sav = new()
    {
        hiScores = [120, 0, 45, 3000, 0, 7, 999],
        nCookies = 4200,
        lastPet = PetIDs.Fox,
        unlockedPets = new bool[(int)PetIDs.nIDs],
        lastMap = MapIDs.Lot,
        unlockedLevels = new bool[40],
    };
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = GameBench.CreateDataFolder();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public SaveState? SaveThenLoad()
    {
        SaveStateManager.Save(sav, SaveStateManager.FileName);
        return SaveStateManager.Load(SaveStateManager.FileName);
    }

    [Benchmark]
    public SaveState? EncodeThenDecodeInMemory()
    {
        using var memory = new MemoryStream(512);
        SaveStateWriter.Write(memory, sav);
        memory.Position = 0;
        return SaveStateReader.Read(memory);
    }
}
