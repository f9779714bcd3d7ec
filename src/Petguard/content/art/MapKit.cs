using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>
/// What every arena shares: a 60 m square ground on a wider surround, a boundary, the fountain and
/// the named markers where the player, the pet, enemies and shops are placed.
/// </summary>
public static class MapKit
{
    public const float HalfSize = 30f;
    public const string PlayerStart = "PlayerStart";
    public const string PetStart = "PetStart";
    public const string Fountain = "Fountain";
    /// <summary>The wide backdrop beyond the arena's ground.</summary>
    public const string Surround = "Surround";
    public const string EnemySpawnPrefix = "EnemySpawn";
    public const string ShopLocationPrefix = "ShopLocation";
    public const int EnemySpawnCount = 10;
    public const int ShopLocationCount = 4;

    /// <summary>
    /// Enemies are spawned at a marker plus up to this much further along x and z, so markers sit
    /// this much back from where the spawn box should be centred.
    /// </summary>
    public const float SpawnSpread = 5f;

    public static readonly Vector3 PlayerStartPosition = new(0, 0, 6f);
    public static readonly Vector3 PetStartPosition = new(1.5f, 0, 4.5f);
    public static readonly Vector3 FountainPosition = new(0, 0, -4f);

    /// <summary>
    /// The weapon gacha and the summoner stand either side of the start, inside the middle that
    /// props keep clear of, so every map has room for them and they are a few steps away.
    /// </summary>
    public static readonly Vector3 GachaPosition = new(-5f, 0, 9.5f);
    public static readonly Vector3 SummonerPosition = new(5f, 0, 9.5f);

    private static readonly Vector3[] ShopPlaces = [new(-11f, 0, -11f), new(11f, 0, -11f), new(-11f, 0, 12f), new(11f, 0, 12f)];

    public static SceneObject Arena(string name, Color ground, Color surround)
    {
        var root = new SceneObject(name);
        Part(root, "Ground", PrimitiveShape.Cube, ground, new Vector3(0, -0.1f, 0), new Vector3(HalfSize * 2f + 2f, 0.2f, HalfSize * 2f + 2f));
        Part(root, Surround, PrimitiveShape.Cube, surround, new Vector3(0, -0.25f, 0), new Vector3(200f, 0.2f, 200f));
        return root;
    }

    /// <summary>Lays markers on the map: start points, the spawn ring just inside the bounds and four shop places.</summary>
    public static void Markers(SceneObject root)
    {
        Pivot(root, PlayerStart, PlayerStartPosition);
        Pivot(root, PetStart, PetStartPosition);
        for (int i = 0; i < EnemySpawnCount; i++)
        {
            Vector2 c = SpawnCentre(i);
            Pivot(root, EnemySpawnPrefix + i, new Vector3(c.X - SpawnSpread / 2f, 0, c.Y - SpawnSpread / 2f));
        }
        for (int i = 0; i < ShopPlaces.Length; i++) Pivot(root, ShopLocationPrefix + i, ShopPlaces[i]);
    }

    /// <summary>
    /// How far a prop's place stays from the gacha and the summoner: the widest prop's half length
    /// (a parked car), the stand's own and room to walk round it.
    /// </summary>
    public const float StandClearance = 5.5f;

    /// <summary>True where props must not stand: the middle, round the stands, around each spawn point and each shop place.</summary>
    public static bool IsKeptClear(float x, float z)
    {
        var p = new Vector2(x, z);
        if (p.LengthSquared() < 11f * 11f) return true;
        if (Vector2.DistanceSquared(p, new Vector2(GachaPosition.X, GachaPosition.Z)) < StandClearance * StandClearance) return true;
        if (Vector2.DistanceSquared(p, new Vector2(SummonerPosition.X, SummonerPosition.Z)) < StandClearance * StandClearance) return true;
        for (int i = 0; i < EnemySpawnCount; i++)
        {
            Vector2 centre = SpawnCentre(i);
            if (Vector2.DistanceSquared(p, centre) < 5f * 5f) return true;
            // The marker itself sits back from the middle of its spawn box.
            if (Vector2.DistanceSquared(p, centre - new Vector2(SpawnSpread / 2f)) < 3f * 3f) return true;
        }
        for (int i = 0; i < ShopPlaces.Length; i++)
        {
            if (Vector2.DistanceSquared(p, new Vector2(ShopPlaces[i].X, ShopPlaces[i].Z)) < 3.5f * 3.5f) return true;
        }
        return false;
    }

