using System.Globalization;
using System.Text;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Core;

/// <summary>
/// Keeps every game as a replay and plays one back. From the run's first frame it writes down each
/// frame's input as the host read it and the frame's length (the frame steps read the clock, so
/// the lengths are part of the game), beside the save, settings and seed the run began from. A
/// game's replay is the run up to that game's end: the scene meets that game exactly as it was
/// only after everything before it, so what came first is played again too, silently and fast.
/// At each game's end the replay is kept in the data folder's replays (<see cref="ReplayFolder"/>)
/// and, when asked, at <see cref="recordPath"/>. A replay is played on a scene of its own,
/// built with <see cref="Pending"/> set, which reads nothing the player owns from the disk and
/// writes nothing back: no save, settings or records, no cookies paid, no best or unlock kept.
/// </summary>
public sealed class ReplayManager : Component
{
    public static ReplayManager? i;

    /// <summary>Set by the host while it builds a scene to play this replay on; the scene then starts from the replay's save and settings.</summary>
    public static ReplayFile? Pending { get; set; }

    /// <summary>Also keep the next finished game's replay here (the command line's --record).</summary>
    public string? recordPath;
    /// <summary>Keep every finished game in the data folder's replays.</summary>
    public bool keepGames = true;
    /// <summary>Told the result line at the end of each game, played or replayed.</summary>
    public Action<string>? GameFinished;
    /// <summary>Told why a replay could not be kept or played.</summary>
    public Action<string>? Problem;

    private readonly InputSnapshot current = new();
    private readonly ReplayFrameWriter writer = new();
    private readonly List<int> waveFrames = new(64);
    private string launchSave = "";
    private string launchRecords = "";
    private GameSettings launchSettings = new();
    private ReplayHeader? recording;
    private int lastWave;
    private bool waitingForResume;
    private long steps;
    private bool counting;

    private ReplayFile? playing;
    private ReplayFrameReader? reader;
    private int playedFrames;
    private bool replayEnded;

    /// <summary>This scene plays a replay: nothing is paid, kept or written.</summary>
    public static bool Playing => Pending != null || i?.playing != null;

    /// <summary>The last finished game's replay, for the result screens' buttons.</summary>
    public ReplayFile? LastGame { get; private set; }

    /// <summary>The line of the last game that ended, played or replayed.</summary>
    public string? LastResult { get; private set; }

    /// <summary>A replay the player asked for (a result screen's button), for the host to play on a scene of its own.</summary>
    public (ReplayFile file, int fromFrame)? Requested { get; set; }

    public ReplayFile? Replay => playing;
    /// <summary>Frames of the replay stepped so far.</summary>
    public int PlayedFrames => playedFrames;
    /// <summary>The replayed game has ended: its result stands, and the player's input no longer reaches the scene.</summary>
    public bool ReplayEnded => replayEnded;
    /// <summary>Up to this frame the replay is stepped silently, as fast as it goes: the run before the game, or before the fall's lead-in.</summary>
    public int FastForwardTo { get; private set; }
    /// <summary>The replayed game is under way (or over): game seconds from its start, for the bar.</summary>
    public float PlayedSeconds { get; private set; }

    private float gameBeganAt;

    /// <summary>Recorded frames stepped per shown frame in the window: 1, 2 or 4; the host reads it.</summary>
    public int speed = 1;
    /// <summary>The window holds the replay still.</summary>
    public bool paused;

    /// <summary>The last game's replay from its start, for the result screens' REPLAY RUN; false when there is none.</summary>
    public bool RequestRun()
    {
        if (LastGame is not { } game) return false;
        Requested = (game, game.Header.startFrame);
        return true;
    }

    /// <summary>The last game's replay from a few seconds before the pet fell (REPLAY THE FALL); false without a fall.</summary>
    public bool RequestFall()
    {
        if (LastGame is not { Header.fallFrame: >= 0 } game) return false;
        Requested = (game, game.FrameSecondsBefore(game.Header.fallFrame, FallLeadIn));
        return true;
    }

    /// <summary>Shows <paramref name="buttons"/>, but hides them once a replay's game has ended, where no press reaches it.</summary>
    public static void ShowUnlessTheReplayIsOver(SceneObject[] buttons)
    {
        bool over = i is { ReplayEnded: true };
        for (int k = 0; k < buttons.Length; k++) buttons[k].SetActive(!over);
    }

    /// <summary>Seconds of play shown before the pet's fall.</summary>
    public const float FallLeadIn = 4f;

