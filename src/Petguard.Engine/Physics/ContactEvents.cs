using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Physics;

/// <summary>
/// The step's contact bookkeeping: which pairs began, lasted or ended touching since the last step,
/// and the components told of it. Who hears a collider's contacts is worked out once and kept on the
/// collider until the wiring changes (a component joining or leaving, an object changing parent).
/// </summary>
internal sealed class ContactEvents
{
    private readonly List<PhysicsEvent> events = new(256);
    // The step's new and lasting touches, in pair order, before the exits are put ahead of them.
    private readonly List<PhysicsEvent> touches = new(256);
    private readonly List<Component> deliverTo = new(16);
    private PairSet previousPairs = new();
    private PairSet currentPairs = new();
    // The touching trigger pairs of each step in the order found, so exits are looked for among them alone.
    private List<PairRecord> previousTriggerPairs = new(256);
    private List<PairRecord> currentTriggerPairs = new(256);
    private int wiringVersion = 1;

    /// <summary>Who hears a collider's contacts may have changed: the lists are made again when next needed.</summary>
    public void Rewired() => wiringVersion++;

    /// <summary>Room for so many pairs touching among so many colliders, made before a step rather than in it.</summary>
    public void MakeRoom(int forColliders, int pairs)
    {
        previousPairs.EnsureCapacity(pairs);
        currentPairs.EnsureCapacity(pairs);
        events.EnsureCapacity(pairs);
        touches.EnsureCapacity(pairs);
        // Trigger volumes are few (hit boxes, coins, zones): one touch a collider is plenty.
        previousTriggerPairs.EnsureCapacity(forColliders);
        currentTriggerPairs.EnsureCapacity(forColliders);
    }

