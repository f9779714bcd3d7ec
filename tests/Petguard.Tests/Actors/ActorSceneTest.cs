using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Tests.Core;

namespace Petguard.Tests.Actors;

/// <summary>
/// The whole game scene with a save that has shown the tutorial already, so a started game runs
/// at once. The touch regions are worked with their own operations, as the pointer handlers do.
/// </summary>
public abstract class ActorSceneTest : CoreSceneTest
{
    private HeadlessHost? host;

    protected HeadlessHost Host => host ??= Start();

    protected DynamicObject Player => PlayerController.player!.playerCharacter!;
    protected TouchInputRegion Left => InputManager.i!.left!;
    protected TouchInputRegion Right => InputManager.i!.right!;

    protected HeadlessHost Start(SaveState? save = null)
    {
        save ??= new SaveState();
        save.showedTutorial = true;
        WriteSave(SavePath, save);
        host = StartScene();
        return host;
    }

    /// <summary>A survival game, as the survival screen's start button begins it.</summary>
    protected void StartGame()
    {
        if (Petguard.Levels.LevelManager.i is { levelDB: { } levels } manager) manager.SetLevel(levels.survivalLevelConfig);
        GameManager.i!.StartGame();
        Host.Step();
    }

    protected static void Arm(DynamicObject who, WeaponIDs weapon) => CustomEventManager.i!.OnWeaponIDPickUp!(who, weapon);

    /// <summary>A finger held down on <paramref name="region"/> and dragged by <paramref name="offset"/> screen pixels (y down), stick engaged.</summary>
    protected static void HoldStick(TouchInputRegion region, System.Numerics.Vector2 offset)
    {
        var pivot = new System.Numerics.Vector2(300, 500);
        region.StartTouch();
        region.SetPivot(pivot);
        region.BeginStickNow();
        region.CalcDelta(pivot + offset);
    }

    /// <summary>A finger down and up again after moving <paramref name="offset"/> pixels, before the hold time.</summary>
    protected static void Stroke(TouchInputRegion region, System.Numerics.Vector2 offset)
    {
        var pivot = new System.Numerics.Vector2(300, 500);
        region.StartTouch();
        region.SetPivot(pivot);
        region.CalcDelta(pivot + offset);
        region.EndTouch();
    }
}
