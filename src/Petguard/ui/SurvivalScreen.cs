using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;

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
        UiHooks.UpdateHighScoreDisplay?.Invoke();
    }

    /// <summary>A swipe to the right goes back a map; any other (left, or straight up or down) goes on.</summary>
    public void OnSwipe(Vector2 direction)
    {
        if (direction.X > 0) PreviousMap();
        else NextMap();
    }

    public void StartSurvival() => GameManager.i?.StartGame();

    public void NextMap() => ChangeMap(UiHooks.NextMap);

    public void PreviousMap() => ChangeMap(UiHooks.PreviousMap);

    public void GoHome() => UIManager.i?.SetWindow(UIWindowIDs.HomeScreen);

    private void ChangeMap(Action? step)
    {
        step?.Invoke();
        UpdateMapName();
        UiHooks.UpdateHighScoreDisplay?.Invoke();
        GameManager.i?.SaveGame();
    }

    /// <summary>The map's identifier exactly as spelt (Area420).</summary>
    public void UpdateMapName()
    {
        if (mapName == null || ManagerHooks.CurrentMap is not { } currentMap) return;
        mapName.SetText(MapNames.Of(currentMap()));
    }
}