    /// <summary>Compares this step's touching pairs with the last step's and notes what to tell.</summary>
    public void Collect(PairSearch pairs)
    {
        events.Clear();
        touches.Clear();
        currentPairs.Clear();
        currentTriggerPairs.Clear();
        // One walk over the pairs notes them for the next step and finds the new and lasting touches;
        // the exits, which need this step's pairs all noted, are found after it but told first.
        for (int i = 0; i < pairs.Count; i++)
        {
            ref PairCandidate p = ref pairs.Candidates[i];
            if (!p.Touching) continue;
            long key = PairRecord.Key(p.SerialA, p.SerialB);
            currentPairs.Set(key, p.Trigger);
            bool lasting = previousPairs.TryGet(key, out bool wasTrigger) && wasTrigger == p.Trigger;
            if (p.Trigger)
            {
                var pair = new PairRecord(p.A, p.B, p.SerialA, p.SerialB, true);
                currentTriggerPairs.Add(pair);
                if (!lasting) touches.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, pair, p.Point, p.Normal, p.Depth));
            }
            else if (!lasting)
            {
                touches.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, new PairRecord(p.A, p.B, p.SerialA, p.SerialB, false), p.Point, p.Normal, p.Depth));
            }
            else if (HearsStays(p.A) || HearsStays(p.B))
            {
                // A crowd standing on the ground is thousands of lasting touches that nobody listens to.
                touches.Add(new PhysicsEvent(PhysicsEventKind.CollisionStay, new PairRecord(p.A, p.B, p.SerialA, p.SerialB, false), p.Point, p.Normal, p.Depth));
            }
        }
        // Exits go first, so an object passing from one volume into the next leaves before it enters.
        for (int i = 0; i < previousTriggerPairs.Count; i++)
        {
            PairRecord pair = previousTriggerPairs[i];
            if (!pair.StillValid) continue;
            if (currentPairs.TryGet(PairRecord.Key(pair.SerialA, pair.SerialB), out bool nowTrigger) && nowTrigger) continue;
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair, default, default, 0f));
        }
        events.AddRange(touches);
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        (previousTriggerPairs, currentTriggerPairs) = (currentTriggerPairs, previousTriggerPairs);
    }

    /// <summary>Tells both sides of every collected event, in order.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            PhysicsEvent ev = events[i];
            PairRecord pair = ev.Pair;
            // A handler earlier in this list may have switched either object off.
            if (!pair.StillValid) continue;
            Deliver(ev, pair.A, pair.B, ev.Normal);
            if (!pair.StillValid) continue;
            Deliver(ev, pair.B, pair.A, -ev.Normal);
        }
        events.Clear();
    }

    /// <summary>
    /// Whether a lasting touch of this collider has anyone to tell. Asked when the step's events are
    /// collected, so a listener for lasting touches added by a contact callback hears them from the next step.
    /// </summary>
    private bool HearsStays(Collider c)
    {
        EnsureListeners(c);
        return (c.listenerKinds & (1 << (int)PhysicsEventKind.CollisionStay)) != 0;
    }

    private void Deliver(in PhysicsEvent ev, Collider self, Collider other, Vector3 normal)
    {
        EnsureListeners(self);
        int kind = 1 << (int)ev.Kind;
        if ((self.listenerKinds & kind) == 0) return;
        // A copy: a handler may add components, which makes the collider's list anew.
        deliverTo.Clear();
        ContactListener[] listeners = self.listeners;
        for (int i = 0; i < self.listenerCount; i++)
        {
            if ((listeners[i].Kinds & kind) != 0) deliverTo.Add(listeners[i].Component);
        }
        for (int i = 0; i < deliverTo.Count; i++)
        {
            Component c = deliverTo[i];
            if (!c.IsActive) continue;
            switch (ev.Kind)
            {
                case PhysicsEventKind.TriggerEnter: c.OnTriggerEnter(other); break;
                case PhysicsEventKind.TriggerExit: c.OnTriggerExit(other); break;
                case PhysicsEventKind.CollisionEnter: c.OnCollisionEnter(new Contact(self, other, ev.Point, normal, ev.Depth)); break;
                case PhysicsEventKind.CollisionStay: c.OnCollisionStay(new Contact(self, other, ev.Point, normal, ev.Depth)); break;
            }
        }
        deliverTo.Clear();
    }

    /// <summary>
    /// The components that hear a collider's contacts, in the order they are told: those of its own
    /// object, then those of its contact owner; only the ones that override a contact method.
    /// </summary>
    private void EnsureListeners(Collider c)
    {
        if (c.listenersVersion == wiringVersion) return;
        c.listenersVersion = wiringVersion;
        c.listenerCount = 0;
        c.listenerKinds = 0;
        AddListeners(c, c.SceneObject);
        SceneObject? owner = ContactOwner(c);
        if (owner != null && owner != c.SceneObject) AddListeners(c, owner);
    }

    private static void AddListeners(Collider c, SceneObject from)
    {
        IReadOnlyList<Component> components = from.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.destroyed) continue;
            int kinds = ComponentTraits.ContactKinds(component.GetType());
            if (kinds == 0) continue;
            if (c.listenerCount == c.listeners.Length) Array.Resize(ref c.listeners, Math.Max(4, c.listeners.Length * 2));
            c.listeners[c.listenerCount++] = new ContactListener(component, kinds);
            c.listenerKinds |= kinds;
        }
    }

    /// <summary>
    /// Who hears a collider's contacts besides its own object: the body it is part of, unless an
    /// object on the way up to that body owns its contacts (a thing carried by the body), in which
    /// case that object does. A bare trigger hung below a body (a sensor, a reach) is no part of
    /// that body's shape: its overlaps are its own, not touches of the body. Static colliders have
    /// no such owner.
    /// </summary>
    private static SceneObject? ContactOwner(Collider c)
    {
        if (c.body == null) return null;
        SceneObject bodyObject = c.body.SceneObject;
        for (SceneObject? o = c.SceneObject; o != null && o != bodyObject; o = o.Parent)
        {
            if (o.OwnsContacts) return o;
        }
        return c.isTrigger && c.SceneObject != bodyObject ? null : bodyObject;
    }
}
