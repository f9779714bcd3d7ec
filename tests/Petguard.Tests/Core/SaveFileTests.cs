using System.Formats.Nrbf;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Tests.Core;

[Collection(SingletonCollection.Name)]
public sealed class SaveFileTests : CoreSceneTest
{
    private static SaveState Sample(bool withArrays) => new()
    {
        hiScores = [5, 0, 120, 7, 0, 99, 3],
        nCookies = 1234,
        lastPet = PetIDs.Norm,
        unlockedPets = withArrays ? [true, false, true, false, false, false, false, false, false, false, false, false, true] : null,
        lastMap = MapIDs.Graveyard,
        unlockedLevels = withArrays ? [true, true, false] : null,
        postProcessing = true,
        soundActive = false,
        sticksActive = false,
        targetFrameRate = 30,
        showedTutorial = true,
        adFree = true,
    };

    private static byte[] Bytes(SaveState sav)
    {
        using var memory = new MemoryStream();
        SaveStateWriter.Write(memory, sav);
        return memory.ToArray();
    }

    [Fact]
    public void WrittenFileDecodesToTheExpectedRecords()
    {
        using var memory = new MemoryStream(Bytes(Sample(withArrays: false)));
        var root = (ClassRecord)NrbfDecoder.Decode(memory, out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records);

        Assert.Equal("SaveState", root.TypeName.FullName);
        Assert.Equal("Petguard", root.TypeName.AssemblyName?.FullName);
        Assert.Equal(
            ["hiScores", "nCookies", "lastPet", "unlockedPets", "lastMap", "unlockedLevels", "postProcessing",
             "soundActive", "sticksActive", "targetFrameRate", "showedTutorial", "adFree"],
            root.MemberNames);
        var pet = (ClassRecord)root.GetRawValue("lastPet")!;
        Assert.Equal("PetIDs", pet.TypeName.FullName);
        Assert.Equal((int)PetIDs.Norm, pet.GetInt32("value__"));
        Assert.Equal((int)MapIDs.Graveyard, root.GetClassRecord("lastMap")!.GetInt32("value__"));
        Assert.Equal([5, 0, 120, 7, 0, 99, 3], ((SZArrayRecord<int>)root.GetRawValue("hiScores")!).GetArray());
        Assert.Null(root.GetRawValue("unlockedPets"));
        Assert.Null(root.GetRawValue("unlockedLevels"));
        Assert.Equal(1234, root.GetInt32("nCookies"));
        Assert.Equal(30, root.GetInt32("targetFrameRate"));
        Assert.True(root.GetBoolean("adFree"));
        Assert.Single(records.Values, r => r.RecordType == SerializationRecordType.ArraySinglePrimitive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryFieldRoundTripsThroughTheFile(bool withArrays)
    {
        SaveState written = Sample(withArrays);
        SaveStateManager.Save(written, SaveStateManager.FileName);

        SaveState read = SaveStateManager.Load(SaveStateManager.FileName)!;

        Assert.Equal(written.hiScores, read.hiScores);
        Assert.Equal(written.nCookies, read.nCookies);
        Assert.Equal(written.lastPet, read.lastPet);
        Assert.Equal(written.unlockedPets, read.unlockedPets);
        Assert.Equal(written.lastMap, read.lastMap);
        Assert.Equal(written.unlockedLevels, read.unlockedLevels);
        Assert.Equal(written.postProcessing, read.postProcessing);
        Assert.Equal(written.soundActive, read.soundActive);
        Assert.Equal(written.sticksActive, read.sticksActive);
        Assert.Equal(written.targetFrameRate, read.targetFrameRate);
        Assert.Equal(written.showedTutorial, read.showedTutorial);
        Assert.Equal(written.adFree, read.adFree);
    }

    [Fact]
    public void TheDefaultRecordHasTheFirstLaunchSettings()
    {
        SaveState sav = SaveStateManager.CreateDefault();
        Assert.Equal(new int[7], sav.hiScores);
        Assert.True(sav.soundActive && sav.sticksActive);
        Assert.False(sav.postProcessing || sav.showedTutorial || sav.adFree);
        Assert.Equal(60, sav.targetFrameRate);
        Assert.Null(sav.unlockedPets);
        Assert.Null(sav.unlockedLevels);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(10, true)]
    [InlineData(SaveStateReader.MaxArrayLength, true)]
    [InlineData(SaveStateReader.MaxArrayLength + 1, false)]
    public void StoredScoreTablesOfAnyLengthUpToTheCapAreKeptAsStored(int length, bool accepted)
    {
        int[] scores = Enumerable.Range(1, length).ToArray();
        WriteSave(SavePath, new SaveState { hiScores = scores });

        SaveState? read = SaveStateManager.Load(SaveStateManager.FileName);

        if (accepted) Assert.Equal(scores, read!.hiScores);
        else Assert.Null(read);
    }

    [Fact]
    public void MutatedOrTruncatedFilesNeverThrowAndReadAsNoSaveWhenBroken()
    {
        byte[] valid = Bytes(Sample(withArrays: true));
        var random = new Random(1234);
        for (int n = 0; n < 400; n++)
        {
            byte[] bytes = (byte[])valid.Clone();
            bool truncated = n % 2 == 0;
            if (truncated)
            {
                bytes = bytes[..random.Next(bytes.Length)];
            }
            else
            {
                for (int k = random.Next(1, 4); k > 0; k--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }
            using var memory = new MemoryStream(bytes);

            SaveState? read = SaveStateReader.Read(memory);

            if (truncated) Assert.Null(read);
            if (read != null)
            {
                Assert.InRange((int)read.lastPet, 0, (int)PetIDs.nIDs - 1);
                Assert.InRange((int)read.lastMap, 0, (int)MapIDs.nIDs - 1);
            }
        }
    }

    [Fact]
    public void ABrokenFileFallsBackToTheDefaultAtLaunch()
    {
        byte[] valid = Bytes(Sample(withArrays: true));
        File.WriteAllBytes(SavePath, valid[..(valid.Length / 2)]);

        StartScene();

        Assert.Equal(60, SaveStateManager.currentSaveState!.targetFrameRate);
        Assert.Equal(0, SaveStateManager.currentSaveState.nCookies);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWhole()
    {
        SaveStateManager.Save(Sample(withArrays: true), SaveStateManager.FileName);
        byte[] before = File.ReadAllBytes(SavePath);
        // A folder where the temporary file should go makes the write fail before it starts.
        Directory.CreateDirectory(FileReplacer.TemporaryPathFor(SavePath));
        var log = new List<string>();
        DebugLog.Written += log.Add;
        try
        {
            SaveStateManager.currentSaveState = new SaveState { nCookies = 1 };
            Assert.False(SaveStateManager.SaveCurrentState());
        }
        finally
        {
            DebugLog.Written -= log.Add;
        }

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Single(log);
    }

    [Fact]
    public void SavingTwiceReplacesTheFileWithTheSameContent()
    {
        SaveStateManager.currentSaveState = Sample(withArrays: true);
        Assert.True(SaveStateManager.SaveCurrentState());
        byte[] first = File.ReadAllBytes(SavePath);
        Assert.True(SaveStateManager.SaveCurrentState());

        Assert.Equal(first, File.ReadAllBytes(SavePath));
        Assert.Equal([SaveStateManager.FileName], Directory.GetFiles(DataDir).Select(Path.GetFileName));
    }

    [Fact]
    public void AnUnreadableFileIsKeptAsideAtLaunch()
    {
        byte[] garbage = "not a save at all"u8.ToArray();
        File.WriteAllBytes(SavePath, garbage);
        var log = new List<string>();
        DebugLog.Written += log.Add;
        try
        {
            Assert.False(SaveStateManager.LoadCurrentState());
            Assert.False(File.Exists(SavePath));
            SaveStateManager.SetDefault();
            Assert.True(SaveStateManager.SaveCurrentState());
            Assert.True(SaveStateManager.SaveCurrentState());
        }
        finally
        {
            DebugLog.Written -= log.Add;
        }

        Assert.Equal(garbage, File.ReadAllBytes(SavePath + SaveStateManager.UnreadableSuffix));
        Assert.NotNull(ReadSave(SavePath));
        Assert.Contains(SaveStateManager.FileName + SaveStateManager.UnreadableSuffix, Assert.Single(log));
    }

    [Fact]
    public void IdentifiersOutsideTheCatalogueReadAsTheFirstOne()
    {
        WriteSave(SavePath, new SaveState { lastPet = (PetIDs)99, lastMap = (MapIDs)(-3) });

        SaveState read = SaveStateManager.Load(SaveStateManager.FileName)!;

        Assert.Equal(PetIDs.Howard, read.lastPet);
        Assert.Equal(MapIDs.Playgrounds, read.lastMap);
    }

    [Fact]
    public void GatheringKeepsStoredValuesOfAbsentManagersAndTakesLiveArrays()
    {
        // A scene with the score and the wallet only: the other managers are absent.
        var scene = new Scene(seed: 1);
        foreach (Component manager in new Component[] { new CustomEventManager(), new GameManager(), new ScoreManager(), new ShopManager() })
        {
            var obj = new SceneObject(manager.GetType().Name);
            obj.AddComponent(manager);
            scene.Add(obj);
        }
        SaveState stored = Sample(withArrays: true);
        SaveStateManager.currentSaveState = stored;
        int[] liveScores = [1, 2, 3, 4, 5, 6, 7];
        ScoreManager.i!.hiScores = liveScores;
        ShopManager.i!.currentCookies = 77;

        SaveStateManager.UpdateCurrentState();

        SaveState gathered = SaveStateManager.currentSaveState;
        Assert.NotSame(stored, gathered);
        Assert.Same(liveScores, gathered.hiScores);
        Assert.Equal(77, gathered.nCookies);
        Assert.Same(stored.unlockedPets, gathered.unlockedPets);
        Assert.Equal(stored.lastMap, gathered.lastMap);
        Assert.Equal(scene.Clock.TargetFrameRate, gathered.targetFrameRate);
        Assert.Equal(stored.adFree, gathered.adFree);
        scene.TearDown();
    }
}
