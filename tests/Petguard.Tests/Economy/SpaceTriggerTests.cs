using System.Numerics;
using Petguard.Economy;
using Petguard.Engine.Hosting;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Tests.Economy;

public sealed class SpaceTriggerTests
{
    private sealed class RecordingTrigger : SpaceTrigger
    {
        public readonly List<string> seen = [];

        public override void OnEnter(DynamicObject soul) => seen.Add("enter " + soul.SceneObject.Name);
        public override void OnExit(DynamicObject soul) => seen.Add("exit " + soul.SceneObject.Name);
        public override void OnEnter() => seen.Add("enter");
        public override void OnExit() => seen.Add("exit");

        /// <summary>Hands over an entry the way the physics world does.</summary>
        public void Deliver(Collider other) => OnTriggerEnter(other);
    }

    public enum Visitor { EntityOnCollider, NoEntity, EntityOnParent, WrongTag }

    public static TheoryData<Visitor, string[]> Cases => new()
    {
        { Visitor.EntityOnCollider, ["enter Visitor", "enter", "exit Visitor", "exit"] },
        { Visitor.NoEntity, ["enter", "exit"] },
        // The entity is looked up on the collider's own object only.
        { Visitor.EntityOnParent, ["enter", "exit"] },
        { Visitor.WrongTag, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CountedCollidersReachTheHooksWithTheEntityFirst(Visitor visitor, string[] expected)
    {
        var scene = new Scene(1);
        var host = new HeadlessHost(scene);
        RecordingTrigger trigger = AddTrigger(scene);
        SceneObject mover = AddVisitor(scene, visitor, new Vector3(0.5f, 0, 0));

        host.StepFrames(3);
        mover.Transform.Position = new Vector3(20, 0, 0);
        host.StepFrames(3);

        Assert.Equal(expected, trigger.seen);
    }

    [Fact]
    public void AnEntryWhileTheTriggerIsInactiveIsIgnored()
    {
        var scene = new Scene(1);
        var host = new HeadlessHost(scene);
        RecordingTrigger trigger = AddTrigger(scene);
        SceneObject mover = AddVisitor(scene, Visitor.EntityOnCollider, new Vector3(20, 0, 0));
        host.Step();

        trigger.SceneObject.SetActive(false);
        mover.Transform.Position = Vector3.Zero;
        host.StepFrames(3);
        trigger.Deliver(mover.GetComponent<Collider>()!);

        Assert.Empty(trigger.seen);
    }

    private static RecordingTrigger AddTrigger(Scene scene)
    {
        var obj = new SceneObject("Trigger");
        obj.AddComponent(new SphereCollider { isTrigger = true, radius = 1f });
        RecordingTrigger trigger = obj.AddComponent(new RecordingTrigger { triggeringTag = "Player" });
        scene.Add(obj);
        return trigger;
    }

    private static SceneObject AddVisitor(Scene scene, Visitor visitor, Vector3 at)
    {
        var root = new SceneObject("Visitor") { Tag = visitor == Visitor.WrongTag ? "Enemy" : "Player" };
        root.Transform.Position = at;
        root.AddComponent(new Rigidbody { useGravity = false });
        if (visitor is Visitor.EntityOnCollider or Visitor.WrongTag) root.AddComponent(new DynamicObject());
        scene.Add(root);
        if (visitor == Visitor.EntityOnParent)
        {
            root.AddComponent(new DynamicObject());
            var child = new SceneObject("Body") { Tag = "Player" };
            child.AddComponent(new SphereCollider { radius = 0.5f });
            scene.Add(child, root);
            return root;
        }
        root.AddComponent(new SphereCollider { radius = 0.5f });
        return root;
    }
}
