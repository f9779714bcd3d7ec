using System.Globalization;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Levels;

/// <summary>
/// The running game's score and the best survival score of each map at each challenge. Kills add
/// while a game is active; a survival game that ends with a better score sets the map's record
/// under the challenge the game counts under: NORMAL's in the save, the others' in their own file.
/// </summary>
public sealed class ScoreManager : Component
{
    /// <summary>The best score shown before a map has one.</summary>
    public const string NoScoreYet = "NONE YET";

    public bool initialized;
    public static ScoreManager? i;
    /// <summary>NORMAL's bests, indexed by <see cref="MapIDs"/>; 0 = no record yet. The save keeps them.</summary>
    public int[] hiScores = new int[(int)MapIDs.nIDs];
    /// <summary>RELAXED's and HARD's bests, kept in the records file.</summary>
    public ChallengeRecords records = new();
    public int currentScore;
    /// <summary>The map's best as the game began: only a score past it is a new record.</summary>
    private int bestAtBegin;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitCallBacks();
        InitHiScores();
        records = ReplayManager.Pending is { } replay ? replay.LaunchRecords() : RecordsFile.LoadCurrent();
        initialized = true;
    }

    public void InitCallBacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.GameBegin += ResetScore;
        hub.GameEnd += UpdateHighScore;
    }

    public void InitHiScores()
    {
        SaveState? sav = SaveStateManager.currentSaveState;
        if (sav == null) return;
        hiScores = new int[(int)MapIDs.nIDs];
        int[]? stored = sav.hiScores;
        if (stored == null) return;
        for (int k = 0; k < hiScores.Length && k < stored.Length; k++) hiScores[k] = stored[k];
    }

    public void ResetScore()
    {
        currentScore = 0;
        bestAtBegin = CurrentMapBest();
        UpdateCurrentScoreDisplay();
    }

    public void AddScore(int amount)
    {
        if (GameManager.i is not { gameActive: true }) return;
        currentScore += amount;
        UpdateCurrentScoreDisplay();
    }

    /// <summary>The bests the game in progress (or the last one, or the menus' choice) counts under.</summary>
    public int[] CountedBests() => records.For(ChallengeRules.Counted) ?? hiScores;

    /// <summary>The current map's best at the counted challenge; 0 for none.</summary>
    public int CurrentMapBest() => CurrentMapIndex() is int k ? CountedBests()[k] : 0;

    public bool NewHighScore() => CurrentMapIndex() is int k && CountedBests()[k] < currentScore;

    /// <summary>
    /// The score set the map's record in this game: it is the record now and beat the best held
    /// when the game began. Equalling an old best is no new record, though the two are then equal.
    /// </summary>
    public bool CurrentScoreIsHighScore() => CurrentMapIndex() is int k && currentScore == CountedBests()[k] && currentScore != 0 && currentScore > bestAtBegin;

    /// <summary>The game now counts under a gentler challenge: its score is measured against that one's best from here on.</summary>
    public void CountedChallengeLowered()
    {
        bestAtBegin = CurrentMapBest();
        UpdateHighScoreDisplay();
    }

    public void UpdateHighScore()
    {
        if (LevelManager.i?.currentLevel is not { survival: true } || ReplayManager.Playing) return;
        if (!NewHighScore() || CurrentMapIndex() is not int k) return;
        int[] bests = CountedBests();
        bests[k] = currentScore;
        // NORMAL's go out with the save that follows; the others' file is written now.
        if (!ReferenceEquals(bests, hiScores)) RecordsFile.SaveCurrent(records);
        UpdateHighScoreDisplay();
    }

    public void UpdateHighScoreDisplay()
    {
        if (ElementText.Find(UIElementIDs.HiScoreDisplay) is not { } label || CurrentMapIndex() is not int k) return;
        int best = CountedBests()[k];
        label.SetText(best <= 0 ? NoScoreYet : best.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateCurrentScoreDisplay()
    {
        if (ElementText.Find(UIElementIDs.CurrentScoreDisplay) is { } label) label.SetText(currentScore.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The current map's slot in <see cref="hiScores"/>; absent without a map manager.</summary>
    private int? CurrentMapIndex()
    {
        if (MapManager.i is not { } maps) return null;
        int k = (int)maps.currentMap;
        return k >= 0 && k < hiScores.Length ? k : null;
    }
}
