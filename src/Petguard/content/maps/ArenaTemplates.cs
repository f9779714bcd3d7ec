using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Actors;
using Petguard.Content.Art;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Presentation;

namespace Petguard.Content.Maps;

/// <summary>
/// The seven arenas as map templates: the art's ground, walls, props, fountain and markers, made
/// solid, with the map's entity, its controller, its own sky and its own sun.
/// </summary>
internal static class ArenaTemplates
{
    /// <summary>Parts of the art that lie flat on the ground or only mark a place.</summary>
    private static readonly HashSet<string> NotObstacles = new(StringComparer.Ordinal)
    {
        "Ground", "Surround", "Path", "Square", "Bounds", MapKit.Fountain, MapKit.PlayerStart, MapKit.PetStart,
    };

    private const string ReflectorTag = "Reflector";

    /// <summary>Far taller than the tallest figure, and than one figure standing on another.</summary>
    private const float WallHeight = 8f;
    /// <summary>Deep enough that no crowd presses a figure past the middle of the wall's box in one step.</summary>
    private const float WallThickness = 3f;
    private const float GroundDepth = 2f;
    /// <summary>Below the ground by more than this, a figure has fallen through and is put back.</summary>
    private const float FallDepth = 1f;
    /// <summary>Room to spare beyond the widest figure in a passage between obstacles.</summary>
    private const float PassageRoom = 0.2f;

    public static string NameOf(MapIDs id) => "Map" + id;

    public static void Register(TemplateRegistry templates)
    {
        for (int k = 0; k < (int)MapIDs.nIDs; k++)
        {
            var id = (MapIDs)k;
            templates.Register(new Template(NameOf(id), () => Build(id)));
        }
    }

    /// <summary>The map manager's list, one entry per arena, from the registered templates.</summary>
    public static MapTemplate[] MapTemplates(TemplateRegistry templates)
    {
        var list = new List<MapTemplate>((int)MapIDs.nIDs);
        for (int k = 0; k < (int)MapIDs.nIDs; k++)
        {
            var id = (MapIDs)k;
            if (templates.TryGet(NameOf(id), out Template template)) list.Add(new MapTemplate { id = id, template = template });
        }
        return list.ToArray();
    }

    public static SceneObject Build(MapIDs id)
    {
        MapArtwork art = ModelCatalog.Map(id);
        SceneObject root = art.Root;

        // The walls, the fountain and the stands stay whatever stands near them.
        var fixedObstacles = new List<BoxCollider>(5);
        List<BoxCollider> obstacles = MakeSolid(root, fixedObstacles);

        SceneObject fountainObject = root.FindChild(MapKit.Fountain) ?? root.AddChild(MapKit.Fountain);
        if (StaticColliders.AroundFootprint(fountainObject) is { } basin) fixedObstacles.Add(basin);
        fountainObject.AddComponent(new SeeThroughProp());
        DynamicObject fountain = fountainObject.AddComponent(new DynamicObject());
        // The gacha and the summoner stay too: a prop that crowds them makes way.
        Shops.StandTemplates.AddTo(root, fixedObstacles);
        obstacles = ObstacleGaps.OpenTightGaps(obstacles, fixedObstacles, Passage());

        var skyObject = root.AddChild("Sky");
        Sky sky = skyObject.AddComponent(new Sky());
        art.Look.ApplyTo(sky);
        var sunObject = root.AddChild("Sun");
        Light sun = sunObject.AddComponent(new Light());
        art.Look.ApplyTo(sun);

        root.AddComponent(new DynamicObject());
        root.AddComponent(new MapController
        {
            playerStartPosition = root.FindChild(MapKit.PlayerStart)?.Transform,
            petStartPosition = root.FindChild(MapKit.PetStart)?.Transform,
            enemySpawnPositions = Markers(root, MapKit.EnemySpawnPrefix, obstacles),
            popUpShopLocations = Markers(root, MapKit.ShopLocationPrefix, obstacles),
            fountain = fountain,
            skybox = sky,
            sun = sun,
            bounds = ArenaBounds.Square(MapKit.HalfSize, FallDepth),
        });
        return root;
    }

    /// <summary>
    /// The ground and the wall runs get their own boxes (the runs' go into <paramref name="walls"/>);
    /// every standing prop a box round its footprint, returned.
    /// </summary>
    private static List<BoxCollider> MakeSolid(SceneObject root, List<BoxCollider> walls)
    {
        var obstacles = new List<BoxCollider>(64);
        if (root.FindChild("Ground") is { } ground) StaticColliders.UnderGround(ground, GroundDepth);
        if (root.FindChild("Bounds") is { } bounds)
        {
            IReadOnlyList<SceneObject> runs = bounds.Children;
            for (int k = 0; k < runs.Count; k++)
            {
                if (!runs[k].Name.StartsWith("Wall", StringComparison.Ordinal)) continue;
                walls.Add(StaticColliders.AroundWallRun(runs[k], root.Transform.Position, WallHeight, WallThickness));
                // Roaming pets glance off walls and props.
                runs[k].Tag = ReflectorTag;
            }
        }
        IReadOnlyList<SceneObject> children = root.Children;
        for (int k = 0; k < children.Count; k++)
        {
            SceneObject child = children[k];
            if (IsMarkerOrFlat(child.Name)) continue;
            if (StaticColliders.AroundFootprint(child) is not { } box) continue;
            obstacles.Add(box);
            child.Tag = ReflectorTag;
            // Whatever stands up from the ground may come between the camera and the hero.
            child.AddComponent(new SeeThroughProp());
        }
        return obstacles;
    }

    /// <summary>The narrowest passage left between obstacles: the widest figure, with room to spare.</summary>
    private static float Passage()
    {
        float widest = MathF.Max(CharacterTemplates.Radius, PetTemplates.Radius);
        foreach (EnemyKind kind in EnemyTemplates.Kinds) widest = MathF.Max(widest, kind.Radius);
        return 2f * widest + PassageRoom;
    }

    private static bool IsMarkerOrFlat(string name)
        => NotObstacles.Contains(name)
            || name.StartsWith(MapKit.EnemySpawnPrefix, StringComparison.Ordinal)
            || name.StartsWith(MapKit.ShopLocationPrefix, StringComparison.Ordinal)
            || name.StartsWith("Lawn", StringComparison.Ordinal)
            || name.StartsWith("Line", StringComparison.Ordinal);

    /// <summary>
    /// Markers named prefix0, prefix1, … in order, leaving out any that a building or prop stands
    /// on: an enemy or a shop put there would start inside it.
    /// </summary>
    private static Transform[] Markers(SceneObject root, string prefix, List<BoxCollider> obstacles)
    {
        var found = new List<Transform>(16);
        for (int k = 0; root.FindChild(prefix + k) is { } marker; k++)
        {
            if (!IsCovered(marker.Transform.Position, obstacles)) found.Add(marker.Transform);
        }
        return found.ToArray();
    }

    private static bool IsCovered(Vector3 place, List<BoxCollider> obstacles)
    {
        Vector3 body = place + new Vector3(0, 0.5f, 0);
        for (int k = 0; k < obstacles.Count; k++)
        {
            if (StaticColliders.Covers(obstacles[k], body)) return true;
        }
        return false;
    }
}
