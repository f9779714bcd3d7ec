namespace Petguard.Core;

/// <summary>
/// What a replay file says about its game before its frames: enough to set the game up exactly as
/// it began (version, level, map, pet, gear, the settings, the seed, the clock and the advertising
/// count) and what it came to (the result line, the frame of the pet's fall and of the continue).
/// </summary>
public sealed class ReplayHeader
{
    public string gameVersion = "";
    /// <summary>When the game was played, local time, "yyyy-MM-dd HH:mm:ss".</summary>
    public string recordedAt = "";
    /// <summary>"survival" or "campaign".</summary>
    public string mode = "survival";
    /// <summary>The campaign level's index; -1 for survival.</summary>
    public int level = -1;
    public int map;
    public int pet;
    /// <summary>The level's gear handed out at the start: weapons, throwable and its count, turret, power-up.</summary>
    public int[] weapons = [];
    public int tacticalEquipment = -1;
    public int tacticalEquipmentAmount;
    public int turret = -1;
    public int powerUp = -1;
    public GameChallenge challenge;
    public float gameSpeed = 1f;
    public AttackMode attackMode;
    public AimAssistLevel aimAssist;
    /// <summary>
    /// Every setting in force when the run began (the keys, the scheme and the helps decide what the
    /// input did); the four above are the ones in force as the game began.
    /// </summary>
    public GameSettings settings = new();
    /// <summary>The save the run began from, in the save file's own format, as base64.</summary>
    public string save = "";
    /// <summary>The RELAXED and HARD bests the run began from, as their file holds them.</summary>
    public string records = "";
    /// <summary>The seed the run's random source began from.</summary>
    public int seed;
    /// <summary>The autoplay pilot played the run: it plays it again, as it was set then.</summary>
    public bool autoplay;
    public bool pilotTakesContinue;
    public bool pilotPlacesTurrets;
    /// <summary>
    /// Frames recorded: every frame of the run from its first to the one this game ended in. What
    /// came before the game is played again, silently, so the game meets the same scene.
    /// </summary>
    public int frames;
    /// <summary>The frame in which this game began.</summary>
    public int startFrame;
    /// <summary>Fixed steps the game ran.</summary>
    public long steps;
    /// <summary>The frame in which the pet last fell; -1 when it never did.</summary>
    public int fallFrame = -1;
    /// <summary>The frame in which play resumed after the continue's video; -1 without one.</summary>
    public int resumeFrame = -1;
    /// <summary>The frame in which each wave began, in order.</summary>
    public int[] waveFrames = [];
    /// <summary>Game seconds from the game's start to its end, for the time bar.</summary>
    public float seconds;
    /// <summary>The line the game printed at its end; the replay prints the same one.</summary>
    public string result = "";
}
