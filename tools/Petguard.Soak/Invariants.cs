using System.Globalization;
using System.Numerics;
using System.Text;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;

namespace Petguard.Soak;

/// <summary>
/// The checks that hold at any moment of a run, each one case per round: finite positions, the
/// figures inside the arena while a game is in progress, pools keeping their copies, awake enemies
/// exactly the spawner's list, and no enemy alive between games.
/// </summary>
internal sealed class Invariants(Tally tally)
{
    private readonly List<(string name, Pool? pool, int copies)> pools = new(64);
    private readonly Dictionary<DynamicObject, string> enemyNames = new(256);
    private readonly List<DynamicObject> awake = new(256);
    private readonly HashSet<DynamicObject> listed = new(256);
    private int petCopies;

    /// <summary>Counts every pool's copies once the scene is built; later rounds compare with it.</summary>
    public void TakeCensus()
    {
        pools.Clear();
        enemyNames.Clear();
        if (PoolManager.i is { } pm)
        {
            Census("effect", pm.generalVFx);
            Census("explosion", pm.explosions);
            Census("coin", pm.coins);
            Census("shop", pm.shops);
            Census("enemy", pm.enemies);
            Census("turret", pm.turrets);
            Census("equipment", pm.tacticalEquipments);
            Census("power-up", pm.powerUps);
            foreach (EnemyIDs id in Enum.GetValues<EnemyIDs>())
            {
                if (pm.enemies[id] is not { } pool) continue;
                int k = 0;
                foreach (DynamicObject copy in pool.objects) enemyNames[copy] = $"{id} #{k++}";
            }
        }
        petCopies = PetManager.i?.pets.Count ?? 0;
    }

    private void Census<TKey>(string category, PoolTable<TKey> table) where TKey : struct, Enum
    {
        foreach (TKey id in Enum.GetValues<TKey>())
        {
            if (table.ContainsKey(id)) pools.Add(($"{category} pool {id}", table[id], table[id]?.objects.Count ?? 0));
        }
    }

    public string NameOf(DynamicObject enemy) => enemyNames.TryGetValue(enemy, out string? name) ? name : enemy.SceneObject.Name;

    /// <summary>One round of every check that applies now.</summary>
    public void CheckAll(Scene scene, bool inProgress)
    {
        FinitePositions(scene);
        if (inProgress) InsideTheArena();
        PoolsKeepTheirCopies();
        AwakeEnemiesAreListed();
        if (!inProgress) NoEnemiesBetweenGames();
    }

