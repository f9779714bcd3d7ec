namespace Petguard.Engine.Animation;

/// <summary>
/// The authored state machine that animators run: parameters, states and their transitions, and
/// transitions that leave from any state. One controller may be shared by many animators.
/// </summary>
public sealed class AnimatorController
{
    public string name = "Controller";
    public List<AnimatorParameter> parameters = [];
    public List<AnimatorState> states = [];

    /// <summary>Tested before the current state's own transitions, every frame.</summary>
    public List<AnimatorTransition> anyStateTransitions = [];

    /// <summary>The state entered when an animator starts; the first state when empty.</summary>
    public string? defaultState;

    private bool resolved;

    /// <summary>
    /// The condition tables of an animator whose parameters start with this controller's, in
    /// order; made by the first such animator, shared by the rest.
    /// </summary>
    internal AnimatorConditionTables? sharedConditionTables;

    internal int DefaultStateIndex { get; private set; }

    public int IndexOfState(string stateName)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].name == stateName) return i;
        }
        return -1;
    }

    public int IndexOfState(int nameHash)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].NameHash == nameHash) return i;
        }
        return -1;
    }

    /// <summary>
    /// Checks the authored data once and links transitions to their states. Broken data (no
    /// states, an unknown destination or parameter) is reported with the controller's and the
    /// state's names.
    /// </summary>
    public void Resolve()
    {
        if (resolved) return;
        if (states.Count == 0) throw new InvalidOperationException($"Animator controller '{name}' has no states.");
        foreach (AnimatorState s in states) s.RefreshHash();
        DefaultStateIndex = defaultState == null ? 0 : IndexOfState(defaultState);
        if (DefaultStateIndex < 0) throw new InvalidOperationException($"Animator controller '{name}': default state '{defaultState}' does not exist.");
        foreach (AnimatorTransition t in anyStateTransitions) Link(t, "any state");
        foreach (AnimatorState s in states)
        {
            if (!(s.length > 0f)) throw new InvalidOperationException($"Animator controller '{name}', state '{s.name}': clip length must be positive.");
            foreach (AnimatorTransition t in s.transitions) Link(t, s.name);
        }
        resolved = true;
    }

    private void Link(AnimatorTransition t, string from)
    {
        t.destinationIndex = IndexOfState(t.destination);
        if (t.destinationIndex < 0)
            throw new InvalidOperationException($"Animator controller '{name}', state '{from}': transition to unknown state '{t.destination}'.");
        foreach (AnimatorCondition c in t.conditions)
        {
            if (FindParameter(c.ParameterHash) == null)
                throw new InvalidOperationException($"Animator controller '{name}', state '{from}': transition to '{t.destination}' tests undeclared parameter '{c.Parameter}'.");
        }
    }

    private AnimatorParameter? FindParameter(int hash)
    {
        foreach (AnimatorParameter p in parameters)
        {
            if (p.Hash == hash) return p;
        }
        return null;
    }
}
