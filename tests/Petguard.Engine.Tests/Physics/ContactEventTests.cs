using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Physics;

public class ContactEventTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lasting_touch_reaches_the_side_that_listens_when_the_other_does_not(bool ballListens)
    {
        var f = new PhysicsFixture();
        if (ballListens)
        {
            f.Sphere("ball", new Vector3(0, 0.9f, 0));
            Deaf(f, "floor", new BoxCollider { size = Vector3.One }, null);
        }
        else
        {
            Deaf(f, "ball", new SphereCollider { radius = 0.5f }, new Vector3(0, 0.9f, 0));
            f.Box("floor", Vector3.Zero, Vector3.One);
        }

        f.Steps(3);
        string listener = ballListens ? "ball" : "floor", other = ballListens ? "floor" : "ball";
        Assert.Equal([$"{listener} hit {other}", $"{listener} stay {other}", $"{listener} stay {other}"], f.Log);
    }

    /// <summary>An object with a collider and no one hearing its contacts; a body when placed.</summary>
    private static void Deaf(PhysicsFixture f, string name, Collider collider, Vector3? bodyAt)
    {
        var obj = new SceneObject(name);
        if (bodyAt is { } at)
        {
            obj.Transform.LocalPosition = at;
            obj.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        }
        obj.AddComponent(collider);
        f.Scene.Add(obj);
    }

    [Fact]
    public void Solid_touch_enters_then_stays_then_goes_quiet_after_parting()
    {
        var f = new PhysicsFixture();
        SceneObject ball = f.Sphere("ball", new Vector3(0, 0.9f, 0));
        f.Box("floor", Vector3.Zero, Vector3.One);

        f.Steps(1);
        Assert.Equal(["ball hit floor", "floor hit ball"], f.Log);
        Contact seenByBall = ball.GetComponent<ContactLog>()!.LastContact;
        Assert.True(Vector3.Dot(seenByBall.Normal, Vector3.UnitY) > 0.999f);
        Assert.Equal("floor", seenByBall.Other.SceneObject.Name);

        f.Log.Clear();
        f.Steps(1);
        Assert.Equal(["ball stay floor", "floor stay ball"], f.Log);

        f.Log.Clear();
        ball.Transform.Position = new Vector3(0, 3, 0);
        f.Steps(2);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void Trigger_reports_enter_and_exit_once_per_overlap()
    {
        var f = new PhysicsFixture();
        SceneObject ball = f.Sphere("ball", new Vector3(-3, 0, 0));
        f.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);

        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i <= 12; i++)
            {
                ball.Transform.Position = new Vector3(-3 + i * 0.5f, 0, 0);
                f.Steps(1);
            }
            ball.Transform.Position = new Vector3(-3, 0, 0);
            f.Steps(1);
        }

        Assert.Equal(["ball enter zone", "zone enter ball", "ball exit zone", "zone exit ball",
                      "ball enter zone", "zone enter ball", "ball exit zone", "zone exit ball"], f.Log);
    }

    [Fact]
    public void No_events_when_neither_side_has_a_rigid_body()
    {
        var f = new PhysicsFixture();
        f.Sphere("rock", Vector3.Zero, body: BodyKind.None);
        f.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        f.Box("wall", new Vector3(0.5f, 0, 0), Vector3.One);

        f.Steps(3);

        Assert.Empty(f.Log);
    }

    [Fact]
    public void Deactivation_drops_overlaps_silently_and_waking_makes_them_new()
    {
        var f = new PhysicsFixture();
        SceneObject ball = f.Sphere("ball", Vector3.Zero);
        f.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        f.Steps(1);
        f.Log.Clear();

        ball.SetActive(false);
        f.Steps(2);
        Assert.Empty(f.Log);

        ball.Transform.Position = new Vector3(10, 0, 0);
        ball.SetActive(true);
        f.Steps(2);
        Assert.Empty(f.Log);

        ball.SetActive(false);
        ball.Transform.Position = Vector3.Zero;
        ball.SetActive(true);
        f.Steps(1);
        Assert.Equal(["ball enter zone", "zone enter ball"], f.Log);
    }

    [Fact]
    public void A_handler_that_switches_objects_off_mid_dispatch_stops_their_remaining_events()
    {
        var f = new PhysicsFixture();
        SceneObject ball = f.Sphere("ball", Vector3.Zero);
        SceneObject first = f.Box("first", Vector3.Zero, Vector3.One, trigger: true);
        SceneObject second = f.Box("second", Vector3.Zero, Vector3.One, trigger: true);
        ball.GetComponent<ContactLog>()!.onTriggerEnter = _ =>
        {
            ball.SetActive(false);
            second.Destroy();
        };

        f.Steps(2);

        Assert.Single(f.Log, line => line.StartsWith("ball enter", StringComparison.Ordinal));
        Assert.DoesNotContain(f.Log, line => line.Contains("exit", StringComparison.Ordinal));
        Assert.True(first.ActiveInHierarchy);
    }

    [Fact]
    public void Compound_body_hears_the_contacts_of_its_child_colliders()
    {
        var f = new PhysicsFixture();
        var root = new SceneObject("pet");
        root.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        var log = root.AddComponent(new ContactLog { Log = f.Log });
        SceneObject part = root.AddChild("paw");
        part.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        Collider paw = part.AddComponent(new SphereCollider());
        f.Scene.Add(root);
        f.Box("floor", Vector3.Zero, Vector3.One);

        f.Steps(1);

        Assert.Same(root.GetComponent<Rigidbody>(), paw.AttachedRigidbody);
        Assert.Contains("pet hit floor", f.Log);
        Assert.Same(paw, log.LastContact.ThisCollider);
    }

    /// <summary>
    /// A bare trigger hung below a pet's body (a sensor's reach) is no part of the body's shape: a
    /// ball rolling into the reach is heard by the reach alone, never taken for a touch of the pet,
    /// whose solid paw still tells it of its own touches.
    /// </summary>
    [Fact]
    public void A_body_never_hears_a_bare_trigger_hung_below_it()
    {
        var f = new PhysicsFixture();
        var root = new SceneObject("pet");
        root.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        root.AddComponent(new ContactLog { Log = f.Log });
        SceneObject reach = root.AddChild("reach");
        reach.AddComponent(new SphereCollider { isTrigger = true, radius = 3f });
        reach.AddComponent(new ContactLog { Log = f.Log });
        f.Scene.Add(root);
        f.Sphere("ball", new Vector3(2, 0, 0), 0.3f);

        f.Steps(1);

        Assert.Contains("reach enter ball", f.Log);
        Assert.Contains("ball enter reach", f.Log);
        Assert.DoesNotContain(f.Log, line => line.StartsWith("pet ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A hit box carried on a pet's body: what it touches is its own business. Its contacts, and
    /// those of a collider hung below it, stop at the hit box; the pet's body never hears them.
    /// </summary>
    [Fact]
    public void A_carried_thing_keeps_its_contacts_from_the_carriers_body()
    {
        var f = new PhysicsFixture();
        var root = new SceneObject("pet");
        root.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        root.AddComponent(new ContactLog { Log = f.Log });
        SceneObject hitBox = root.AddChild("hitbox");
        hitBox.AddComponent(new CarriedThing());
        hitBox.AddComponent(new ContactLog { Log = f.Log });
        hitBox.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        hitBox.AddComponent(new SphereCollider { isTrigger = true });
        SceneObject tip = hitBox.AddChild("tip");
        tip.Transform.LocalPosition = new Vector3(3, 0, 0);
        tip.AddComponent(new SphereCollider { isTrigger = true });
        f.Scene.Add(root);
        f.Box("floor", Vector3.Zero, Vector3.One);
        f.Box("post", new Vector3(3, 0, 0), Vector3.One);

        f.Steps(1);

        Assert.Equal(2, f.Log.Count(line => line == "hitbox enter floor" || line == "hitbox enter post"));
        Assert.DoesNotContain(f.Log, line => line.StartsWith("pet ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A moving volume too big for the hash's cells (a turret's range) meets an ordinary moving body
    /// whichever of the two was registered first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_huge_moving_trigger_meets_a_small_body_whichever_was_registered_first(bool hugeFirst)
    {
        var f = new PhysicsFixture();
        var at = new Vector3(6, 0, 0);
        if (hugeFirst) f.Sphere("range", Vector3.Zero, radius: 9f, trigger: true);
        f.Sphere("zombie", at, body: BodyKind.Dynamic);
        if (!hugeFirst) f.Sphere("range", Vector3.Zero, radius: 9f, trigger: true);

        f.Steps(1);

        Assert.Equal(2, f.Log.Count);
        Assert.Contains("range enter zombie", f.Log);
        Assert.Contains("zombie enter range", f.Log);
    }

    /// <summary>
    /// Who hears a contact is worked out again when the objects change during play: a hit box
    /// that becomes a thing of its own (a weapon picked up) keeps its contacts from then on, and
    /// a component that joins hears the very next contact.
    /// </summary>
    [Fact]
    public void A_hit_box_made_a_thing_of_its_own_during_play_stops_its_contacts_there()
    {
        var f = new PhysicsFixture();
        SceneObject hitBox = Carrier(f, "pet", Vector3.Zero);
        f.Box("floor", Vector3.Zero, Vector3.One);
        f.Steps(1);
        Assert.Contains("pet hit floor", f.Log);

        hitBox.AddComponent(new CarriedThing());
        hitBox.AddComponent(new ContactLog { Log = f.Log });
        f.Log.Clear();
        f.Steps(1);

        Assert.Contains("hitbox stay floor", f.Log);
        Assert.DoesNotContain(f.Log, line => line.StartsWith("pet ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hit_box_handed_to_another_body_is_heard_by_that_body_only()
    {
        var f = new PhysicsFixture();
        SceneObject hitBox = Carrier(f, "pet", Vector3.Zero);
        SceneObject other = Carrier(f, "dog", new Vector3(20, 0, 0));
        f.Box("floor", Vector3.Zero, Vector3.One);
        f.Steps(1);

        hitBox.SetParent(other.Parent, keepWorldPose: true);
        f.Log.Clear();
        f.Steps(1);

        Assert.Contains("dog stay floor", f.Log);
        Assert.DoesNotContain(f.Log, line => line.StartsWith("pet ", StringComparison.Ordinal));
    }

    /// <summary>A kinematic body that logs its contacts, with a solid hit box above it; returns the hit box.</summary>
    private static SceneObject Carrier(PhysicsFixture f, string name, Vector3 at)
    {
        var root = new SceneObject(name);
        root.Transform.LocalPosition = at;
        root.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        root.AddComponent(new ContactLog { Log = f.Log });
        SceneObject hitBox = root.AddChild("hitbox");
        hitBox.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        hitBox.AddComponent(new SphereCollider());
        f.Scene.Add(root);
        return hitBox;
    }
}
