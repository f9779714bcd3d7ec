using System.Text;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Core;

/// <summary>
/// RELAXED's and HARD's bests in their file beside the save: written when a record is set, read at
/// launch, and a damaged or unopenable file loses nothing, the save's NORMAL bests least of all.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class RecordsFileTests : RoadSceneTest
{
    private string RecordsPath => Path.Combine(DataDir, RecordsFile.FileName);

    private static SaveState SaveWithANormalBest => new() { showedTutorial = true, hiScores = [500, 0, 0, 0, 0, 0, 0], lastMap = MapIDs.Playgrounds };

    [Fact]
    public void ARelaxedBestGoesToTheRecordsFileAndANormalOneToTheSave()
    {
        StartSurvivalAt(GameChallenge.Relaxed);
        int relaxed = LoseAfterKillingTheWave();
        Assert.Equal([relaxed, 0, 0, 0, 0, 0, 0], RecordsFile.Load(RecordsPath).relaxed);
        Assert.Equal(0, ReadSave(SavePath)!.hiScores[0]);
        CloseScene();

        // The next launch reads it back; a NORMAL record goes to the save, and the file's scores stay as they were.
        StartSurvivalAt(GameChallenge.Normal);
        Assert.Equal(relaxed, Petguard.Levels.ScoreManager.i!.records.relaxed[0]);
        int normal = LoseAfterKillingTheWave();
        Assert.Equal(normal, ReadSave(SavePath)!.hiScores[0]);
        ChallengeRecords after = RecordsFile.Load(RecordsPath);
        Assert.Equal([relaxed, 0, 0, 0, 0, 0, 0], after.relaxed);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], after.hard);
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "not json at all",
        "{ \"relaxed\": [1, 2, ",
        "{ \"relaxed\": \"many\" }",
        "[1, 2, 3]",
        new string('x', RecordsFile.MaxFileBytes + 1),
    };

    /// <summary>Kept aside byte for byte, told of once, the save's bests untouched, and the next record starts a new file.</summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideAndTheNextRecordStartsANewOne(string damaged)
    {
        File.WriteAllText(RecordsPath, damaged);
        StartSurvivalAt(GameChallenge.Hard, SaveWithANormalBest);
        Assert.Equal(damaged, File.ReadAllText(RecordsPath + ".unreadable", Encoding.UTF8));
        Assert.False(File.Exists(RecordsPath));
        Assert.Null(RecordsFile.TakeNotice());
        int hard = LoseAfterKillingTheWave();
        Assert.Equal([hard, 0, 0, 0, 0, 0, 0], RecordsFile.Load(RecordsPath).hard);
        Assert.Equal(500, ReadSave(SavePath)!.hiScores[0]);
    }

    [Fact]
    public void TheDamagedFileIsToldOfOnTheTitle()
    {
        File.WriteAllText(RecordsPath, "{");
        Launch(SaveWithANormalBest);
        Assert.Equal(RecordsFile.UnreadableMessage + RecordsFile.FileName + ".unreadable", MessageLine());
    }

    [Fact]
    public void ASecondDamagedFileIsKeptBesideTheFirst()
    {
        File.WriteAllText(RecordsPath + ".unreadable", "the first");
        File.WriteAllText(RecordsPath, "the second");
        Launch(SaveWithANormalBest);
        Assert.Equal("the first", File.ReadAllText(RecordsPath + ".unreadable"));
        Assert.Equal("the second", File.ReadAllText(RecordsPath + ".unreadable.2"));
    }

    /// <summary>Something under its name that is no regular file is left as it is for the whole run, records or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileThatCannotBeOpenedIsNeverWritten(bool pipe)
    {
        // A pipe would be replaced by the next write, were the run not to leave it alone.
        if (pipe) Fifo.Make(RecordsPath);
        else Directory.CreateDirectory(RecordsPath);
        Launch(SaveWithANormalBest);
        Assert.Equal(RecordsFile.HeldBackMessage, MessageLine());
        CloseScene();
        StartSurvivalAt(GameChallenge.Relaxed);
        Assert.True(LoseAfterKillingTheWave() > 0);
        // Still the empty pipe (a written file would hold the record), or the empty folder.
        if (pipe) Assert.Equal(0, new FileInfo(RecordsPath).Length);
        else Assert.Empty(Directory.EnumerateFileSystemEntries(RecordsPath));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(DataDir), e => Path.GetFileName(e).StartsWith(RecordsFile.FileName + ".", StringComparison.Ordinal));
    }

    /// <summary>A hand-edited file: a byte-order mark, a short list, a negative score and a field it does not know.</summary>
    [Fact]
    public void AHandEditedFileIsReadAsFarAsItMakesSense()
    {
        File.WriteAllText(RecordsPath, "{ \"relaxed\": [7, -3], \"brutal\": [1] }", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Launch(SaveWithANormalBest);
        ChallengeRecords read = Petguard.Levels.ScoreManager.i!.records;
        Assert.Equal([7, 0, 0, 0, 0, 0, 0], read.relaxed);
        Assert.Equal(new int[(int)MapIDs.nIDs], read.hard);
        Assert.False(File.Exists(RecordsPath + ".unreadable"));
    }
}