    public void FinitePositions(Scene scene)
    {
        bool bad = false;
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int k = 0; k < roots.Count; k++) WalkFinite(roots[k], ref bad);
        if (!bad) tally.Pass();
    }

    private void WalkFinite(SceneObject obj, ref bool bad)
    {
        if (!obj.ActiveInHierarchy) return;
        Vector3 p = obj.Transform.Position;
        if (!Finite(p)) Report("non-finite position " + PathOf(obj), $"non-finite position {Show(p)} on {PathOf(obj)}", ref bad);
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            PixelRect r = rect.ScreenRect;
            if (!float.IsFinite(r.X) || !float.IsFinite(r.Y) || !float.IsFinite(r.Width) || !float.IsFinite(r.Height))
                Report("non-finite rectangle " + PathOf(obj), $"non-finite screen rectangle {r} on {PathOf(obj)}", ref bad);
        }
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int k = 0; k < children.Count; k++) WalkFinite(children[k], ref bad);
    }

    /// <summary>The first offender of a round makes the failed case; the rest are noted under it.</summary>
    private void Report(string key, string message, ref bool bad)
    {
        if (!bad) tally.Fail(key, message);
        else tally.Note(key, message);
        bad = true;
    }

    public void InsideTheArena()
    {
        if (ArenaBounds.Of(MapManager.i?.GetCurrentMap()) is not { } arena)
        {
            tally.Fail("arena", "the current map has no ground to hold the figures to");
            return;
        }
        bool bad = false;
        if (PlayerController.player?.playerCharacter is { } me && me.SceneObject.ActiveInHierarchy) Inside(arena, me, "the player", ref bad);
        if (PetManager.i?.GetCurrentPet() is { } pet && pet.SceneObject.ActiveInHierarchy) Inside(arena, pet, "the pet", ref bad);
        // Every awake enemy, listed or not: one that left the list must not leave the arena unseen.
        CollectAwake();
        List<DynamicObject>? enemies = SpawnManager.i?.activeEnemies;
        for (int k = 0; enemies != null && k < enemies.Count; k++)
        {
            if (!awake.Contains(enemies[k])) awake.Add(enemies[k]);
        }
        for (int k = 0; k < awake.Count; k++)
        {
            if (awake[k].SceneObject.ActiveInHierarchy) Inside(arena, awake[k], "enemy " + NameOf(awake[k]), ref bad);
        }
        if (!bad) tally.Pass();
    }

    private void Inside(ArenaBounds arena, DynamicObject who, string name, ref bool bad)
    {
        Vector3 p = who.Transform.Position;
        if (arena.Outside(p) is not { } why) return;
        string map = MapManager.i?.currentMap.ToString() ?? "?";
        Report($"escape {name}", $"{name} {why} of {map} at {Show(p)}", ref bad);
    }

    public void PoolsKeepTheirCopies()
    {
        bool bad = false;
        for (int k = 0; k < pools.Count; k++)
        {
            (string name, Pool? pool, int copies) = pools[k];
            int now = pool?.objects.Count ?? 0;
            if (now != copies) Report("pool " + name, $"{name} holds {now} copies, built with {copies}", ref bad);
        }
        int pets = PetManager.i?.pets.Count ?? 0;
        if (pets != petCopies) Report("pets", $"the pet manager holds {pets} pets, built with {petCopies}", ref bad);
        if (!bad) tally.Pass();
    }

    public void AwakeEnemiesAreListed()
    {
        CollectAwake();
        listed.Clear();
        bool bad = false;
        List<DynamicObject> list = SpawnManager.i?.activeEnemies ?? [];
        for (int k = 0; k < list.Count; k++)
        {
            DynamicObject e = list[k];
            if (!listed.Add(e)) Report("listed twice " + NameOf(e), $"enemy {NameOf(e)} is in the spawner's list twice", ref bad);
            if (!e.SceneObject.ActiveSelf) Report("listed asleep " + NameOf(e), $"enemy {NameOf(e)} is in the spawner's list but asleep", ref bad);
        }
        for (int k = 0; k < awake.Count; k++)
        {
            if (!listed.Contains(awake[k]))
                Report("unlisted " + NameOf(awake[k]), $"enemy {NameOf(awake[k])} is awake at {Show(awake[k].Transform.Position)} but not in the spawner's list", ref bad);
        }
        if (!bad) tally.Pass();
    }

    public void NoEnemiesBetweenGames()
    {
        CollectAwake();
        int listedCount = SpawnManager.i?.activeEnemies.Count ?? 0;
        if (awake.Count == 0 && listedCount == 0)
        {
            tally.Pass();
            return;
        }
        var names = new StringBuilder();
        for (int k = 0; k < awake.Count && k < 8; k++) names.Append(k == 0 ? "" : ", ").Append(NameOf(awake[k]));
        tally.Fail("between games", $"between games {awake.Count} enemies are awake ({names}) and {listedCount} listed");
    }

    /// <summary>The awake copies of every enemy pool.</summary>
    private void CollectAwake()
    {
        awake.Clear();
        for (int k = 0; k < pools.Count; k++)
        {
            if (!pools[k].name.StartsWith("enemy ", StringComparison.Ordinal) || pools[k].pool is not { } pool) continue;
            foreach (DynamicObject copy in pool.objects)
            {
                if (copy.SceneObject.ActiveSelf) awake.Add(copy);
            }
        }
    }

    public static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static string Show(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:F1}, {v.Y:F1}, {v.Z:F1})");

    private static string PathOf(SceneObject obj)
    {
        string path = obj.Name;
        for (SceneObject? o = obj.Parent; o != null; o = o.Parent) path = o.Name + "/" + path;
        return path;
    }
}
