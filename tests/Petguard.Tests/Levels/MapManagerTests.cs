using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;

namespace Petguard.Tests.Levels;

[Collection(SingletonCollection.Name)]
public sealed class MapManagerTests : LevelSceneTest
{
    private static readonly Vector3 GraveyardAt = new(100, 0, 0);

    [Theory]
    [InlineData(MapIDs.Playgrounds, true, MapIDs.Graveyard)]
    [InlineData(MapIDs.Graveyard, false, MapIDs.Playgrounds)]
    // StGeorge is not built in this scene, so stepping there changes nothing.
    [InlineData(MapIDs.Playgrounds, false, MapIDs.Playgrounds)]
    public void SteppingWrapsAroundAndSkipsMapsThatAreNotBuilt(MapIDs from, bool back, MapIDs expected)
    {
        BuildScene();
        Maps.LoadMap(from);
        if (back) Maps.PreviousMap();
        else Maps.NextMap();
        Assert.Equal(expected, Maps.currentMap);
        Assert.True(Maps.maps[expected].SceneObject.ActiveSelf);
        Assert.Single(Maps.maps.Values, m => m.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(MapIDs.Graveyard, MapIDs.Graveyard)]
    // A map this scene does not have (or a damaged value) falls back to the first arena.
    [InlineData(MapIDs.Underworld, MapIDs.Playgrounds)]
    [InlineData((MapIDs)42, MapIDs.Playgrounds)]
    public void TheSavedMapIsAwakeAtLaunch(MapIDs saved, MapIDs awake)
    {
        WriteSave(SavePath, new Petguard.Core.SaveState { lastMap = saved });
        BuildScene();
        Assert.Equal(awake, Maps.currentMap);
        Assert.True(Maps.maps[awake].SceneObject.ActiveSelf);
    }

    [Fact]
    public void SpawnPositionsLieInTheBoxFromAPointToRangeFurther()
    {
        BuildScene();
        MapController map = Maps.GetCurrentMap()!;
        for (int k = 0; k < 200; k++)
        {
            Vector3 p = map.GetRandomEnemySpawnPosition(5f);
            Assert.Contains(SpawnPoints, s => Vector3.Min(p - s, Vector3.Zero) == Vector3.Zero && Vector3.Max(p - s, new Vector3(5)) == new Vector3(5));
        }
    }
}
