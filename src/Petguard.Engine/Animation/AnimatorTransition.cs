namespace Petguard.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state): taken in the first frame in which every condition
/// holds and, when it has an exit time, the state's normalized time has reached it.
/// A transition with neither conditions nor exit time is never taken.
/// </summary>
public sealed class AnimatorTransition(string destination)
{
    public string destination = destination;
    public List<AnimatorCondition> conditions = [];

    /// <summary>When set, the transition waits until the state's normalized time reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime;
    public float exitTime = 1f;

    /// <summary>Only for "any state" transitions: whether one may re-enter the state that is current.</summary>
    public bool canTransitionToSelf;

    internal int destinationIndex = -1;

    public AnimatorTransition When(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }

    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
