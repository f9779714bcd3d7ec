using System.Numerics;
using Petguard.Economy;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Economy;

[Collection(SingletonCollection.Name)]
public sealed class TriggerSubclassTests : GameSceneTest
{
    [Fact]
    public void DieOnTriggerKillsItsOwnEntityOnceWithinTheContact()
    {
        Start();
        var zone = new SceneObject("Zone");
        zone.Transform.Position = new Vector3(10, 0, 0);
        zone.AddComponent(new SphereCollider { isTrigger = true, radius = 1f });
        DynamicObject soul = zone.AddComponent(new DynamicObject());
        zone.AddComponent(new DieOnTrigger { triggeringTag = "Player" });
        int deaths = 0;
        soul.OnDeath += () => deaths++;
        Scene.Add(zone);
        Host.Step();

        Player.Transform.Position = new Vector3(10, 0, 0);
        Host.StepFrames(3);
        Player.Transform.Position = Vector3.Zero;
        Host.StepFrames(3);
        Player.Transform.Position = new Vector3(10, 0, 0);
        Host.StepFrames(3);

        Assert.False(zone.ActiveSelf);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void AChaserFollowsTheFirstVisitorUntilItLeavesOrDiesWhilePlayRuns()
    {
        Start();
        var chaser = new SceneObject("Chaser");
        chaser.Transform.Position = new Vector3(30, 0, 0);
        chaser.AddComponent(new SphereCollider { isTrigger = true, radius = 2f });
        chaser.AddComponent(new DynamicObject());
        FollowTargetBehaviour follow = chaser.AddComponent(new FollowTargetBehaviour());
        chaser.AddComponent(new SwitchTargetOnInteraction { triggeringTag = "Pet" });
        Scene.Add(chaser);
        SceneObject pet = AddBody("Pet", new Vector3(60, 0, 0), tag: "Pet");
        SceneObject stray = AddBody("Stray", new Vector3(70, 0, 0), tag: "Pet");
        Game.StartGame();
        Host.Step();

        pet.Transform.Position = new Vector3(31, 0, 0);
        Host.StepFrames(2);
        stray.Transform.Position = new Vector3(29, 0, 0);
        Host.StepFrames(2);
        Assert.Same(pet.Transform, follow.alternateTarget);

        // The first one leaves: back to the own target, though the second is still inside.
        pet.Transform.Position = new Vector3(60, 0, 0);
        Host.StepFrames(2);
        Assert.Null(follow.alternateTarget);

        pet.Transform.Position = new Vector3(31, 0, 0);
        Host.StepFrames(2);
        Game.PauseGame();
        pet.GetComponent<DynamicObject>()!.Die();
        Host.StepFrames(2);
        Assert.Same(pet.Transform, follow.alternateTarget);

        Game.UnpauseGame();
        Host.Step();
        Assert.Null(follow.alternateTarget);
    }
}
