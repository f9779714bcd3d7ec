using Petguard.Engine.Hosting;
using Petguard.Engine.Scene;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Engine.Tests.SceneGraph;

public sealed class RoutineTests
{
    private readonly EngineScene scene = new();
    private readonly HeadlessHost host;
    private readonly Probe probe;

    public RoutineTests()
    {
        host = new HeadlessHost(scene, 0.1f);
        probe = scene.CreateObject("p").AddComponent(new Probe());
    }

    private sealed class Probe : Component
    {
        public readonly List<string> Log = [];

        public IEnumerable<Wait> FrameThenDone()
        {
            Log.Add($"start@{Clock.FrameCount}");
            yield return Wait.Frame;
            Log.Add($"resumed@{Clock.FrameCount}");
        }

        public IEnumerable<Wait> SecondsThenDone(float s)
        {
            Log.Add("start");
            yield return Wait.Seconds(s);
            Log.Add($"resumed@{Clock.Time:0.0}");
        }

        public void Ping() => Log.Add("ping");
    }

    [Fact]
    public void The_first_step_runs_inside_the_call_and_a_frame_wait_resumes_next_frame()
    {
        host.Step();
        probe.StartRoutine(probe.FrameThenDone());
        Assert.Equal(["start@1"], probe.Log);
        host.Step();
        Assert.Equal(["start@1", "resumed@2"], probe.Log);
    }

    [Fact]
    public void A_seconds_wait_counts_game_time_and_stands_still_while_paused()
    {
        probe.StartRoutine(probe.SecondsThenDone(0.25f));
        host.StepFrames(2); // t = 0.2
        Assert.Equal(["start"], probe.Log);
        scene.Clock.TimeScale = 0;
        host.StepFrames(50);
        Assert.Equal(["start"], probe.Log);
        scene.Clock.TimeScale = 1;
        host.Step(); // t = 0.3
        Assert.Equal(["start", "resumed@0.3"], probe.Log);
    }

    [Fact]
    public void Deactivation_stops_a_routine_for_good()
    {
        probe.StartRoutine(probe.SecondsThenDone(0.15f));
        probe.SceneObject.SetActive(false);
        host.Step();
        probe.SceneObject.SetActive(true);
        host.StepFrames(5);
        Assert.Equal(["start"], probe.Log);
    }

    [Fact]
    public void A_delayed_call_by_name_runs_after_its_delay()
    {
        probe.Invoke(nameof(Probe.Ping), 0.3f);
        host.StepFrames(2);
        Assert.Empty(probe.Log);
        host.StepFrames(2);
        Assert.Equal(["ping"], probe.Log);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_does_not_start()
    {
        probe.SceneObject.SetActive(false);
        probe.StartRoutine(probe.FrameThenDone());
        Assert.Empty(probe.Log);
    }
}
