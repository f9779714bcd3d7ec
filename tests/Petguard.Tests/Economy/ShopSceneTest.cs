using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Economy;

/// <summary>
/// The real game scene in a survival game whose first wave is already beaten, with the player
/// walking on WASD and pressing the in-game keys, as at the desktop.
/// </summary>
public abstract class ShopSceneTest : RoadSceneTest
{
    protected static ShopManager Wallet => ShopManager.i!;

    /// <summary>A survival game started from the screens, with the level's shop table set to <paramref name="shops"/>.</summary>
    protected void StartSurvival(params (ShopIDs id, int weight)[] shops)
    {
        Launch(new SaveState { showedTutorial = true }, content =>
        {
            if (shops.Length == 0) return;
            content.Levels.survivalLevelConfig.shopProbabilityTable = new ShopProbabilityTable
            {
                probabilities = [.. shops.Select(s => new ShopProbability { id = s.id, value = s.weight })],
            };
        });
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Host.Step();
    }

    /// <summary>Waits for the whole wave, then lets every enemy of it fall where it stands.</summary>
    protected void BeatWave()
    {
        Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 2000));
        while (Enemies.Count > 0) Kill(Enemies[^1]);
        Host.Step();
        Assert.True(Waves.coolDown);
    }

    /// <summary>The shop standing in the arena, if any.</summary>
    protected static ShopTrigger? StandingShop()
    {
        for (var id = (ShopIDs)0; id < ShopIDs.nIDs; id++)
        {
            if (PoolManager.i!.shops[id] is not { } pool) continue;
            foreach (DynamicObject shop in pool.objects)
            {
                if (shop.SceneObject.ActiveSelf) return shop.GetComponent<ShopTrigger>();
            }
        }
        return null;
    }

    /// <summary>
    /// Walks the player on the keys (W is up the screen, world +z; D is +x) until its feet are
    /// within <paramref name="within"/> of <paramref name="point"/> on the ground; true when it got there.
    /// </summary>
    protected bool WalkTo(Vector3 point, float within = 0.5f, int maxFrames = 1200)
    {
        var held = new HashSet<Key>();
        bool arrived = false;
        for (int frame = 0; frame < maxFrames && !arrived; frame++)
        {
            Vector3 d = point - PlayerCharacter.Transform.Position;
            d.Y = 0;
            arrived = d.Length() <= within;
            var want = new HashSet<Key>();
            if (!arrived)
            {
                // A dead band on each axis keeps the walk from wobbling on the last steps.
                float band = within * 0.5f;
                if (d.Z > band) want.Add(Key.W);
                if (d.Z < -band) want.Add(Key.S);
                if (d.X > band) want.Add(Key.D);
                if (d.X < -band) want.Add(Key.A);
            }
            foreach (Key k in held.Except(want)) Host.KeyUp(k);
            foreach (Key k in want.Except(held)) Host.KeyDown(k);
            held = want;
            Host.Step();
        }
        foreach (Key k in held) Host.KeyUp(k);
        Host.Step();
        return arrived;
    }

    /// <summary>The spot a few steps in front of a shop's counter.</summary>
    protected static Vector3 InFrontOf(ShopTrigger shop) => shop.Transform.TransformPoint(new Vector3(0, 0, 1.6f));

    /// <summary>The way a stand faces, towards the camera.</summary>
    protected static readonly Vector3 StandFront = new(0, 0, -1);

    /// <summary>
    /// Walks up to a stand's space from <paramref name="side"/> (a flat direction from the space's
    /// middle) until the player stands inside its ring; true when it got there.
    /// </summary>
    protected bool StepUpTo(SpaceTrigger stand, Vector3 side)
    {
        float radius = stand.GetComponent<Petguard.Engine.Physics.SphereCollider>()!.radius;
        Vector3 centre = stand.Transform.Position;
        centre.Y = 0;
        float wide = radius + 1.5f;
        // Round the stand by its corners, so it is never in the way: from the front, along the side.
        float x = side.X < 0 ? -wide : wide;
        WalkTo(centre + new Vector3(x, 0, -wide), 0.4f);
        if (side.Z > 0) WalkTo(centre + new Vector3(x, 0, wide), 0.4f);
        WalkTo(centre + side * wide, 0.4f);
        return WalkTo(centre + side * (radius - 0.6f), 0.3f);
    }

    protected void StepUp(SpaceTrigger stand) => Assert.True(StepUpTo(stand, StandFront));

    protected static SceneObject Stand(string name) => MapManager.i!.GetCurrentMap()!.SceneObject.FindChild(name)!;
}
