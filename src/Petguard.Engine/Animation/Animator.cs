using Petguard.Engine.Scene;

namespace Petguard.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for one object: its parameters, the current state and
/// that state's normalized time, advanced by game time every frame (so it stands still while the
/// time scale is 0). The renderer poses the object's model from the state and parameters.
/// Deactivating the object ends the state machine without telling behaviours; activating it again
/// starts over in the default state. Parameters keep their values across that.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? controller;

    /// <summary>Multiplier on the advance of every state.</summary>
    public float speed = 1f;

    private readonly Dictionary<int, int> parameterIndex = new(16);
    // The values by place, in an array of their own: the frame's tests read them for every animator.
    private float[] values = new float[16];
    private int valueCount;
    private readonly List<AnimatorParameterType> types = new(16);
    private readonly List<string?> names = new(16);

    private AnimatorController? bound;
    private StateMachineBehaviour[][] behaviours = [];
    // Where each condition's parameter sits in the values and which conditions watch a place, found
    // once at binding, so the frame's tests need no lookups.
    private AnimatorConditionTables tables = AnimatorConditionTables.Empty;
    private int currentState = -1;
    // The current state itself, so a frame's advance need not go through the controller's list.
    private AnimatorState? state;
    private float stateTime;
    // Set when the last test of the ways out found none, and cleared by anything that may change
    // that answer: a new state, or a write that turns some condition. A settled animator only runs
    // its clock, which is all most of a crowd does most frames.
    private bool settled;

    /// <summary>A stable identifier for a parameter or state name (the same in every run).</summary>
    public static int Hash(string name)
    {
        // 32-bit FNV-1a over the UTF-16 code units; string.GetHashCode differs between runs.
        uint h = 2166136261;
        foreach (char c in name)
        {
            h = (h ^ (c & 0xFFu)) * 16777619;
            h = (h ^ ((uint)c >> 8)) * 16777619;
        }
        return unchecked((int)h);
    }

    /// <summary>The current state, or null before the animator runs (no controller, inactive).</summary>
    public AnimatorState? CurrentState => bound != null && currentState >= 0 ? bound.states[currentState] : null;

    public string? CurrentStateName => CurrentState?.name;

    public int CurrentStateHash => CurrentState?.NameHash ?? 0;

    /// <summary>Seconds spent in the current state, at the state's speed.</summary>
    public float StateTime => stateTime;

    /// <summary>Progress through the current clip: 0 at entry, 1 at its end, and on past 1 (looping clips repeat).</summary>
    public float NormalizedTime => CurrentState is { } s ? stateTime / s.length : 0f;

    public bool IsInState(string stateName) => CurrentStateName == stateName;

    public int ParameterCount => valueCount;

    public AnimatorParameterType ParameterType(int index) => types[index];

    public string? ParameterName(int index) => names[index];

    public float ParameterValue(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)valueCount, nameof(index));
        return values[index];
    }

    public bool HasParameter(int hash) => parameterIndex.ContainsKey(hash);

    /// <summary>Where a parameter sits among the values (see <see cref="ParameterValue"/>), or -1 while there is none; a place never changes once given.</summary>
    public int PlaceOf(int hash) => parameterIndex.TryGetValue(hash, out int i) ? i : -1;

    /// <summary>Writes a number to the parameter at a place from <see cref="PlaceOf"/>, as <see cref="SetFloat(int, float)"/> would.</summary>
    public void SetFloatAt(int place, float value)
    {
        float before = values[place];
        float after = types[place] == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
        values[place] = after;
        if (settled && tables.Flips(place, before, after)) settled = false;
    }

    public void SetFloat(int hash, float value) => Write(hash, null, AnimatorParameterType.Float, value);
    public void SetFloat(string name, float value) => Write(Hash(name), name, AnimatorParameterType.Float, value);
    public void SetInteger(int hash, int value) => Write(hash, null, AnimatorParameterType.Int, value);
    public void SetInteger(string name, int value) => Write(Hash(name), name, AnimatorParameterType.Int, value);
    public void SetBool(int hash, bool value) => Write(hash, null, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetBool(string name, bool value) => Write(Hash(name), name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetTrigger(int hash) => Write(hash, null, AnimatorParameterType.Trigger, 1f);
    public void SetTrigger(string name) => Write(Hash(name), name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(int hash) => Write(hash, null, AnimatorParameterType.Trigger, 0f);
    public void ResetTrigger(string name) => Write(Hash(name), name, AnimatorParameterType.Trigger, 0f);

    public float GetFloat(int hash) => Read(hash);
    public float GetFloat(string name) => Read(Hash(name));
    public int GetInteger(int hash) => (int)Read(hash);
    public int GetInteger(string name) => (int)Read(Hash(name));

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(int hash) => Read(hash) != 0f;
    public bool GetBool(string name) => Read(Hash(name)) != 0f;

    /// <summary>Switches to a state at once (its behaviours and the left state's are told); false when there is no such state.</summary>
    public bool Play(string stateName, float normalizedTime = 0f)
    {
        BindIfChanged();
        if (bound == null) return false;
        int index = bound.IndexOfState(stateName);
        if (index < 0) return false;
        if (ChangeState(index)) stateTime = normalizedTime * bound.states[index].length;
        return true;
    }

    /// <summary>Advances the current state by a span of game time and takes at most one transition.</summary>
    public void Advance(float deltaTime)
    {
        BindIfChanged();
        if (bound == null || currentState < 0 || state == null || deltaTime <= 0f) return;
        stateTime += deltaTime * speed * state.speed;
        if (settled) return;
        float normalized = stateTime / state.length;

        List<AnimatorTransition> any = bound.anyStateTransitions;
        int[][] anySlots = tables.anySlots;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorTransition t = any[i];
            if (t.destinationIndex == currentState && !t.canTransitionToSelf) continue;
            if (Ready(t, anySlots[i], normalized))
            {
                Take(t);
                return;
            }
        }
        List<AnimatorTransition> own = state.transitions;
        int[][] ownSlots = tables.stateSlots[currentState];
        for (int i = 0; i < own.Count; i++)
        {
            if (Ready(own[i], ownSlots[i], normalized))
            {
                Take(own[i]);
                return;
            }
        }
        // Without an exit time in play the answer can only change with a parameter or the state.
        settled = !tables.leavesByTime[currentState];
    }

    protected internal override void OnCreate() => BindIfChanged();

    protected internal override void OnEnable()
    {
        BindIfChanged();
        if (bound != null && currentState < 0) Enter(bound.DefaultStateIndex);
    }

    protected internal override void OnDisable()
    {
        currentState = -1;
        state = null;
        stateTime = 0f;
        settled = false;
    }

    protected internal override void OnFrame() => Advance(Clock.DeltaTime);

    private bool Ready(AnimatorTransition t, int[] slots, float normalized)
    {
        List<AnimatorCondition> conditions = t.conditions;
        if (!t.hasExitTime && conditions.Count == 0) return false;
        if (t.hasExitTime && normalized < t.exitTime) return false;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].Holds(values[slots[i]])) return false;
        }
        return true;
    }

    private bool HoldsDeclaredOrder(AnimatorController c)
    {
        List<AnimatorParameter> declared = c.parameters;
        for (int k = 0; k < declared.Count; k++)
        {
            if (parameterIndex[declared[k].Hash] != k) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        List<AnimatorCondition> conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (parameterIndex.TryGetValue(conditions[i].ParameterHash, out int p) && types[p] == AnimatorParameterType.Trigger) values[p] = 0f;
        }
        ChangeState(t.destinationIndex);
    }

    /// <summary>Leaves the current state and enters another; false when a behaviour ended the change (it deactivated the object or switched state itself).</summary>
    private bool ChangeState(int index)
    {
        int left = currentState;
        if (left >= 0)
        {
            StateMachineBehaviour[] exiting = behaviours[left];
            for (int i = 0; i < exiting.Length; i++)
            {
                exiting[i].OnStateExit(this);
                if (currentState != left || !IsActive) return false;
            }
        }
        Enter(index);
        return currentState == index;
    }

    private void Enter(int index)
    {
        currentState = index;
        state = bound!.states[index];
        stateTime = 0f;
        settled = false;
        StateMachineBehaviour[] entering = behaviours[index];
        for (int i = 0; i < entering.Length; i++)
        {
            entering[i].OnStateEnter(this);
            if (currentState != index) return;
        }
    }

    private void BindIfChanged()
    {
        if (ReferenceEquals(bound, controller)) return;
        currentState = -1;
        state = null;
        stateTime = 0f;
        settled = false;
        bound = null;
        behaviours = [];
        tables = AnimatorConditionTables.Empty;
        if (controller == null) return;
        controller.Resolve();
        foreach (AnimatorParameter p in controller.parameters)
        {
            if (parameterIndex.TryGetValue(p.Hash, out int i))
            {
                types[i] = p.Type;
                names[i] = p.Name;
            }
            else Add(p.Hash, p.Name, p.Type, p.DefaultValue);
        }
        var copies = new StateMachineBehaviour[controller.states.Count][];
        for (int s = 0; s < copies.Length; s++)
        {
            List<StateMachineBehaviour> prototypes = controller.states[s].behaviours;
            copies[s] = new StateMachineBehaviour[prototypes.Count];
            for (int b = 0; b < prototypes.Count; b++) copies[s][b] = prototypes[b].CreateInstance();
        }
        behaviours = copies;
        if (HoldsDeclaredOrder(controller))
        {
            // Every animator whose first parameters are the controller's, in its order, finds each at
            // the same place: one set of tables serves them all and stays warm in the cache.
            tables = controller.sharedConditionTables ??= AnimatorConditionTables.Make(controller, parameterIndex);
        }
        else tables = AnimatorConditionTables.Make(controller, parameterIndex);
        bound = controller;
        if (IsActive) Enter(controller.DefaultStateIndex);
    }

    private float Read(int hash) => parameterIndex.TryGetValue(hash, out int i) ? values[i] : 0f;

    private void Write(int hash, string? name, AnimatorParameterType type, float value)
    {
        if (parameterIndex.TryGetValue(hash, out int i))
        {
            SetFloatAt(i, value);
            names[i] ??= name;
            return;
        }
        // A parameter the controller does not declare is kept all the same, so the renderer can
        // still read it; the first write adds it, later writes allocate nothing.
        Add(hash, name, type, value);
    }

    private void Add(int hash, string? name, AnimatorParameterType type, float value)
    {
        parameterIndex[hash] = valueCount;
        if (valueCount == values.Length) Array.Resize(ref values, values.Length * 2);
        values[valueCount++] = value;
        types.Add(type);
        names.Add(name);
    }
}
