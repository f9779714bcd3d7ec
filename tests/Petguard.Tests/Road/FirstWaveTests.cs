using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Entities;
using Petguard.Presentation;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>
/// A new player's first minute: survival on Playgrounds with the starting gear, standing by the
/// pet with the mouse held and pointed at the nearest zombie. The pet must see wave 1 through.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class FirstWaveTests : RoadSceneTest
{
    [Fact]
    public void ANewPlayerHoldingTheButtonByThePetSurvivesTheFirstWave()
    {
        StartSurvivalByHand(new SaveState { showedTutorial = true, lastMap = MapIDs.Playgrounds });
        Assert.Equal(MapIDs.Playgrounds, Petguard.Levels.MapManager.i!.currentMap);
        bool petFell = false;
        CustomEventManager.i!.PetDied += () => petFell = true;

        Vector2 cursor = Aim();
        Host.PointerDown(cursor);
        int frames = 0;
        while (Waves.currentWave < 1 && !petFell && frames++ < 60 * 120)
        {
            cursor = Aim();
            Host.PointerDrag(cursor);
            Host.Step();
        }
        Host.PointerUp(cursor);

        Assert.False(petFell, "the pet fell in the first wave");
        Assert.True(Waves.currentWave >= 1, "the first wave was cleared within two minutes");
    }

    /// <summary>The nearest zombie's place on screen, or straight ahead while none is on it.</summary>
    private Vector2 Aim()
    {
        Vector3 me = PlayerCharacter.Transform.Position;
        DynamicObject? nearest = null;
        float best = float.MaxValue;
        foreach (DynamicObject enemy in Enemies)
        {
            float d = GroundDistance(enemy.Transform.Position, me);
            if (d < best) (best, nearest) = (d, enemy);
        }
        if (nearest == null || Host.Scene.Rendering.Camera is not { } camera
            || !CameraProjection.WorldToScreen(camera, nearest.Transform.Position, Host.Scene.ScreenSize, out Vector2 pixel)) return CursorAhead();
        // A zombie still off the screen cannot be pointed at: the player points ahead.
        Vector2 screen = Host.Scene.ScreenSize;
        return pixel.X >= 0 && pixel.Y >= 0 && pixel.X < screen.X && pixel.Y < screen.Y ? pixel : CursorAhead();
    }
}
