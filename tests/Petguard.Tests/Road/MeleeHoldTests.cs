using System.Numerics;
using Petguard.Catalogue;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>A held sword swings on: a foe that stays in its reach is hit swing after swing, not once.</summary>
[Collection(SingletonCollection.Name)]
public sealed class MeleeHoldTests : RoadSceneTest
{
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
}
