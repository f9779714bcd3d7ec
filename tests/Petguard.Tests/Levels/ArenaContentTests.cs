using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Maps;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Levels;
using Petguard.Tests.Core;

namespace Petguard.Tests.Levels;

[Collection(SingletonCollection.Name)]
public sealed class ArenaContentTests : CoreSceneTest
{
    public static TheoryData<MapIDs> EveryMap()
    {
        var maps = new TheoryData<MapIDs>();
        for (int k = 0; k < (int)MapIDs.nIDs; k++) maps.Add((MapIDs)k);
        return maps;
    }

    [Theory]
    [MemberData(nameof(EveryMap))]
    public void EveryArenaHasItsPlacesItsFountainItsSkyAndSolidGround(MapIDs id)
    {
        var scene = new Scene(seed: 1);
        SceneObject root = scene.Add(ArenaTemplates.Build(id));
        MapController map = root.GetComponent<MapController>()!;
        // One physics step places the colliders' shapes.
        scene.Step(0.05f);

        Assert.NotNull(map.soul);
        Assert.NotNull(map.playerStartPosition);
        Assert.NotNull(map.petStartPosition);
        Assert.NotNull(map.fountain);
        Assert.True(map.enemySpawnPositions.Length >= 4);
        Assert.NotEmpty(map.popUpShopLocations);
        Assert.Same(map.skybox, scene.Rendering.Sky);
        Assert.Same(map.sun, scene.Rendering.Sun);

        // Nothing solid stands on the starts, the spawn points or the shop places.
        var solids = new List<Collider>();
        root.GetComponentsInChildren(solids);
        Collider ground = Assert.Single(solids, c => c.SceneObject.Name == "Ground");
        Assert.True(ground.Bounds.Max.X - ground.Bounds.Min.X > 50f, "the ground covers the arena");
        Assert.True(solids.Count > 10, "props stand in the way");
        Assert.Equal(4, solids.Count(c => c.SceneObject.Name.StartsWith("Wall", StringComparison.Ordinal)));
        Vector3 lift = new(0, 0.5f, 0);
        foreach (Transform place in map.enemySpawnPositions.Concat(map.popUpShopLocations).Append(map.playerStartPosition!).Append(map.petStartPosition!))
        {
            Collider? blocker = solids.FirstOrDefault(c => c.SceneObject.Name != "Ground" && Inside(c, place.Position + lift));
            Assert.True(blocker == null, $"{blocker?.SceneObject.Name} stands on {place.SceneObject.Name}");
        }
    }

    [Fact]
    public void TheGameSceneWakesTheSavedMapWithItsSky()
    {
        WriteSave(SavePath, new Petguard.Core.SaveState { lastMap = MapIDs.Graveyard });
        var host = StartScene();
        MapManager maps = MapManager.i!;
        Assert.Equal((int)MapIDs.nIDs, maps.maps.Count);
        Assert.Equal(MapIDs.Graveyard, maps.currentMap);
        Assert.Single(maps.maps.Values, m => m.SceneObject.ActiveSelf);
        Assert.Same(maps.GetCurrentMap()!.skybox, host.Scene.Rendering.Sky);
        Assert.NotNull(LevelManager.i!.levelDB);
        Assert.Equal([true, false], LevelManager.i.unlocked!);

        Assert.Equal(2, LevelManager.i.levelDB!.levels.Length);
    }

    private static bool Inside(Collider c, Vector3 p)
    {
        (Vector3 min, Vector3 max) = c.Bounds;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }
}
