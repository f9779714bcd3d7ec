using Petguard.Engine.Scene;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Engine.Tests.SceneGraph;

/// <summary>How the scene walks a phase: creation order, who is skipped, and changes made while it runs.</summary>
public sealed class PhaseDispatchTests
{
    private readonly List<string> log = [];
    private readonly EngineScene scene = new(seed: 1);

    private Stepper Make(string name)
    {
        var obj = new SceneObject(name);
        var stepper = obj.AddComponent(new Stepper(name, log));
        scene.Add(obj);
        return stepper;
    }

    private List<string> Frame()
    {
        log.Clear();
        scene.Step(0.02f);
        return [.. log];
    }

    [Fact]
    public void An_idle_component_is_skipped_and_comes_back_in_its_place()
    {
        Make("a");
        Stepper b = Make("b");
        Make("c");
        b.Idle(true);
        Assert.Equal(["a", "c"], Frame());
        Assert.True(b.IsIdle(StepPhases.Frame));

        // Idle outlives a spell inactive; only the component itself ends it.
        b.SceneObject.SetActive(false);
        b.SceneObject.SetActive(true);
        Assert.Equal(["a", "c"], Frame());

        b.Idle(false);
        Assert.Equal(["a", "b", "c"], Frame());
    }

    /// <summary>
    /// A step that switches later components on or off (an enemy's death, a pooled copy woken) is
    /// seen by the same walk; one created during it waits for the next frame.
    /// </summary>
    [Fact]
    public void Changes_made_during_a_phase_reach_the_components_it_has_not_reached_yet()
    {
        Stepper a = Make("a"), b = Make("b"), c = Make("c"), d = Make("d");
        c.Idle(true);
        d.SceneObject.SetActive(false);
        a.OnStep = () =>
        {
            b.SceneObject.SetActive(false);
            c.Idle(false);
            d.SceneObject.SetActive(true);
            Make("late");
        };
        Assert.Equal(["a", "c", "d"], Frame());
        a.OnStep = null;
        Assert.Equal(["a", "c", "d", "late"], Frame());

        // Going idle or back behind the walk takes effect from the next frame.
        d.OnStep = () => { a.Idle(true); c.Idle(true); };
        Assert.Equal(["a", "c", "d", "late"], Frame());
        d.OnStep = null;
        Assert.Equal(["d", "late"], Frame());
    }

    [Fact]
    public void Many_destroyed_components_leave_the_rest_in_creation_order()
    {
        var kept = new List<string>();
        var gone = new List<Stepper>();
        for (int i = 0; i < 1500; i++)
        {
            Stepper s = Make($"s{i}");
            if (i % 3 == 0) kept.Add(s.Name);
            else gone.Add(s);
        }
        Frame();
        foreach (Stepper s in gone) s.SceneObject.Destroy();
        Frame();
        Assert.Equal(kept, Frame());

        // The packed list still switches the right components.
        Stepper second = scene.Find(kept[1])!.GetComponent<Stepper>()!;
        second.Idle(true);
        Assert.Equal(kept.Where(n => n != second.Name), Frame());
        Make("new");
        Assert.Equal([.. kept.Where(n => n != second.Name), "new"], Frame());
    }

    private sealed class Stepper(string name, List<string> log) : Component
    {
        public string Name { get; } = name;
        public Action? OnStep;

        public void Idle(bool idle) => SetIdle(StepPhases.Frame, idle);

        protected internal override void OnFrame()
        {
            log.Add(Name);
            OnStep?.Invoke();
        }
    }
}
