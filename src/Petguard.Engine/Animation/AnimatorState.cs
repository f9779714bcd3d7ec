namespace Petguard.Engine.Animation;

/// <summary>A state of the machine: one clip's length and looping, its ways out and its behaviours.</summary>
public sealed class AnimatorState(string name, float length = 1f, bool loop = true)
{
    public string name = name;

    /// <summary>Clip length in seconds; normalized time runs from 0 to 1 over it (and on, past 1).</summary>
    public float length = length;
    public bool loop = loop;

    /// <summary>Playback speed multiplier of the clip.</summary>
    public float speed = 1f;

    public List<AnimatorTransition> transitions = [];

    /// <summary>
    /// Prototypes of the behaviours told when this state is entered and left; every animator
    /// works with its own copies, so a behaviour may remember things about its animator.
    /// </summary>
    public List<StateMachineBehaviour> behaviours = [];

    public int NameHash { get; private set; } = Animator.Hash(name);

    internal void RefreshHash() => NameHash = Animator.Hash(name);

    public AnimatorState To(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return this;
    }

    public AnimatorState With(StateMachineBehaviour behaviour)
    {
        behaviours.Add(behaviour);
        return this;
    }
}