    protected override void OnCreate()
    {
        if (!ManagerRegistry.Claim(ref i, this, static () => i = null)) return;
        Scene.FrameStarting = OnFrameStarting;
        // The run begins from what the game manager loaded just before.
        if (SaveStateManager.currentSaveState is { } save)
        {
            using var bytes = new MemoryStream();
            SaveStateWriter.Write(bytes, save);
            launchSave = Convert.ToBase64String(bytes.GetBuffer(), 0, (int)bytes.Length);
        }
        launchSettings = GameSettings.Current.Copy();
        launchRecords = Pending is { } replay ? replay.Header.records : LaunchRecordsText();
        if (Pending is { } pending) Begin(pending);
    }

    /// <summary>The records file as this run finds it; empty when there is none to read.</summary>
    private static string LaunchRecordsText()
    {
        SmallFileRead file = SmallFile.Read(RecordsFile.PathInDataFolder, RecordsFile.MaxFileBytes);
        return file.Status == SmallFileStatus.Read ? Encoding.UTF8.GetString(file.Bytes!) : "";
    }

    protected override void OnDestroy()
    {
        if (i == this && Scene.FrameStarting == OnFrameStarting) Scene.FrameStarting = null;
    }

    protected override void OnPhysicsStep()
    {
        if (counting) steps++;
    }

    private void OnFrameStarting()
    {
        if (playing != null) FeedReplayFrame();
        else current.Capture(Scene.Input, Scene.ScreenSize);
        WatchMoments(playing != null ? playedFrames - 1 : writer.Frames);
        if (playing == null) writer.Write(Clock.UnscaledDeltaTime, current);
    }

    /// <summary>The wave starts, the pet's fall and the continue's resume, noted by frame as they come.</summary>
    private void WatchMoments(int frame)
    {
        if (counting) PlayedSeconds = Clock.Time - gameBeganAt;
        if (recording is not { } header) return;
        int wave = WaveManager.i?.currentWave ?? 0;
        if (wave != lastWave)
        {
            lastWave = wave;
            waveFrames.Add(frame);
        }
        if (waitingForResume && GameManager.i is { gameActive: true })
        {
            header.resumeFrame = frame;
            waitingForResume = false;
        }
    }

    /// <summary>Called by the advertising manager as the pet falls in play: the frame is noted, and play's resume after the continue watched for.</summary>
    internal void PetFell()
    {
        if (recording is not { } header) return;
        header.fallFrame = playing != null ? playedFrames - 1 : writer.Frames - 1;
        waitingForResume = true;
    }

    /// <summary>Called by the game manager as a game begins, before anyone hears of it.</summary>
    internal void GameStarting()
    {
        int frame = playing != null ? playedFrames - 1 : writer.Frames - 1;
        counting = true;
        steps = 0;
        gameBeganAt = Clock.Time;
        PlayedSeconds = 0f;
        GameSettings settings = GameSettings.Current;
        LevelSO? level = LevelManager.i?.currentLevel;
        bool survival = level is not { survival: false };
        AutoplayPilot? pilot = Scene.FindComponent<AutoplayPilot>();
        recording = new ReplayHeader
        {
            gameVersion = GameVersion.Text,
            recordedAt = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            mode = survival ? "survival" : "campaign",
            level = survival ? -1 : LevelManager.i!.currentLevelIndex,
            map = (int)(MapManager.i?.currentMap ?? MapIDs.Playgrounds),
            pet = (int)(PetManager.i?.currentPet ?? PetIDs.Howard),
            weapons = level == null ? [] : [(int)level.primaryWeapon, (int)level.secondaryWeapon],
            tacticalEquipment = (int)(level?.tacticalEquipment ?? TacticalEquipmentIDs.None),
            tacticalEquipmentAmount = level?.tacticalEquipmentAmount ?? 0,
            turret = (int)(level?.turret ?? TurretIDs.None),
            powerUp = (int)(level?.powerUp ?? PowerUpIDs.None),
            challenge = settings.challenge,
            gameSpeed = settings.gameSpeed,
            attackMode = settings.attackMode,
            aimAssist = settings.aimAssist,
            settings = launchSettings,
            save = launchSave,
            records = launchRecords,
            seed = Scene.Seed,
            autoplay = pilot is { steering: true },
            pilotTakesContinue = pilot is { takeContinue: true },
            pilotPlacesTurrets = pilot is { placeTurrets: true },
            startFrame = Math.Max(0, frame),
        };
        waveFrames.Clear();
        lastWave = WaveManager.i?.currentWave ?? 0;
        waitingForResume = false;
    }

