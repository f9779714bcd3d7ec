using System.Globalization;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>One campaign level's icon: its number, difficulty colour, map icon and lock.</summary>
public sealed class LevelSelectionIcon : Component
{
    public Image? mapIcon;
    public Image? background;
    public Label? levelNumber;
    public SceneObject? locked;
    /// <summary>How many waves the level holds, said before it starts.</summary>
    public Label? waves;
    public Action? OnClick;
    public Action? OnUnlock;

    protected override void OnCreate()
    {
        if (GetComponent<Button>() is { } button) button.onClick.AddListener(() => OnClick?.Invoke());
    }

    public void Init(int number)
    {
        SetLevelNumber(number + 1);
        LevelSO[]? levels = LevelManager.i?.levelDB?.levels;
        if (levels != null && (uint)number < (uint)levels.Length && DatabankManager.i is { } db)
        {
            LevelSO level = levels[number];
            if (db.itemClassification.itemRankColors.TryGetValue(level.difficulty, out Color col)) SetBackgroundColor(col);
            if (db.itemClassification.mapIcons.TryGetValue(level.map, out Icon? icon)) SetMapIcon(icon);
            SetWaves(level.waveAmount);
        }
        OnClick += () =>
        {
            if (!IsUnlocked(number))
            {
                UIManager.i?.Log("UNLOCK IT FIRST!");
                return;
            }
            LevelManager.i?.SetLevel(number);
            GameManager.i?.StartGame();
        };
        SetLock(false);
    }

    /// <summary>A level without a flag (no level manager, or a short save) counts as locked.</summary>
    internal static bool IsUnlocked(int number)
    {
        bool[]? unlocked = LevelManager.i?.unlocked;
        return unlocked != null && (uint)number < (uint)unlocked.Length && unlocked[number];
    }

    /// <summary>"3 WAVES", "1 WAVE".</summary>
    public void SetWaves(int n) => waves?.SetText(n == 1 ? "1 WAVE" : $"{n.ToString(CultureInfo.InvariantCulture)} WAVES");

    public void SetLevelNumber(int i) => levelNumber?.SetText(i.ToString(CultureInfo.InvariantCulture));

    public void SetBackgroundColor(Color col) => background?.SetColor(col);

    public void SetMapIcon(Icon? texture)
    {
        if (mapIcon != null) IconTexture.Apply(mapIcon, texture);
    }

    /// <summary>The argument says whether the level is unlocked: the lock shows while it is not.</summary>
    public void SetLock(bool input) => locked?.SetActive(!input);
}
