using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// A melee hit box strikes in swings, one every <see cref="interval"/> seconds while it is in use:
/// at each swing's start whatever stands inside is hit afresh (a foe too heavy to be knocked out of
/// it, a giant, is hit once a swing, not once an attack). The swings keep their pace when the attack
/// is let go and started again: taken up within a swing, the box goes on with that swing, and whom
/// it has hit waits for the next.
/// </summary>
public sealed class HitBoxRepeat : Component
{
    internal float interval = 0.45f;
    private ImpactEmitter? emitter;
    private float swungAt = float.NegativeInfinity;

    /// <summary>When the last swing is over.</summary>
    internal float SwingEndsAt => swungAt + interval;

    protected override void OnCreate()
    {
        emitter = GetComponent<ImpactEmitter>();
        if (emitter != null) emitter.beatKeptElsewhere = true;
    }

    protected override void OnEnable()
    {
        if (Clock.Time > swungAt + interval) Swing();
    }

    protected override void OnFrame()
    {
        if (!GameRunning.Now || Clock.Time <= swungAt + interval) return;
        Swing();
        // Off drops its contacts without a word; on again, the overlaps there are new.
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    private void Swing()
    {
        swungAt = Clock.Time;
        emitter?.BeginStroke();
    }
}
