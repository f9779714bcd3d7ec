using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Art;
using Petguard.Engine.Scene;

namespace Petguard.Tests.Art;

public class MapModelsTests
{
    public static TheoryData<MapIDs> EveryMap()
    {
        var data = new TheoryData<MapIDs>();
        for (int i = 0; i < (int)MapIDs.nIDs; i++) data.Add((MapIDs)i);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryMap))]
    public void Every_map_has_its_fountain_and_markers_inside_the_arena(MapIDs id)
    {
        MapArtwork map = ModelCatalog.Map(id);
        SceneObject root = map.Root;

        Assert.NotNull(root.FindChild(MapKit.Fountain));
        Assert.True(ModelKit.CountParts(root.FindChild(MapKit.Fountain)!) > 0);
        AssertInside(root, MapKit.PlayerStart, 0f);
        AssertInside(root, MapKit.PetStart, 0f);
        for (int i = 0; i < MapKit.EnemySpawnCount; i++)
        {
            // The spawner adds up to the spread along x and z: the whole box stays in the arena.
            AssertInside(root, MapKit.EnemySpawnPrefix + i, MapKit.SpawnSpread);
        }
        for (int i = 0; i < MapKit.ShopLocationCount; i++) AssertInside(root, MapKit.ShopLocationPrefix + i, 0f);
        Assert.True(MapKit.EnemySpawnCount >= 8);
        Assert.True(MapKit.ShopLocationCount >= 4);
        Assert.True(map.Look.SunDirection.Y < 0, "the sun shines down");
    }

    [Fact]
    public void Maps_are_fresh_each_call_and_differ_from_each_other()
    {
        MapArtwork a = ModelCatalog.Map(MapIDs.Playgrounds);
        Assert.NotSame(a.Root, ModelCatalog.Map(MapIDs.Playgrounds).Root);
        var looks = new HashSet<MapLook>();
        for (int i = 0; i < (int)MapIDs.nIDs; i++) looks.Add(ModelCatalog.Map((MapIDs)i).Look);
        Assert.Equal((int)MapIDs.nIDs, looks.Count);
    }

    private static void AssertInside(SceneObject root, string marker, float spread)
    {
        SceneObject m = root.FindChild(marker)!;
        Assert.NotNull(m);
        Assert.Null(m.GetComponent<Engine.Rendering.MeshRenderer>());
        Vector3 p = m.Transform.Position;
        Assert.InRange(p.X, -MapKit.HalfSize, MapKit.HalfSize - spread);
        Assert.InRange(p.Z, -MapKit.HalfSize, MapKit.HalfSize - spread);
    }
}
