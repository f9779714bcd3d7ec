using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Actors;

/// <summary>
/// The pilot's walk to a spot on an errand: straight at it, unless the walk has stalled against
/// something in the way; then a while to one side, as a person steps round a bench. Stalled again
/// straight after, the thing is long (a hedge): the next step goes the same way and twice as far,
/// so it reaches the end rather than pacing up and down the middle; a fresh stall starts short, on
/// the other side.
/// </summary>
internal sealed class PilotWalk
{
    /// <summary>Closer by less than this over <see cref="ProgressWindow"/> seconds counts as stuck on something.</summary>
    private const float MinProgress = 0.25f;
    private const float ProgressWindow = 0.6f;
    private const float SidestepTime = 0.9f;
    private const float MaxSidestepTime = 3.6f;

    private float checkedAt;
    private float checkedDistance = float.MaxValue;
    private float sidestepUntil = float.NegativeInfinity;
    private float sidestepSide = 1f;
    private float sidestep = SidestepTime;
    private object? goingFor;
    private float startedAt;

    /// <summary>
    /// Whether the walk to <paramref name="target"/> has gone on past <paramref name="giveUpAfter"/>
    /// seconds; a new target starts a new walk, measured from <paramref name="now"/>.
    /// </summary>
    public bool Overdue(object target, float now, float giveUpAfter)
    {
        if (!ReferenceEquals(target, goingFor))
        {
            goingFor = target;
            startedAt = now;
            Restart(now);
        }
        return now > startedAt + giveUpAfter;
    }

    /// <summary>A new errand: the progress is measured afresh from <paramref name="now"/>.</summary>
    public void Restart(float now)
    {
        checkedAt = now;
        checkedDistance = float.MaxValue;
        sidestepUntil = float.NegativeInfinity;
        sidestep = SidestepTime;
    }

    /// <summary>The stick direction towards <paramref name="spot"/> on the ground; zero within <paramref name="arrived"/>.</summary>
    public Vector3 Towards(DynamicObject me, Vector3 spot, float arrived, float now)
    {
        Vector3 to = spot - me.Transform.Position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance <= arrived) return Vector3.Zero;
        Vector3 towards = to / distance;
        if (now > checkedAt + ProgressWindow)
        {
            if (checkedDistance - distance < MinProgress && now > sidestepUntil)
            {
                if (now - sidestepUntil < ProgressWindow * 2f) sidestep = MathF.Min(sidestep * 2f, MaxSidestepTime);
                else
                {
                    sidestep = SidestepTime;
                    sidestepSide = -sidestepSide;
                }
                sidestepUntil = now + sidestep;
            }
            checkedAt = now;
            checkedDistance = distance;
        }
        if (now > sidestepUntil) return towards;
        var side = new Vector3(-towards.Z, 0f, towards.X) * sidestepSide;
        return MathUtil.Normalized(side * 0.9f + towards * 0.3f);
    }
}
