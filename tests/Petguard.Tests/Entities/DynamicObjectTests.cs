using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Entities;

[Collection(SingletonCollection.Name)]
public sealed class DynamicObjectTests : EntityScene
{
    public DynamicObjectTests() => Game.StartGame();

    [Fact]
    public void DieWithNoDelayWaitsForTheNextLateFrameWithLaterTime()
    {
        DynamicObject soul = AddEntity();
        int deaths = 0;
        soul.OnDeath += () => deaths++;

        soul.Die(0f);

        Assert.True(soul.SceneObject.ActiveSelf);
        Host.Step();
        Assert.False(soul.SceneObject.ActiveSelf);
        Assert.Equal(1, deaths);
        Assert.False(soul.DeathTimerPending);
    }

    [Fact]
    public void ASecondDelayedDeathRestartsTheDelay()
    {
        DynamicObject soul = AddEntity();
        soul.Die(0.5f);
        Host.StepSeconds(0.3f);
        soul.Die(0.5f);
        Host.StepSeconds(0.4f);
        Assert.True(soul.SceneObject.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.False(soul.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WakingBeforeTheDelayEndsCancelsTheDeath()
    {
        DynamicObject soul = AddEntity();
        var seen = new List<string>();
        soul.OnWake += () => seen.Add($"wake active={soul.SceneObject.ActiveSelf} pending={soul.DeathTimerPending}");
        soul.Die(0.2f);
        soul.Wake();
        Host.StepSeconds(1f);
        Assert.True(soul.SceneObject.ActiveSelf);
        Assert.Equal(["wake active=True pending=False"], seen);
    }

    [Fact]
    public void ADelayedDeathStandsStillWhilePaused()
    {
        DynamicObject soul = AddEntity();
        soul.Die(0.2f);
        Game.PauseGame();
        Host.StepSeconds(1f);
        Assert.True(soul.SceneObject.ActiveSelf);
        Game.UnpauseGame();
        Host.StepSeconds(0.1f);
        Assert.True(soul.SceneObject.ActiveSelf);
        Host.StepSeconds(0.15f);
        Assert.False(soul.SceneObject.ActiveSelf);
    }

    /// <summary>A death with no delay started inside a frame is due only once the clock has moved past it: that frame's late phase is too soon.</summary>
    [Fact]
    public void ADeathWithNoDelayStartedInAFrameWaitsForALaterTime()
    {
        var trigger = new DiesInItsFrame();
        DynamicObject soul = AddEntity(parts: trigger);
        trigger.armed = true;

        Host.Step();
        Assert.True(soul.SceneObject.ActiveSelf);
        Assert.True(soul.DeathTimerPending);
        Host.Step();
        Assert.False(soul.SceneObject.ActiveSelf);
    }

    /// <summary>While no game runs, though the clock does (behind a video, in the menus), a delayed death waits.</summary>
    [Fact]
    public void ADelayedDeathWaitsWhileNoGameRunsOnARunningClock()
    {
        DynamicObject soul = AddEntity();
        soul.Die(0.2f);
        // As the advertising does while its video is up: the game stands, the clock goes on.
        Game.gameActive = false;
        Host.StepSeconds(1f);
        Assert.True(soul.SceneObject.ActiveSelf);
        Assert.True(soul.DeathTimerPending);
        Game.gameActive = true;
        Host.Step();
        Assert.False(soul.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DyingWhenDeadAnnouncesAgainWithTheObjectAlreadyInactive()
    {
        DynamicObject soul = AddEntity();
        var seen = new List<bool>();
        soul.OnDeath += () => seen.Add(soul.SceneObject.ActiveSelf);
        soul.Die();
        soul.Die();
        Assert.Equal([false, false], seen);
    }

    [Fact]
    public void CreationFindsTheReferencesBeforeTheSiblingsRun()
    {
        var locomotion = new DynamicLocomotion();
        DynamicObject soul = AddEntity(parts: locomotion);
        Assert.True(soul.initialized);
        Assert.NotNull(soul.rb);
        Assert.NotNull(soul.col);
        Assert.Same(locomotion, soul.locomotion);
        Assert.Same(soul, locomotion.soul);
    }

    [Fact]
    public void GravityOffStopsAFallAndOnKeepsTheVelocity()
    {
        DynamicObject soul = AddEntity();
        soul.rb!.useGravity = true;
        soul.rb.velocity = new System.Numerics.Vector3(0, -3, 0);
        soul.DisableGravity();
        Assert.Equal(System.Numerics.Vector3.Zero, soul.rb.velocity);
        soul.EnableGravity();
        Assert.True(soul.rb.useGravity);
        Assert.Equal(System.Numerics.Vector3.Zero, soul.rb.velocity);
    }
}