    /// <summary>Called by the game manager as a game ends, before anyone clears it away: the result line, and the replay kept.</summary>
    internal void GameEnding()
    {
        if (recording is not { } header) return;
        recording = null;
        counting = false;
        header.steps = steps;
        header.waveFrames = [.. waveFrames];
        header.result = ResultLine();
        header.seconds = Clock.Time - gameBeganAt;
        if (playing != null)
        {
            // Only the game the replay was kept for is told; the run before it plays silently.
            if (header.startFrame != playing.Header.startFrame) return;
            replayEnded = true;
            // The pilot that played the run would go on to the next game; the replay ends here.
            if (Scene.FindComponent<AutoplayPilot>() is { } pilot) pilot.steering = false;
            Finish(header.result);
            return;
        }
        // This frame is the game's last; it is written with the frames when they are taken.
        header.frames = writer.Frames;
        var replay = new ReplayFile(header, writer.ToArray());
        LastGame = replay;
        if (keepGames && ReplayFolder.Keep(replay, DateTime.Now, out string? problem) == null) Tell($"the replay was not kept: {problem}");
        if (recordPath is { } path)
        {
            recordPath = null;
            if (FileReplacer.Write(path, replay.Write) is { } failure) Tell($"the replay was not written to {path}: {failure}");
        }
        Finish(header.result);
    }

    private void Finish(string line)
    {
        LastResult = line;
        GameFinished?.Invoke(line);
    }

    private void Tell(string problem)
    {
        DebugLog.Write("replays: " + problem);
        Problem?.Invoke(problem);
    }

    /// <summary>"result: mode M, map N, level L, waves W, score S, coins C, steps K, state H", from the game as it stands.</summary>
    public string ResultLine()
    {
        LevelSO? level = LevelManager.i?.currentLevel;
        bool survival = level is not { survival: false };
        int coins = ShopManager.i?.currentCoins ?? 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"result: mode {(survival ? "survival" : "campaign")}, map {(int)(MapManager.i?.currentMap ?? MapIDs.Playgrounds)}, level {(survival ? -1 : LevelManager.i!.currentLevelIndex)}, waves {WaveManager.i?.currentWave ?? 0}, score {ScoreManager.i?.currentScore ?? 0}, coins {coins}, steps {steps}, state {StateHash.Of(Scene, coins):x16}");
    }

    /// <summary>
    /// The pilot that played <paramref name="replay"/>'s run, set as it was, added to a scene built
    /// to play it (after the building, where the run's own pilot was added); absent when a person played.
    /// </summary>
    public static AutoplayPilot? AttachPilot(Scene scene, ReplayFile replay)
    {
        ReplayHeader h = replay.Header;
        if (!h.autoplay) return null;
        AutoplayPilot pilot = AutoplayPilot.Attach(scene);
        pilot.takeContinue = h.pilotTakesContinue;
        pilot.placeTurrets = h.pilotPlacesTurrets;
        return pilot;
    }

    /// <summary>Plays <paramref name="replay"/> on this scene, built for it and not yet stepped, from its first frame.</summary>
    private void Begin(ReplayFile replay)
    {
        playing = replay;
        reader = new ReplayFrameReader(replay.Frames);
        playedFrames = 0;
        replayEnded = false;
        FastForwardTo = replay.Header.startFrame;
    }

    /// <summary>Plays the replay from frame <paramref name="frame"/> on: the frames before it are stepped silently.</summary>
    public void SkipTo(int frame)
    {
        if (playing != null) FastForwardTo = Math.Clamp(frame, playing.Header.startFrame, playing.Header.frames);
    }

    /// <summary>
    /// The length of the next frame to step, or absent when the replay has none left: the game it
    /// was kept for has ended, the file ran out, or it turned out damaged (told through <see cref="Problem"/>).
    /// </summary>
    public float? NextFrameDelta()
    {
        if (playing == null || reader == null || replayEnded || playedFrames >= playing.Header.frames) return null;
        try
        {
            if (!reader.Next())
            {
                Tell("the replay is damaged: its frames end early");
                replayEnded = true;
                return null;
            }
        }
        catch (InvalidDataException e)
        {
            Tell("the replay is damaged: " + e.Message);
            replayEnded = true;
            return null;
        }
        return reader.Delta;
    }

    private void FeedReplayFrame()
    {
        if (reader == null || replayEnded)
        {
            // Over: the end stands as it is, and the player's input reaches nothing in this scene.
            current.Clear(Scene.ScreenSize);
            current.ApplyTo(Scene.Input);
            return;
        }
        InputSnapshot frame = reader.Frame;
        frame.ApplyTo(Scene.Input);
        Scene.ScreenSize = frame.screenSize;
        playedFrames++;
    }
}
