using Petguard.Catalogue;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// Deals hits: a power taken from the receiver's health and a knock-back push. A stroke (one wake
/// of the entity it belongs to: a shot, a swing, a bite) touches each receiver at most once, however
/// often the receiver's contacts begin anew while the stroke lives (a weapon put away and taken up
/// again, an attack let go and started again).
/// </summary>
public sealed class ImpactEmitter : Component
{
    public delegate void ImpactEvent(ImpactReceiver receiver);

    public DynamicObject? soul;
    /// <summary>
    /// The enemy that sent this emitter flying on its own (a pooled glob): it hangs from no enemy,
    /// so the one hurt would not know whom to put the hit down to. None for the rest.
    /// </summary>
    public DynamicObject? striker;
    public float power;
    public ForceSettings knockBack = new();

    /// <summary>Bullets and bites: the emitter's entity dies on its first hit or collision.</summary>
    public bool dieOnImpact;

    public ImpactEvent? OnImpact;

    /// <summary>
    /// Set where something else keeps the beat of the strokes (a held swing, a pulsing hazard) and
    /// begins each with <see cref="BeginStroke"/>: a wake alone then begins none.
    /// </summary>
    internal bool beatKeptElsewhere;

    /// <summary>
    /// How many receivers one stroke may touch before its list grows: a shot or a bite touches one,
    /// a blast or a swing through a packed wave may touch a crowd, so those are given room for one.
    /// The room is made when the emitter is built (with its pool, at start-up), not when it is
    /// first woken in play.
    /// </summary>
#pragma warning disable IDE1006 // named like the authored fields beside it
    public int strokeRoom
    {
        get => touched.Capacity;
        init => touched.Capacity = Math.Max(value, 1);
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Room for the crowd a blast or a swing may meet in a packed wave: a small blast in ten thousand
    /// zombies crammed into the arena reaches some four hundred.
    /// </summary>
    public const int CrowdRoom = 1024;

    // Who the stroke has touched.
    private readonly List<ImpactReceiver> touched = new(16);
    // The entity whose wakes begin the strokes, and its wake the stroke began with: a wake is seen
    // at the next touch rather than listened to, so a pooled copy first woken deep in play (a
    // zombie's first bite) subscribes nothing then.
    private DynamicObject? strokes;
    private int strokeWake;

    /// <summary>The weapon this emitter hangs under, looked up at its first hit; its place never changes.</summary>
    private WeaponIDs carriedBy = WeaponIDs.None;
    private bool carrierLookedUp;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        // A part without an entity of its own (a hazard's volume) strokes with the entity above it.
        strokes = soul ?? GetComponentInParent<DynamicObject>();
        if (strokes != null) strokeWake = strokes.WakeCount;
    }

    /// <summary>
    /// The weapon whose hit this is: the one that cast the pooled effect it belongs to, or the one
    /// it hangs under (a swing, a ray, a bite); None for throwables, turrets and hazards.
    /// </summary>
    public WeaponIDs Credit()
    {
        if (strokes != null && strokes.castBy != WeaponIDs.None) return strokes.castBy;
        if (!carrierLookedUp)
        {
            carrierLookedUp = true;
            carriedBy = GetComponentInParent<WeaponController>()?.GetID() ?? WeaponIDs.None;
        }
        return carriedBy;
    }

    /// <summary>A new stroke: whatever it touches from now on is hit again.</summary>
    public void BeginStroke() => touched.Clear();

    /// <summary>Whether this is the stroke's first touch of <paramref name="receiver"/>; it is noted as touched.</summary>
    internal bool FirstTouch(ImpactReceiver receiver)
    {
        if (!beatKeptElsewhere && strokes != null && strokes.WakeCount != strokeWake)
        {
            strokeWake = strokes.WakeCount;
            BeginStroke();
        }
        if (touched.Contains(receiver)) return false;
        touched.Add(receiver);
        return true;
    }

    public void Impact(ImpactReceiver receiver)
    {
        OnImpact?.Invoke(receiver);
        if (dieOnImpact) soul?.Die();
    }

    protected override void OnCollisionEnter(Contact contact)
    {
        if (!dieOnImpact) return;
        // Told of the touch before the receiver is, the emitter still lands its hit: dying first
        // would end the touch before the receiver heard of it.
        ImpactReceiver.Of(contact.Other)?.ProcessContact(this);
        if (soul != null && soul.SceneObject.ActiveSelf) soul.Die();
    }
}
