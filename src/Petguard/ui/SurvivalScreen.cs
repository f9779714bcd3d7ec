using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>The survival window: the chosen map by name, browsed by swipes or buttons, and the start.</summary>
public sealed class SurvivalScreen : Component
{
    public Label? mapName;
    public TouchInputRegion? inputRegion;
    public SceneObject? changeMapAnimation;

    protected override void OnCreate()
    {
        if (inputRegion != null) inputRegion.OnSwipe += () => OnSwipe(inputRegion.GetSwipeNormalized());
        changeMapAnimation?.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Swipe distances follow the window, which may have been resized since the last showing.
        inputRegion?.SetStickActivationRatio(inputRegion.StickActivationRatio);
        UpdateMapName();
        ScoreManager.i?.UpdateHighScoreDisplay();
    }

    /// <summary>A swipe to the right goes back a map; any other (left, or straight up or down) goes on.</summary>
    public void OnSwipe(Vector2 direction)
    {
        if (direction.X > 0) PreviousMap();
        else NextMap();
    }

    public void StartSurvival() => GameManager.i?.StartGame();

    public void NextMap()
    {
        MapManager.i?.NextMap();
        OnMapChanged();
    }

    public void PreviousMap()
    {
        MapManager.i?.PreviousMap();
        OnMapChanged();
    }

    public void GoHome() => UIManager.i?.SetWindow(UIWindowIDs.HomeScreen);

    /// <summary>The new map's name and best score are shown, and the choice is saved.</summary>
    private void OnMapChanged()
    {
        UpdateMapName();
        ScoreManager.i?.UpdateHighScoreDisplay();
        GameManager.i?.SaveGame();
    }

    /// <summary>The map's identifier exactly as spelt (Area420).</summary>
    public void UpdateMapName()
    {
        if (mapName == null || MapManager.i is not { } maps) return;
        mapName.SetText(MapNames.Of(maps.currentMap));
    }
}
