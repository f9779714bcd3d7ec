using System.Numerics;
using Petguard.Catalogue;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>Foes right in the hero's face: a held sword keeps swinging at them, the wand's burst reaches them.</summary>
[Collection(SingletonCollection.Name)]
public sealed class CloseQuartersTests : RoadSceneTest
{
    /// <summary>A foe that stays in the sword's reach is hit swing after swing, not once.</summary>
    [Fact]
    public void AFoeThatStaysInReachIsHitEverySwing()
    {
        StartSurvival(waves: false);
        Assert.Equal(WeaponIDs.Sword, PlayerCharacter.combat!.CurrentWeapon!.id);
        Vector3 ahead = PlayerCharacter.Transform.Position + new Vector3(0, 0, 1.4f);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Giant, ahead));
        DynamicObject giant = Enemies[^1];
        Health health = giant.GetHealth()!;
        int hits = 0;
        health.OnLose += () => hits++;

        // Three seconds of a held attack; the giant leans back in as fast as it is pushed away.
        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        for (int f = 0; f < 180; f++)
        {
            giant.Transform.Position = ahead;
            Host.PointerDrag(cursor);
            Host.Step();
        }
        Host.PointerUp(cursor);

        Assert.InRange(hits, 5, 8);
    }

    /// <summary>
    /// The wand's burst starts just past its tip: a zombie a step away is hurt, as one further off
    /// is. The wand is taken and the button pressed in the same frame, which must arm it too.
    /// </summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(3f)]
    public void TheWandHurtsAZombieAStepAway(float distance)
    {
        StartSurvival(waves: false);
        PlayerCharacter.combat!.PickUpWeapon(0, WeaponIDs.LunarWand);
        Vector3 at = PlayerCharacter.Transform.Position + new Vector3(0, 0, distance);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, at));
        DynamicObject zombie = Enemies[^1];
        zombie.Lock();
        Health health = zombie.GetHealth()!;
        float full = health.currentHealth;

        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        for (int f = 0; f < 90; f++)
        {
            zombie.Transform.Position = at;
            Host.PointerDrag(cursor);
            Host.Step();
        }
        Host.PointerUp(cursor);

        Assert.True(health.currentHealth < full || !zombie.SceneObject.ActiveSelf, "the burst reached it");
    }
}
