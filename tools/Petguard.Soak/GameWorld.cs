using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Soak;

/// <summary>
/// The real game scene on the headless host, in a data folder of its own, with the road of its
/// games followed through the hub: how many began and ended, and whether one is in progress
/// (begun and not ended, also while a video or the continue offer holds it still).
/// </summary>
internal sealed class GameWorld : IDisposable
{
    private static GameContent? content;

    public GameWorld(int seed, string dataDir)
    {
        DataDir = dataDir;
        Directory.CreateDirectory(dataDir);
        DataFolder.Path = dataDir;
        // The content is read-only, so one load serves every scene of the run.
        content ??= SceneBuilder.LoadContent();
        Scene = SceneBuilder.Build(content, seed);
        Host = new HeadlessHost(Scene);
        if (CustomEventManager.i is { } hub)
        {
            hub.GameBegin += OnGameBegin;
            hub.GameEnd += OnGameEnd;
            hub.WaveEnd += OnWaveEnd;
        }
    }

    public string DataDir { get; }
    public Scene Scene { get; }
    public HeadlessHost Host { get; }

    public int GamesBegun { get; private set; }
    public int GamesEnded { get; private set; }
    public bool InProgress { get; private set; }
    /// <summary>Unscaled time of the last GameBegin.</summary>
    public float BeganAt { get; private set; }
    /// <summary>Waves cleared and score of the game in progress, or of the last one once it ended.</summary>
    public int Waves { get; private set; }
    public int Score { get; private set; }
    public MapIDs Map { get; private set; }

    public float Time => Scene.Clock.UnscaledTime;

    /// <summary>A fresh data folder under the system's temporary folder.</summary>
    public static string NewDataDir(string what)
        => Path.Combine(Path.GetTempPath(), $"petguard-{what}-{Environment.ProcessId}-{Guid.NewGuid():N}");

    private void OnGameBegin()
    {
        GamesBegun++;
        InProgress = true;
        BeganAt = Time;
        Waves = 0;
        Score = 0;
        Map = MapManager.i?.currentMap ?? MapIDs.Playgrounds;
    }

    private void OnGameEnd()
    {
        GamesEnded++;
        InProgress = false;
        Score = ScoreManager.i?.currentScore ?? Score;
    }

    private void OnWaveEnd()
    {
        Waves = WaveManager.i?.currentWave ?? Waves;
        Score = ScoreManager.i?.currentScore ?? Score;
    }

    /// <summary>Tears the scene down (which clears the managers' references) and removes the data folder.</summary>
    public void Dispose()
    {
        try
        {
            Scene.TearDown();
        }
        finally
        {
            ManagerRegistry.ClearAll();
            SaveStateManager.currentSaveState = null;
            try
            {
                if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }
}