    private static Vector2 SpawnCentre(int i)
    {
        const float radius = HalfSize - 5f;
        float a = i * MathF.Tau / EnemySpawnCount + 0.3f;
        return new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
    }

    public static SceneObject AddFountain(SceneObject root, Color stone, Color water)
    {
        var f = Pivot(root, Fountain, FountainPosition);
        Part(f, "Basin", PrimitiveShape.Cylinder, stone, new Vector3(0, 0.35f, 0), new Vector3(4.2f, 0.7f, 4.2f)).WithShadow(2.3f);
        Part(f, "Water", PrimitiveShape.Cylinder, water, new Vector3(0, 0.62f, 0), new Vector3(3.7f, 0.2f, 3.7f), emission: water * 0.25f);
        Part(f, "Pillar", PrimitiveShape.Cylinder, stone, new Vector3(0, 1.2f, 0), new Vector3(0.5f, 1.6f, 0.5f));
        Part(f, "Bowl", PrimitiveShape.Cone, stone, new Vector3(0, 2.05f, 0), new Vector3(1.6f, 0.5f, 1.6f), new Vector3(180f, 0, 0));
        Part(f, "Spout", PrimitiveShape.Sphere, water, new Vector3(0, 2.45f, 0), new Vector3(0.6f, 0.7f, 0.6f), emission: water * 0.3f);
        return f;
    }

    /// <summary>A wall around the arena: four long runs with posts along them.</summary>
    public static void Boundary(SceneObject root, Color wall, Color post, float height, float thickness, float postEvery)
    {
        var bounds = root.AddChild("Bounds");
        float len = HalfSize * 2f + thickness;
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float at = (side % 2 == 0 ? -1f : 1f) * (HalfSize + thickness / 2f);
            Vector3 pos = alongX ? new Vector3(0, height / 2f, at) : new Vector3(at, height / 2f, 0);
            Vector3 size = alongX ? new Vector3(len, height, thickness) : new Vector3(thickness, height, len);
            Part(bounds, "Wall" + side, PrimitiveShape.Cube, wall, pos, size);
            if (postEvery <= 0f) continue;
            for (float t = -HalfSize; t <= HalfSize + 0.01f; t += postEvery)
            {
                Vector3 p = alongX ? new Vector3(t, height * 0.6f, at) : new Vector3(at, height * 0.6f, t);
                Part(bounds, "Post", PrimitiveShape.Cube, post, p, new Vector3(thickness * 1.6f, height * 1.2f, thickness * 1.6f));
            }
        }
    }

    /// <summary>Scatters props from a seeded draw, keeping clear of the middle, the markers and each other.</summary>
    public static void Scatter(SceneObject root, int seed, int count, Func<int, SceneObject> make, float spacing = 4f)
    {
        var rng = new Random(seed);
        var placed = new List<Vector2>(count);
        for (int tries = 0; placed.Count < count && tries < count * 40; tries++)
        {
            float x = (float)(rng.NextDouble() * 2 - 1) * (HalfSize - 3f);
            float z = (float)(rng.NextDouble() * 2 - 1) * (HalfSize - 3f);
            if (IsKeptClear(x, z)) continue;
            var p = new Vector2(x, z);
            bool crowded = false;
            for (int i = 0; i < placed.Count && !crowded; i++) crowded = Vector2.DistanceSquared(placed[i], p) < spacing * spacing;
            if (crowded) continue;
            placed.Add(p);
            PropModels.Place(root, make(placed.Count - 1), x, z, (float)rng.NextDouble() * 360f);
        }
    }
}
