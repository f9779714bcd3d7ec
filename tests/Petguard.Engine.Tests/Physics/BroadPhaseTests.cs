using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Physics;

/// <summary>
/// The broad phase only decides which pairs are looked at closely; the contacts it finds must be
/// the same whatever the grid. A cell size of 1000 puts every collider in one cell, so that run
/// looks at every pair and serves as the reference.
/// </summary>
public class BroadPhaseTests
{
    /// <summary>Moves its object along a fixed circle, a little further each physics step.</summary>
    private sealed class Orbit : Component
    {
        public Vector3 centre;
        public float radius;
        public float speed;
        public float phase;

        protected internal override void OnPhysicsStep()
        {
            phase += speed;
            Transform.Position = centre + new Vector3(MathF.Cos(phase) * radius, 0f, MathF.Sin(phase) * radius);
        }
    }

    /// <summary>Switches its object's hit box on every other step, as a bite does.</summary>
    private sealed class Blink : Component
    {
        public SceneObject? box;

        protected internal override void OnPhysicsStep() => box?.SetActive(!box.ActiveSelf);
    }

    private static List<string> Run(float cellSize, int steps, bool sharedSearch = false, bool takeBackLateRuns = false)
    {
        var f = new PhysicsFixture();
        f.World.CellSize = cellSize;
        f.World.ParallelSearchFrom = sharedSearch ? 0 : int.MaxValue;
        f.World.TakeBackLateRuns = takeBackLateRuns;
        // A sweeping zone much larger than the grid's oversize limit, made first so it has the lowest slot.
        SceneObject sweep = f.Box("sweep", new Vector3(0, 0, 0), new Vector3(30, 2, 30), BodyKind.Kinematic, trigger: true);
        sweep.AddComponent(new Orbit { centre = new Vector3(0, 0, 0), radius = 25f, speed = 0.05f });
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(random.Next(-20, 21), 0, random.Next(-20, 21));
            SceneObject mover = i % 3 == 0
                ? f.Box("mover" + i, at, new Vector3(1, 1, 1), BodyKind.Kinematic, trigger: i % 2 == 0)
                : f.Sphere("mover" + i, at, 0.6f, BodyKind.Kinematic, trigger: i % 2 == 0);
            mover.AddComponent(new Orbit { centre = at, radius = 2f + i % 5, speed = 0.03f + i % 7 * 0.01f, phase = i });
            if (i % 4 == 1)
            {
                SceneObject bite = mover.AddChild("bite" + i);
                bite.Transform.LocalPosition = new Vector3(0, 0, 0.8f);
                bite.AddComponent(new SphereCollider { radius = 0.3f, isTrigger = true });
                bite.AddComponent(new ContactLog { Log = f.Log });
                mover.AddComponent(new Blink { box = bite });
            }
        }
        for (int i = 0; i < 12; i++)
        {
            f.Box("post" + i, new Vector3(random.Next(-20, 21), 0, random.Next(-20, 21)), new Vector3(1.5f, 3, 1.5f));
        }
        var perStep = new List<string>();
        for (int s = 0; s < steps; s++)
        {
            f.Log.Clear();
            f.Steps(1);
            f.Log.Sort(StringComparer.Ordinal);
            perStep.Add($"{s}: {string.Join(", ", f.Log)}");
        }
        if (sharedSearch && !takeBackLateRuns && Environment.ProcessorCount > 1) Assert.True(f.World.SharedSearches > 0, "the search was never shared");
        return perStep;
    }

    [Fact]
    public void The_contacts_found_do_not_depend_on_the_grid()
    {
        List<string> reference = Run(1000f, 120);
        Assert.Contains(reference, line => line.Contains("sweep enter", StringComparison.Ordinal));
        Assert.Contains(reference, line => line.Contains("bite", StringComparison.Ordinal));

        Assert.Equal(reference, Run(4f, 120));
        Assert.Equal(reference, Run(1.5f, 120));
        // Split between two cores at a point that moves from step to step, the search finds the same.
        Assert.Equal(reference, Run(4f, 120, sharedSearch: true));
        // Runs the helper has not begun in time are searched by the step's own thread after its own.
        Assert.Equal(reference, Run(4f, 120, sharedSearch: true, takeBackLateRuns: true));
    }

    [Theory]
    [InlineData(1000f)]
    [InlineData(4f)]
    [InlineData(0.7f)]
    public void Every_touching_pair_of_a_packed_crowd_is_found(float cellSize)
    {
        // A 6 by 6 block of bodies a metre apart, each reaching a little past its neighbours but
        // not its diagonals: many share a cell, and at the small size each spans several.
        var f = new PhysicsFixture();
        f.World.CellSize = cellSize;
        for (int x = 0; x < 6; x++)
            for (int z = 0; z < 6; z++) f.Sphere($"b{x}{z}", new Vector3(x, 0, z), 0.55f);
        f.Steps(1);
        Assert.Equal(2 * (2 * 6 * 5), f.Log.Count(line => line.Contains(" hit ", StringComparison.Ordinal)));
        Assert.Contains("b00 hit b01", f.Log);
        Assert.Contains("b55 hit b45", f.Log);
    }

    [Fact]
    public void Hit_boxes_switched_on_and_off_stay_found_by_pairs_and_rays()
    {
        var f = new PhysicsFixture();
        SceneObject first = Biter(f, "first", new Vector3(0, 0, -5));
        SceneObject second = Biter(f, "second", new Vector3(4, 0, -5));
        f.Sphere("ball", new Vector3(4, 0, -3.7f), 0.3f);
        f.Steps(1);

        for (int s = 0; s < 4; s++)
        {
            first.SetActive(true);
            second.SetActive(true);
            // The second hit box now takes the first one's place in the world's lists.
            first.SetActive(false);
            Assert.True(f.World.Raycast(new Vector3(4, 3, -4.2f), -Vector3.UnitY, out RaycastHit hit, triggers: TriggerInteraction.Collide));
            Assert.Same(second, hit.Collider.SceneObject);

            f.Log.Clear();
            f.Steps(1);
            // A bare trigger's overlaps are its own: the body it hangs from does not hear them.
            Assert.Equal(["ball enter second", "second enter ball"], f.Log);
            second.SetActive(false);
            f.Steps(1);
        }
    }

    /// <summary>A kinematic body with a hit box hung in front of it, switched off.</summary>
    private static SceneObject Biter(PhysicsFixture f, string name, Vector3 at)
    {
        SceneObject biter = f.Sphere(name + "-body", at, 0.4f);
        SceneObject bite = biter.AddChild(name);
        bite.Transform.LocalPosition = new Vector3(0, 0, 0.8f);
        bite.AddComponent(new SphereCollider { radius = 0.3f, isTrigger = true });
        bite.AddComponent(new ContactLog { Log = f.Log });
        bite.SetActive(false);
        return bite;
    }
}
