using Petguard.Engine.Hosting;
using Petguard.Engine.Scene;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Engine.Tests.SceneGraph;

public sealed class LifecycleTests
{
    private readonly List<string> log = [];
    private readonly EngineScene scene = new(seed: 1);

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var obj = new SceneObject("o");
        obj.AddComponent(new Recorder("a", log));
        scene.Add(obj);
        Assert.Equal(["a:Create", "a:Enable"], log);
        log.Clear();

        // 0.02 s frames give exactly one physics step each.
        scene.Step(0.02f);
        Assert.Equal(["a:Physics", "a:First", "a:Frame", "a:Late"], log);
        log.Clear();
        scene.Step(0.02f);
        Assert.Equal(["a:Physics", "a:Frame", "a:Late"], log);
    }

    /// <summary>Pooled copies are made awake and put away before they ever run; woken later, in any order, they start in the order they were made.</summary>
    [Fact]
    public void Copies_put_away_before_their_first_frame_start_in_creation_order_when_woken()
    {
        var first = new SceneObject("first");
        first.AddComponent(new Recorder("a", log));
        var second = new SceneObject("second");
        second.AddComponent(new Recorder("b", log));
        scene.Add(first);
        scene.Add(second);
        first.SetActive(false);
        second.SetActive(false);
        scene.Step(0.02f);

        second.SetActive(true);
        first.SetActive(true);
        log.Clear();
        scene.Step(0.02f);
        scene.Step(0.02f);

        Assert.Equal(["a:First", "b:First"], log.Where(l => l.EndsWith(":First", StringComparison.Ordinal)));
    }

    [Fact]
    public void Components_of_an_inactive_object_are_created_on_its_first_activation()
    {
        var obj = new SceneObject("o");
        obj.SetActive(false);
        obj.AddComponent(new Recorder("a", log));
        obj.AddComponent(new Recorder("b", log));
        scene.Add(obj);
        scene.Step(0.02f);
        Assert.Empty(log);

        obj.SetActive(true);
        Assert.Equal(["a:Create", "a:Enable", "b:Create", "b:Enable"], log);
        log.Clear();
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(["a:Disable", "b:Disable", "a:Enable", "b:Enable"], log);
    }

    [Fact]
    public void A_parent_activation_change_reaches_active_children_only()
    {
        var parent = new SceneObject("p");
        var child = parent.AddChild("c");
        var sleeper = parent.AddChild("s");
        child.AddComponent(new Recorder("c", log));
        sleeper.AddComponent(new Recorder("s", log));
        sleeper.SetActive(false);
        scene.Add(parent);
        log.Clear();

        parent.SetActive(false);
        Assert.Equal(["c:Disable"], log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        log.Clear();
        parent.SetActive(true);
        Assert.Equal(["c:Enable"], log);
    }

    [Fact]
    public void The_first_frame_step_runs_once_and_not_while_inactive()
    {
        var obj = new SceneObject("o");
        obj.AddComponent(new Recorder("a", log));
        obj.SetActive(false);
        scene.Add(obj);
        scene.Step(0.02f);
        obj.SetActive(true);
        scene.Step(0.02f);
        obj.SetActive(false);
        obj.SetActive(true);
        scene.Step(0.02f);
        Assert.Single(log, e => e == "a:First");
    }

    [Fact]
    public void The_run_order_attribute_moves_a_class_ahead_of_its_siblings()
    {
        var obj = new SceneObject("o");
        obj.AddComponent(new Recorder("late", log));
        obj.AddComponent(new EarlyRecorder(log));
        scene.Add(obj);
        Assert.Equal(["early:Create", "early:Enable", "late:Create", "late:Enable"], log);
    }

    [Fact]
    public void A_component_added_to_an_active_object_is_created_at_once()
    {
        var obj = scene.CreateObject("o");
        obj.AddComponent(new Recorder("a", log));
        Assert.Equal(["a:Create", "a:Enable"], log);
    }

    [Fact]
    public void Instantiate_builds_a_fresh_tree_each_time()
    {
        var template = new Template("Thing", () =>
        {
            var root = new SceneObject();
            root.AddChild("part").AddComponent(new Recorder("part", log));
            return root;
        });
        SceneObject a = scene.Instantiate(template);
        SceneObject b = scene.Instantiate(template);
        Assert.NotSame(a, b);
        Assert.Equal("Thing", a.Name);
        Assert.Equal(["part:Create", "part:Enable", "part:Create", "part:Enable"], log);
    }

    [Theory]
    [InlineData(0f, 1)]      // end of the frame it was asked in
    [InlineData(0.05f, 3)]   // frames end at 0.02, 0.04, 0.06: the third one has passed 0.05
    public void Destroy_takes_effect_at_the_end_of_the_frame_its_delay_runs_out(float delay, int frames)
    {
        var obj = new SceneObject("o");
        obj.AddComponent(new Recorder("a", log));
        scene.Add(obj);
        log.Clear();
        var host = new HeadlessHost(scene, 0.02f);
        obj.Destroy(delay);
        for (int i = 1; i < frames; i++)
        {
            host.Step();
            Assert.False(obj.IsDestroyed, $"destroyed early, after frame {i}");
        }
        host.Step();
        Assert.True(obj.IsDestroyed);
        Assert.Equal(["a:Disable", "a:Destroy"], log.Where(e => e is "a:Disable" or "a:Destroy"));
        Assert.Equal("a:Destroy", log[^1]);
        Assert.DoesNotContain(obj, scene.Roots);
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_along_disabling_all_before_destroying_any()
    {
        var parent = new SceneObject("p");
        parent.AddComponent(new Recorder("p", log));
        parent.AddChild("c").AddComponent(new Recorder("c", log));
        scene.Add(parent);
        log.Clear();
        parent.Destroy();
        scene.Step(0.02f);
        Assert.Equal(["p:Disable", "c:Disable", "c:Destroy", "p:Destroy"], log.Where(e => e.EndsWith("Disable", StringComparison.Ordinal) || e.EndsWith("Destroy", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_inactive_object_runs_no_phases()
    {
        var obj = new SceneObject("o");
        obj.AddComponent(new Recorder("a", log));
        scene.Add(obj);
        scene.Step(0.02f);
        obj.SetActive(false);
        log.Clear();
        scene.Step(0.02f);
        Assert.Empty(log);
    }

    [RunOrder(-100)]
    private sealed class EarlyRecorder(List<string> log) : Component
    {
        protected internal override void OnCreate() => log.Add("early:Create");
        protected internal override void OnEnable() => log.Add("early:Enable");
    }
}
