using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Actors;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>Zombies at their victims in a survival game on the real content.</summary>
[Collection(SingletonCollection.Name)]
public sealed class BiteCountTests : RoadSceneTest
{
    public static TheoryData<EnemyIDs> EveryKind()
    {
        var data = new TheoryData<EnemyIDs>();
        foreach (EnemyKind kind in EnemyTemplates.Kinds) data.Add(kind.Id);
        return data;
    }

    /// <summary>
    /// Twenty seconds of one zombie at whom it chases, the player standing idle or the pet standing
    /// still, the other far off. Each bite knocks the victim back out of reach, so the zombie's
    /// attack ends and starts again while its bite is still alive. Every bite, crush or breath that
    /// goes off lands once on the victim: no more (a bite taken up again is not a second bite), no
    /// less (a broad zombie's bite reaches as far as it stands off). Kinds that attack from afar
    /// hit with pooled shots and are left out.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryKind))]
    public void EveryBiteThatGoesOffLandsOnce(EnemyIDs id)
    {
        StartSurvival(waves: false);
        bool chasesPet = Array.Find(EnemyTemplates.Kinds, k => k.Id == id)!.Chases == MovementBahaviourIDs.Pet;
        DynamicObject victim = chasesPet ? Pet : PlayerCharacter, bystander = chasesPet ? PlayerCharacter : Pet;
        Assert.True(Spawner.SpawnEnemy(id, victim.Transform.Position - new Vector3(0, 0, 3f)));
        DynamicObject zombie = Enemies[^1];
        DynamicObject bite = zombie.combat!.weapons[0]!.projectile!.fireEffect!;
        if (bite.GetComponent<ImpactEmitter>() is not { } emitter) return;
        int wakes = 0, landed = 0;
        bite.OnWake += () => wakes++;
        // Counted at the bite: the devil's burning footprints hurt too, at their own beat.
        emitter.OnImpact += struck => { if (struck == victim.impactReceiver) landed++; };
        Hardy(zombie);
        Hardy(victim);
        Hardy(bystander);
        if (chasesPet) Pet.Lock();
        Vector3 away = victim.Transform.Position + new Vector3(0, 0, 20f);

        for (int f = 0; f < 60 * 20; f++)
        {
            bystander.Transform.Position = away;
            Host.Step();
        }

        Assert.True(wakes >= 10, $"{id} bit {wakes} times");
        Assert.Equal(wakes, landed);
    }
}
