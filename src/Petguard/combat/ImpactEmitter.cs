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
    /// </summary>
    public int strokeRoom = 16;

    /// <summary>Room for the crowd a blast or a swing may meet in a packed wave.</summary>
    public const int CrowdRoom = 256;

    // Who the stroke has touched; its room is made up front, so strokes do not allocate.
    private readonly List<ImpactReceiver> touched = [];

    protected override void OnCreate()
    {
        touched.Capacity = strokeRoom;
        soul ??= GetComponent<DynamicObject>();
        // A part without an entity of its own (a hazard's volume) strokes with the entity above it.
        DynamicObject? strokes = soul ?? GetComponentInParent<DynamicObject>();
        if (strokes != null) strokes.OnWake += OnStrokeWake;
    }

    private void OnStrokeWake()
    {
        if (!beatKeptElsewhere) BeginStroke();
    }

    /// <summary>A new stroke: whatever it touches from now on is hit again.</summary>
    public void BeginStroke() => touched.Clear();

    /// <summary>Whether this is the stroke's first touch of <paramref name="receiver"/>; it is noted as touched.</summary>
    internal bool FirstTouch(ImpactReceiver receiver)
    {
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
