namespace Petguard.Engine.Animation;

/// <summary>
/// What an animator needs to test a controller's transitions without lookups: where each
/// condition's parameter sits among the animator's values, which conditions watch each place, and
/// which states can be left by time alone. Made once at binding; parameters are only ever added, so
/// no place moves afterwards.
/// </summary>
internal sealed class AnimatorConditionTables
{
    /// <summary>By any-state transition, then condition: the place of the tested parameter.</summary>
    public readonly int[][] anySlots;

    /// <summary>By state, then its transition, then condition: the place of the tested parameter.</summary>
    public readonly int[][][] stateSlots;

    /// <summary>By place: the conditions that test it (empty for a place no transition reads).</summary>
    public readonly AnimatorCondition[][] watchers;

    /// <summary>By state: whether a transition with an exit time can leave it, so the clock alone may change the outcome.</summary>
    public readonly bool[] leavesByTime;

    public static readonly AnimatorConditionTables Empty = new([], [], [], []);

    private AnimatorConditionTables(int[][] anySlots, int[][][] stateSlots, AnimatorCondition[][] watchers, bool[] leavesByTime)
    {
        this.anySlots = anySlots;
        this.stateSlots = stateSlots;
        this.watchers = watchers;
        this.leavesByTime = leavesByTime;
    }

    /// <param name="placeOf">The animator's place of each parameter; the controller's check made sure every tested one is declared, so each has one.</param>
    public static AnimatorConditionTables Make(AnimatorController c, Dictionary<int, int> placeOf)
    {
        var byPlace = new List<AnimatorCondition>?[0];
        var any = new int[c.anyStateTransitions.Count][];
        bool anyTimed = false;
        for (int i = 0; i < any.Length; i++)
        {
            any[i] = SlotsOf(c.anyStateTransitions[i], placeOf, ref byPlace);
            anyTimed |= c.anyStateTransitions[i].hasExitTime;
        }
        var states = new int[c.states.Count][][];
        var timed = new bool[c.states.Count];
        for (int s = 0; s < states.Length; s++)
        {
            List<AnimatorTransition> own = c.states[s].transitions;
            states[s] = new int[own.Count][];
            timed[s] = anyTimed;
            for (int i = 0; i < own.Count; i++)
            {
                states[s][i] = SlotsOf(own[i], placeOf, ref byPlace);
                timed[s] |= own[i].hasExitTime;
            }
        }
        var watchers = new AnimatorCondition[byPlace.Length][];
        for (int p = 0; p < watchers.Length; p++) watchers[p] = byPlace[p]?.ToArray() ?? [];
        return new AnimatorConditionTables(any, states, watchers, timed);
    }

    /// <summary>True when a change of the value at a place can turn some condition's outcome.</summary>
    public bool Flips(int place, float before, float after)
    {
        if ((uint)place >= (uint)watchers.Length) return false;
        AnimatorCondition[] watching = watchers[place];
        for (int i = 0; i < watching.Length; i++)
        {
            if (watching[i].Holds(before) != watching[i].Holds(after)) return true;
        }
        return false;
    }

    private static int[] SlotsOf(AnimatorTransition t, Dictionary<int, int> placeOf, ref List<AnimatorCondition>?[] byPlace)
    {
        List<AnimatorCondition> conditions = t.conditions;
        var slots = new int[conditions.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            int place = placeOf[conditions[i].ParameterHash];
            slots[i] = place;
            if (place >= byPlace.Length) Array.Resize(ref byPlace, place + 1);
            (byPlace[place] ??= []).Add(conditions[i]);
        }
        return slots;
    }
}
