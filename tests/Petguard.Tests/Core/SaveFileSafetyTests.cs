using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;

namespace Petguard.Tests.Core;

/// <summary>
/// The player's save survives whatever else is found at its name: a file that cannot be opened
/// right now, something that is not a file, an older damaged save, a planted link.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class SaveFileSafetyTests : CoreSceneTest
{
    private static readonly SaveState Progress = new() { nCookies = 5000, unlockedLevels = [true, true, true], showedTutorial = true };

    public enum Obstacle { Locked, Fifo, Folder, Device }

    [Theory]
    [InlineData(Obstacle.Locked)]
    [InlineData(Obstacle.Fifo)]
    [InlineData(Obstacle.Folder)]
    [InlineData(Obstacle.Device)]
    public void ASaveThatCannotBeOpenedIsLeftAloneAllRunAndTheGameSaysSoOnce(Obstacle obstacle)
    {
        if (!OperatingSystem.IsLinux()) return;
        byte[]? before = null;
        FileStream? lockHolder = null;
        switch (obstacle)
        {
            case Obstacle.Locked:
                WriteSave(SavePath, Progress);
                before = File.ReadAllBytes(SavePath);
                lockHolder = new FileStream(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                break;
            case Obstacle.Fifo:
                Fifo.Make(SavePath);
                break;
            case Obstacle.Folder:
                Directory.CreateDirectory(SavePath);
                break;
            case Obstacle.Device:
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
        }
        var log = new List<string>();
        DebugLog.Written += log.Add;
        try
        {
            StartScene();
            // Whatever held it lets go: the file must still not be replaced by this run's fresh progress.
            lockHolder?.Dispose();
            GameManager.i!.SaveGame();
            GameManager.i.SaveGame();
        }
        finally
        {
            lockHolder?.Dispose();
            DebugLog.Written -= log.Add;
        }

        Assert.Equal(0, SaveStateManager.currentSaveState!.nCookies);
        if (before != null) Assert.Equal(before, File.ReadAllBytes(SavePath));
        if (obstacle == Obstacle.Folder) Assert.True(Directory.Exists(SavePath));
        Assert.Equal([SaveStateManager.FileName], Directory.GetFileSystemEntries(DataDir).Select(Path.GetFileName));
        SceneObject message = UIManager.i!.elements[UIElementIDs.MessageText];
        Assert.True(message.ActiveSelf);
        Assert.Contains("not be saved", message.GetComponentInChildren<Label>(includeInactive: true)!.text, StringComparison.Ordinal);
        Assert.Single(log, line => line.Contains(SaveStateManager.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void DamagedSavesKeptAsideAreNumberedAndNeverOverwritten()
    {
        string aside = SavePath + SaveStateManager.UnreadableSuffix;
        File.WriteAllText(aside + ".1", "kept from long ago");
        for (int run = 0; run < 3; run++)
        {
            File.WriteAllText(SavePath, $"damaged {run}");
            Assert.False(SaveStateManager.LoadCurrentState());
            SaveStateManager.SetDefault();
            Assert.True(SaveStateManager.SaveCurrentState());
        }

        Assert.Equal("damaged 0", File.ReadAllText(aside));
        Assert.Equal("kept from long ago", File.ReadAllText(aside + ".1"));
        Assert.Equal("damaged 1", File.ReadAllText(aside + ".2"));
        Assert.Equal("damaged 2", File.ReadAllText(aside + ".3"));
        Assert.NotNull(ReadSave(SavePath));
    }

    [Fact]
    public void ALinkPlantedAtTheTemporaryNameIsNeverFollowed()
    {
        string victim = Path.Combine(DataDir, "victim.txt");
        File.WriteAllText(victim, "someone else's file");
        File.CreateSymbolicLink(FileReplacer.TemporaryPathFor(SavePath), victim);

        SaveStateManager.currentSaveState = Progress;
        Assert.True(SaveStateManager.SaveCurrentState());

        Assert.Equal("someone else's file", File.ReadAllText(victim));
        Assert.Equal(5000, ReadSave(SavePath)!.nCookies);
        Assert.False(File.Exists(FileReplacer.TemporaryPathFor(SavePath)));
        Assert.Null(new FileInfo(SavePath).LinkTarget);
    }

    [Fact]
    public void ASaveFarLargerThanAnySaveIsDamagedAndKeptAside()
    {
        byte[] huge = new byte[SaveStateReader.MaxFileBytes * 4];
        File.WriteAllBytes(SavePath, huge);

        Assert.Null(SaveStateManager.Load(SaveStateManager.FileName));
        SaveStateManager.SetDefault();
        Assert.True(SaveStateManager.SaveCurrentState());

        Assert.Equal(huge.Length, new FileInfo(SavePath + SaveStateManager.UnreadableSuffix).Length);
    }
}
