using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>
/// The records window: at the challenge chosen on its tabs (the menus' challenge at first), each
/// map's best wave and best score and the campaign's levels cleared with their best scores; under
/// every challenge alike, the totals of all games and the most used weapon.
/// </summary>
public sealed class RecordsScreen : Component
{
    public Label[] mapNames = [];
    public Label[] bestWaves = [];
    public Label[] bestScores = [];
    public Label? levelsCleared;
    public Label[] levelChips = [];
    public Image[] levelChipFaces = [];
    public Label? games;
    public Label? kills;
    public Label? timePlayed;
    public Label? coinsEarned;
    public Label? mostUsedName;
    public Image? mostUsedIcon;
    /// <summary>The three tabs, gentlest first; the one shown is lit.</summary>
    public Image[] tabs = [];

    public Color tabLit = new(1f, 0.6f, 0.18f);
    public Color tabDim = new(0.18f, 0.16f, 0.3f, 0.92f);
    public Color chipCleared = new(0.36f, 0.76f, 0.4f, 0.9f);
    public Color chipOpen = new(0, 0, 0, 0.35f);

    public GameChallenge shown = GameChallenge.Normal;

    protected override void OnEnable()
    {
        Show(ChallengeRules.Current);
        // The focus opens on the tab that is lit.
        if (GetComponent<FocusScope>() is { } scope && tabs.Length > (int)shown)
        {
            scope.firstFocus = tabs[(int)shown].GetComponent<Button>();
            scope.ForgetFocus();
        }
    }

    public void ShowRelaxed() => Show(GameChallenge.Relaxed);

    public void ShowNormal() => Show(GameChallenge.Normal);

    public void ShowHard() => Show(GameChallenge.Hard);

    public void GoHome() => UIManager.i?.SetWindow(UIWindowIDs.HomeScreen);

    public void Show(GameChallenge challenge)
    {
        shown = challenge;
        for (int k = 0; k < tabs.Length; k++) tabs[k].color = k == (int)challenge ? tabLit : tabDim;
        if (ScoreManager.i is not { } scores) return;
        ChallengeRecords records = scores.records;
        ChallengeBests bests = records.BestsOf(challenge);
        int[] bestScores = records.For(challenge) ?? scores.hiScores;
        for (int m = 0; m < mapNames.Length; m++)
        {
            mapNames[m].SetText(MapNames.Of((MapIDs)m).ToUpperInvariant());
            int wave = m < bests.waves.Length ? bests.waves[m] : 0;
            int score = m < bestScores.Length ? bestScores[m] : 0;
            bestWaves[m].SetText(wave > 0 ? NumberText.Of(wave) : "-");
            this.bestScores[m].SetText(score > 0 ? NumberText.Of(score) : "-");
        }
        ShowCampaign(bests);
        games?.SetText(NumberText.Of(records.games));
        kills?.SetText(records.kills < int.MaxValue ? NumberText.Of((int)records.kills) : records.kills.ToString(System.Globalization.CultureInfo.InvariantCulture));
        timePlayed?.SetText(TimeText(records.secondsPlayed));
        coinsEarned?.SetText(records.coinsEarned < int.MaxValue ? NumberText.Of((int)records.coinsEarned) : records.coinsEarned.ToString(System.Globalization.CultureInfo.InvariantCulture));
        WeaponIDs most = records.MostUsedWeapon();
        WeaponSO? weapon = most != WeaponIDs.None && DatabankManager.i is { } db && db.weaponsDB.weapons.TryGetValue(most, out WeaponSO? w) ? w : null;
        mostUsedName?.SetText(weapon?.registeredName ?? "NONE YET");
        if (mostUsedIcon != null)
        {
            IconTexture.Apply(mostUsedIcon, weapon?.icon);
            // Before any weapon has dealt damage the words say so; an empty tile beside them would look like a missing picture.
            mostUsedIcon.SceneObject.Parent?.SetActive(weapon?.icon != null);
        }
    }

    private void ShowCampaign(ChallengeBests bests)
    {
        int levels = LevelManager.i?.levelDB?.levels.Length ?? 0;
        int cleared = 0;
        for (int k = 0; k < levels; k++)
        {
            if (bests.ClearsOf(k) > 0) cleared++;
        }
        levelsCleared?.SetText("LEVELS CLEARED: " + NumberText.Of(cleared) + " OF " + NumberText.Of(levels));
        for (int k = 0; k < levelChips.Length; k++)
        {
            bool shown = k < levels;
            levelChipFaces[k].SceneObject.SetActive(shown);
            if (!shown) continue;
            bool clear = bests.ClearsOf(k) > 0;
            levelChipFaces[k].color = clear ? chipCleared : chipOpen;
            levelChips[k].SetText(NumberText.Of(k + 1) + (clear ? "  " + NumberText.Of(bests.BestOf(k)) : "  -"));
        }
    }

    /// <summary>Hours past this many (over eleven years) are told as "99999+ H": a longer time would not fit its box.</summary>
    public const long MostHoursTold = 99_999;

    /// <summary>"2 H 05 MIN", "12 MIN", "40 S", "99999+ H".</summary>
    public static string TimeText(double seconds)
    {
        if (seconds >= (MostHoursTold + 1) * 3600.0) return MostHoursTold.ToString(System.Globalization.CultureInfo.InvariantCulture) + "+ H";
        long s = (long)Math.Max(0, seconds);
        if (s < 60) return s.ToString(System.Globalization.CultureInfo.InvariantCulture) + " S";
        long minutes = s / 60;
        if (minutes < 60) return minutes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " MIN";
        return (minutes / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + " H " + (minutes % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + " MIN";
    }
}
