using Petguard.Engine.Scene;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Engine.Tests.SceneGraph;

public sealed class ClockTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        public float LastDelta;

        protected internal override void OnPhysicsStep()
        {
            Steps++;
            LastDelta = Clock.DeltaTime;
        }
    }

    [Theory]
    // frame lengths (s), time scale, expected physics steps after each frame
    [InlineData(new[] { 0.02f, 0.02f, 0.02f }, 1f, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0.01f, 0.01f, 0.01f, 0.01f }, 1f, new[] { 0, 1, 1, 2 })]
    [InlineData(new[] { 0.05f, 0.05f }, 1f, new[] { 2, 5 })]
    [InlineData(new[] { 0.04f, 0.04f }, 0.5f, new[] { 1, 2 })]
    [InlineData(new[] { 0.1f, 0.1f }, 0f, new[] { 0, 0 })]
    [InlineData(new[] { 1.0f }, 1f, new[] { 5 })] // a long hitch is capped
    [InlineData(new[] { 0.2f, 0.02f, 0.2f }, 1f, new[] { 5, 6, 11 })] // and does not snowball into the next frames
    public void Physics_steps_follow_the_accumulator(float[] frames, float timeScale, int[] expected)
    {
        var scene = new EngineScene();
        var counter = scene.CreateObject("c").AddComponent(new StepCounter());
        scene.Clock.TimeScale = timeScale;
        for (int i = 0; i < frames.Length; i++)
        {
            scene.Step(frames[i]);
            Assert.Equal(expected[i], counter.Steps);
        }
        if (counter.Steps > 0) Assert.Equal(0.02f, counter.LastDelta);
    }

    [Fact]
    public void A_slow_frame_drops_the_game_time_it_could_not_step_so_timers_keep_with_physics()
    {
        var scene = new EngineScene();
        var counter = scene.CreateObject("c").AddComponent(new StepCounter());
        float fired = -1f;
        counter.Invoke(() => fired = scene.Clock.Time, 0.05f);

        scene.Step(0.5f);

        Assert.Equal(5, counter.Steps);
        Assert.Equal(0.1f, scene.Clock.Time, 4);
        Assert.Equal(0.1f, scene.Clock.DeltaTime, 4);
        Assert.Equal(0.4f, scene.Clock.DroppedTime, 4);
        Assert.Equal(0.5f, scene.Clock.UnscaledTime, 4);
        Assert.Equal(0.1f, fired, 4);
    }

    [Fact]
    public void Game_time_is_scaled_and_unscaled_time_is_not()
    {
        var scene = new EngineScene();
        scene.Step(0.1f);
        scene.Clock.TimeScale = 0;
        scene.Step(0.1f);
        Assert.Equal(0.1f, scene.Clock.Time, 5);
        Assert.Equal(0f, scene.Clock.DeltaTime);
        Assert.Equal(0.2f, scene.Clock.UnscaledTime, 5);
        Assert.Equal(2, scene.Clock.FrameCount);
    }

    [Fact]
    public void Random_draws_keep_to_their_ranges_and_repeat_with_the_seed()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (int i = 0; i < 2000; i++)
        {
            int n = a.Range(3, 6);
            Assert.InRange(n, 3, 5);
            Assert.Equal(n, b.Range(3, 6));
            float f = a.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
        }
        Assert.Equal(4, a.Range(4, 4));
    }
}
