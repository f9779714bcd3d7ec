using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Physics;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Levels;

/// <summary>
/// The real game scene on a chosen map: the walls hold every figure, and whatever still ends up
/// outside the arena, or stuck in it, comes back.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class ArenaHoldTests : RoadSceneTest
{
    private static readonly ForceSettings HeaviestKnockBack = new() { force = 12f, resistance = 0.75f, stopThreshold = 0.1f };

    /// <summary>A survival game on <paramref name="map"/>; with <paramref name="noWaves"/>, its waves bring no enemies, so only a test's own are about.</summary>
    private void Play(MapIDs map, bool noWaves = false)
    {
        Launch(new SaveState { showedTutorial = true, lastMap = map },
            noWaves ? static content => content.Levels.survivalLevelConfig.enemies = new GrowthSettings() : null);
        LevelManager.i!.SetLevel(LevelManager.i.levelDB!.survivalLevelConfig);
        Game.StartGame();
        Host.Step();
        Assert.Equal(map, MapManager.i!.currentMap);
    }

    private static MapController Map => MapManager.i!.GetCurrentMap()!;

    private static DynamicObject Figure(string who) => who == "pet" ? Pet : PlayerCharacter;

    private static void Unbreakable(DynamicObject who)
    {
        Health health = who.GetHealth()!;
        health.maxHealth = 1e9f;
        health.currentHealth = 1e9f;
    }

    private static DynamicObject Spawn(EnemyIDs kind, Vector3 at)
    {
        Assert.True(Spawner.SpawnEnemy(kind, at));
        return Enemies[^1];
    }

    /// <summary>Runs the clock, failing at the first frame that finds one of <paramref name="figures"/> outside the arena.</summary>
    private void HoldInside(float seconds, params DynamicObject[] figures)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameSeconds);
        for (int f = 0; f < frames; f++)
        {
            Host.Step();
            foreach (DynamicObject figure in figures)
            {
                Assert.True(Map.InArena(figure.Transform.Position), $"{figure.SceneObject.Name} left the arena at {figure.Transform.Position} after {f + 1} frames");
            }
        }
    }

    [Theory]
    [InlineData(EnemyIDs.Medium, "pet")]
    [InlineData(EnemyIDs.Basic, "player")]
    public void ACrowdPressingAFigureIntoTheGraveyardFenceNeverCarriesItOver(EnemyIDs chasers, string who)
    {
        Play(MapIDs.Graveyard);
        DynamicObject victim = Figure(who);
        Unbreakable(victim);
        // Cornered at the fence: it stands its ground while a dozen press in from behind.
        victim.Transform.Position = new Vector3(0f, 0f, 29f);
        victim.locked = true;
        var crowd = new List<DynamicObject> { victim };
        for (int i = 0; i < 12; i++) crowd.Add(Spawn(chasers, new Vector3(-3f + (i % 4) * 2f, 0f, 22f + (i / 4) * 2f)));

        HoldInside(6f, crowd.ToArray());

        Assert.True(victim.Transform.Position.Z > 28f, "the victim was held at the fence, not carried off and put back");
    }

    public static TheoryData<MapIDs, string> KnockBacks()
    {
        var data = new TheoryData<MapIDs, string>();
        for (int k = 0; k < (int)MapIDs.nIDs; k++) data.Add((MapIDs)k, "giant");
        data.Add(MapIDs.Graveyard, "pet");
        data.Add(MapIDs.Graveyard, "player");
        return data;
    }

    /// <summary>A push's obstacle ray starts at the body's middle, above a low wall, so the wall must be tall where it counts.</summary>
    [Theory]
    [MemberData(nameof(KnockBacks))]
    public void TheHeaviestKnockBackIntoAWallLeavesTheFigureInside(MapIDs map, string who)
    {
        Play(map, noWaves: true);
        DynamicObject figure = who == "giant" ? Spawn(EnemyIDs.Giant, new Vector3(0f, 0f, 20f)) : Figure(who);
        float radius = figure.GetComponent<CapsuleCollider>()!.radius;
        figure.Transform.Position = new Vector3(-8f, 0f, 30f - radius - 0.05f);
        Host.Step();

        figure.locomotion!.force!.SetForce(Vector3.UnitZ, HeaviestKnockBack, relativeToSelf: false);

        HoldInside(1f, figure);
        Assert.InRange(figure.Transform.Position.Y, -0.1f, 0.1f);
    }

    [Theory]
    [InlineData("player", 35f, 0f)]
    [InlineData("player", 5f, -3f)]
    [InlineData("pet", -40f, 0.5f)]
    [InlineData("pet", 5f, -3f)]
    public void APlayerOrPetOutsideTheArenaOrUnderItsGroundIsPutBackAtItsStart(string who, float x, float y)
    {
        Play(MapIDs.Lot, noWaves: true);
        DynamicObject figure = Figure(who);
        Vector3 start = (who == "pet" ? Map.petStartPosition : Map.playerStartPosition)!.Position;
        figure.Transform.Position = new Vector3(x, y, 5f);
        figure.rb!.velocity = new Vector3(0f, -20f, 4f);

        Host.StepFrames(3);

        Assert.True(Vector3.Distance(start, figure.Transform.Position) < 0.3f, $"{who} is at {figure.Transform.Position}, its start is {start}");
        Assert.True(figure.rb.velocity.Length() < 1f, "it lands still");
    }

    [Fact]
    public void EveryMapsBoundsEndAtTheInnerFacesOfItsWalls()
    {
        Launch();
        foreach (MapController map in MapManager.i!.maps.Values)
        {
            ArenaBounds b = map.bounds;
            Assert.Equal(-b.Min.X, b.Max.X);
            Assert.Equal(-b.Min.Z, b.Max.Z);
            Assert.True(b.Min.Y < 0f && b.Max.Y > 10f, "from under the ground up");
            var walls = new List<BoxCollider>();
            map.SceneObject.FindChild("Bounds")!.GetComponentsInChildren(walls, includeInactive: true);
            Assert.Equal(4, walls.Count);
            foreach (BoxCollider wall in walls)
            {
                Vector3 centre = wall.Transform.Position + wall.center;
                Vector3 half = wall.size * 0.5f;
                float inner = MathF.Abs(centre.X) > MathF.Abs(centre.Z) ? MathF.Abs(centre.X) - half.X : MathF.Abs(centre.Z) - half.Z;
                Assert.Equal(b.Max.X, inner, 3);
                Assert.True(wall.size.Y >= 2f * 3.2f, $"{map.SceneObject.Name}'s {wall.SceneObject.Name} is taller than a giant on a giant");
            }
        }
    }

    /// <summary>
    /// An enemy walking square into the east slide of the playground, with the pet straight behind
    /// it, never gets past; after 10 s of no progress it is sent back to a spawn point. One biting
    /// the pet makes no progress either, but is where it wants to be and stays.
    /// </summary>
    [Theory]
    [InlineData("behind the slide", true)]
    [InlineData("at the pet", false)]
    public void AnEnemyThatGetsNoNearerItsTargetForTenSecondsIsRecalled(string where, bool recalled)
    {
        Play(MapIDs.Playgrounds, noWaves: true);
        (Vector3 min, Vector3 max) = EastSlide().Bounds;
        float x = (min.X + max.X) * 0.5f;
        Unbreakable(Pet);
        Pet.locked = true;
        Pet.Transform.Position = new Vector3(x, 0f, max.Z + 3f);
        Vector3 at = where == "at the pet" ? Pet.Transform.Position - new Vector3(0f, 0f, 1f) : new Vector3(x, 0f, min.Z - 0.5f);
        DynamicObject enemy = Spawn(EnemyIDs.Medium, at);

        float recalledAt = -1f;
        float startTime = Host.Scene.Clock.Time;
        Vector3 last = enemy.Transform.Position;
        while (Host.Scene.Clock.Time - startTime < 12f && recalledAt < 0f)
        {
            Host.Step();
            if (Vector3.Distance(last, enemy.Transform.Position) > 2f) recalledAt = Host.Scene.Clock.Time - startTime;
            last = enemy.Transform.Position;
        }

        if (!recalled)
        {
            Assert.True(recalledAt < 0f, $"recalled after {recalledAt} s");
            return;
        }
        Assert.InRange(recalledAt, 10f, 10.5f);
        Assert.Contains(Map.enemySpawnPositions, p => Vector3.Distance(p.Position, enemy.Transform.Position) < 0.2f);
        Assert.Contains(enemy, Enemies);
    }

    private static Collider EastSlide()
    {
        foreach (var child in Map.SceneObject.Children)
        {
            if (child.Name == "Slide" && child.Transform.Position.X > 0f) return child.GetComponent<BoxCollider>()!;
        }
        throw new InvalidOperationException("the playground has no east slide");
    }
}
