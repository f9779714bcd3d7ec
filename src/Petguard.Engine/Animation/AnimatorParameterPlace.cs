namespace Petguard.Engine.Animation;

/// <summary>
/// Where one parameter sits in an animator's values, found on first use and kept while the
/// animator stays the same: parameters are only ever added, so a place never moves. A component
/// that reads or writes a parameter every frame keeps one of these as a field instead of looking
/// the name up each time. A parameter the animator does not have yet is looked for again on the
/// next use, so one added later (by a first write) is found.
/// </summary>
public struct AnimatorParameterPlace(int hash)
{
    private Animator? animator;
    private int place = -1;

    public int Hash { get; } = hash;

    public float GetFloat(Animator anim)
    {
        int p = Find(anim);
        return p >= 0 ? anim.ParameterValue(p) : anim.GetFloat(Hash);
    }

    public int GetInteger(Animator anim) => (int)GetFloat(anim);

    public void SetFloat(Animator anim, float value)
    {
        int p = Find(anim);
        if (p >= 0) anim.SetFloatAt(p, value);
        else anim.SetFloat(Hash, value);
    }

    private int Find(Animator anim)
    {
        if (place < 0 || !ReferenceEquals(anim, animator))
        {
            animator = anim;
            place = anim.PlaceOf(Hash);
        }
        return place;
    }
}
