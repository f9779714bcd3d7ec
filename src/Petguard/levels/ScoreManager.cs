using System.Globalization;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Levels;

/// <summary>
/// The running game's score and the best survival score of each map. Kills add while a game is
/// active; a survival game that ends with a better score sets the map's record.
/// </summary>
public sealed class ScoreManager : Component
{
    /// <summary>The best score shown before a map has one.</summary>
    public const string NoScoreYet = "NONE YET";

    public bool initialized;
    public static ScoreManager? i;
    /// <summary>Indexed by <see cref="MapIDs"/>; 0 = no record yet.</summary>
    public int[] hiScores = new int[(int)MapIDs.nIDs];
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
        bestAtBegin = CurrentMapIndex() is int k ? hiScores[k] : 0;
        UpdateCurrentScoreDisplay();
    }

    public void AddScore(int amount)
    {
        if (GameManager.i is not { gameActive: true }) return;
        currentScore += amount;
        UpdateCurrentScoreDisplay();
    }

    public bool NewHighScore() => CurrentMapIndex() is int k && hiScores[k] < currentScore;

    /// <summary>
    /// The score set the map's record in this game: it is the record now and beat the best held
    /// when the game began. Equalling an old best is no new record, though the two are then equal.
    /// </summary>
    public bool CurrentScoreIsHighScore() => CurrentMapIndex() is int k && currentScore == hiScores[k] && currentScore != 0 && currentScore > bestAtBegin;

    public void UpdateHighScore()
    {
        if (LevelManager.i?.currentLevel is not { survival: true }) return;
        if (!NewHighScore() || CurrentMapIndex() is not int k) return;
        hiScores[k] = currentScore;
        UpdateHighScoreDisplay();
    }

    public void UpdateHighScoreDisplay()
    {
        if (ElementText.Find(UIElementIDs.HiScoreDisplay) is not { } label || CurrentMapIndex() is not int k) return;
        label.SetText(hiScores[k] <= 0 ? NoScoreYet : hiScores[k].ToString(CultureInfo.InvariantCulture));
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
