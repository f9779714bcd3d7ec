using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Actors;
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
        // A first launch: the first level open, every other one locked.
        bool[] unlocked = LevelManager.i.unlocked!;
        Assert.Equal(LevelManager.i.levelDB!.levels.Length, unlocked.Length);
        Assert.True(unlocked[0]);
        Assert.All(unlocked.Skip(1), Assert.False);
    }

    /// <summary>
    /// A figure pressed into a gap narrower than itself wedges there, and its wave never ends; so
    /// between any two obstacles the ground is either closed or wide enough for the widest figure.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryMap))]
    public void NoGapBetweenObstaclesIsNarrowerThanTheWidestFigure(MapIDs id)
    {
        (SceneObject root, List<Collider> solids) = BuiltArena(id);
        float widest = WidestFigure();
        List<(Collider Solid, Vector2[] Outline)> footprints = solids.Select(c => (c, Footprint(c.WorldShape))).ToList();

        var tight = new List<string>();
        for (int i = 0; i < footprints.Count; i++)
        {
            for (int j = i + 1; j < footprints.Count; j++)
            {
                float gap = Gap(footprints[i].Outline, footprints[j].Outline);
                if (gap > 0f && gap <= widest) tight.Add($"{gap:F2} m between {Describe(footprints[i].Solid)} and {Describe(footprints[j].Solid)}");
            }
        }
        Assert.True(tight.Count == 0, string.Join("; ", tight));
    }

    /// <summary>
    /// The gacha, the summoner and the places where the player and the pet start stand on open
    /// ground: no prop stands in them or against them, so each can be walked round and reached.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryMap))]
    public void TheStandsAndTheStartsAreClearOfEveryProp(MapIDs id)
    {
        (SceneObject root, List<Collider> solids) = BuiltArena(id);
        float widest = WidestFigure();
        bool IsStand(Collider c) => c.SceneObject.Transform.Parent?.Parent?.SceneObject.Name is "WeaponGacha" or "Summoner"
            || c.SceneObject.Transform.Parent?.SceneObject.Name is "WeaponGacha" or "Summoner";
        List<Collider> stands = solids.Where(IsStand).ToList();
        Assert.Equal(2, stands.Count);

        var crowded = new List<string>();
        foreach (Collider stand in stands)
        {
            foreach (Collider other in solids.Where(c => !IsStand(c)))
            {
                float gap = Gap(Footprint(stand.WorldShape), Footprint(other.WorldShape));
                if (gap <= widest) crowded.Add($"{gap:F2} m between {Describe(stand)} and {Describe(other)}");
            }
        }
        MapController map = root.GetComponent<MapController>()!;
        foreach (Transform start in (Transform[])[map.playerStartPosition!, map.petStartPosition!])
        {
            foreach (Collider other in solids)
            {
                float gap = DistanceToOutline(new Vector2(start.Position.X, start.Position.Z), Footprint(other.WorldShape));
                if (gap <= widest || Inside(other, start.Position + new Vector3(0, 0.5f, 0))) crowded.Add($"{start.SceneObject.Name} {gap:F2} m from {Describe(other)}");
            }
        }
        Assert.True(crowded.Count == 0, string.Join("; ", crowded));
    }

    private static string Describe(Collider c) => $"{c.SceneObject.Name} at ({c.WorldShape.Center.X:F1}, {c.WorldShape.Center.Z:F1})";

    /// <summary>A box's outline on the ground plane: the hull of its corners seen from above.</summary>
    /// <summary>The map built and stepped once, with the colliders that hold figures back (not the ground, not trigger volumes).</summary>
    private static (SceneObject Root, List<Collider> Solids) BuiltArena(MapIDs id)
    {
        var scene = new Scene(seed: 1);
        SceneObject root = scene.Add(ArenaTemplates.Build(id));
        scene.Step(0.05f);
        var solids = new List<Collider>();
        root.GetComponentsInChildren(solids);
        // Trigger volumes (a stand's space, a pick-up) hold no one back.
        solids.RemoveAll(c => c.SceneObject.Name == "Ground" || c.isTrigger);
        return (root, solids);
    }

    /// <summary>The width of the widest figure that walks the arena.</summary>
    private static float WidestFigure()
        => 2f * MathF.Max(EnemyTemplates.Kinds.Max(k => k.Radius), MathF.Max(CharacterTemplates.Radius, PetTemplates.Radius));

    private static Vector2[] Footprint(WorldShape box)
    {
        var corners = new List<Vector2>(8);
        for (int k = 0; k < 8; k++)
        {
            Vector3 h = box.HalfExtents;
            Vector3 p = box.FromBoxLocal(new Vector3((k & 1) == 0 ? -h.X : h.X, (k & 2) == 0 ? -h.Y : h.Y, (k & 4) == 0 ? -h.Z : h.Z));
            corners.Add(new Vector2(p.X, p.Z));
        }
        List<Vector2> sorted = corners.Distinct().OrderBy(v => v.X).ThenBy(v => v.Y).ToList();
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (Vector2 v in pass == 0 ? sorted : Enumerable.Reverse(sorted))
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], v) <= 0f) hull.RemoveAt(hull.Count - 1);
                hull.Add(v);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull.ToArray();
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>0 for outlines that overlap or touch, otherwise the shortest distance between them.</summary>
    private static float Gap(Vector2[] a, Vector2[] b)
    {
        if (!Separated(a, b) && !Separated(b, a)) return 0f;
        return MathF.Min(a.Min(p => DistanceToOutline(p, b)), b.Min(p => DistanceToOutline(p, a)));
    }

    private static bool Separated(Vector2[] edgesOf, Vector2[] other)
    {
        for (int i = 0; i < edgesOf.Length; i++)
        {
            Vector2 e = edgesOf[(i + 1) % edgesOf.Length] - edgesOf[i];
            var n = new Vector2(-e.Y, e.X);
            if (edgesOf.Max(v => Vector2.Dot(v, n)) < other.Min(v => Vector2.Dot(v, n)) || other.Max(v => Vector2.Dot(v, n)) < edgesOf.Min(v => Vector2.Dot(v, n))) return true;
        }
        return false;
    }

    private static float DistanceToOutline(Vector2 p, Vector2[] outline)
    {
        float best = float.MaxValue;
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], ab = outline[(i + 1) % outline.Length] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    private static bool Inside(Collider c, Vector3 p)
    {
        (Vector3 min, Vector3 max) = c.Bounds;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }
}
