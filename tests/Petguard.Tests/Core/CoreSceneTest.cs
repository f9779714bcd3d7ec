using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;

namespace Petguard.Tests.Core;

/// <summary>
/// A private data folder per test, and the game scene on demand; everything is torn down after,
/// which clears the managers' static references.
/// </summary>
public abstract class CoreSceneTest : IDisposable
{
    private readonly string previousDataFolder;
    private Scene? scene;

    protected CoreSceneTest()
    {
        previousDataFolder = DataFolder.Path;
        DataDir = Path.Combine(Path.GetTempPath(), "petguard-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        DataFolder.Path = DataDir;
    }

    protected string DataDir { get; }
    protected string SavePath => Path.Combine(DataDir, SaveStateManager.FileName);

    /// <summary>Builds the game scene (from <paramref name="content"/> when given) and runs its first frame (the start-up).</summary>
    protected HeadlessHost StartScene(bool runFirstFrame = true, GameContent? content = null)
    {
        scene = content == null ? SceneBuilder.Build(seed: 1) : SceneBuilder.Build(content, seed: 1);
        var host = new HeadlessHost(scene);
        if (runFirstFrame) host.Step();
        return host;
    }

    protected static void WriteSave(string path, SaveState sav)
    {
        using var file = File.Create(path);
        SaveStateWriter.Write(file, sav);
    }

    protected static SaveState? ReadSave(string path)
    {
        using var file = File.OpenRead(path);
        return SaveStateReader.Read(file);
    }

    /// <summary>Tears the scene down as the end of the test would, so one test may compare two runs from the same start.</summary>
    protected void CloseScene()
    {
        scene?.TearDown();
        scene = null;
        ManagerRegistry.ClearAll();
        SaveStateManager.Clear();
    }

    public void Dispose()
    {
        CloseScene();
        // The player's settings outlive a scene; a test that changed them must not leak them.
        Petguard.Presentation.FeelSettings.Reset();
        DataFolder.Path = previousDataFolder;
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
        GC.SuppressFinalize(this);
    }
}
