using System.Collections.Concurrent;
using System.Reflection;

namespace Petguard.Engine.Scene;

/// <summary>What a component class's attributes say about it, read once per class.</summary>
internal static class ComponentTraits
{
    private readonly record struct Traits(int Order, bool OwnsContacts, int ContactKinds, StepPhases Phases, int Number);

    /// <summary>The contact methods, in the order of their bits in <see cref="ContactKinds"/>.</summary>
    private static readonly string[] ContactMethods =
        [nameof(Component.OnTriggerEnter), nameof(Component.OnTriggerExit), nameof(Component.OnCollisionEnter), nameof(Component.OnCollisionStay)];

    // Shared by every scene; tests run scenes on several threads at once.
    private static readonly ConcurrentDictionary<Type, Traits> Cache = new();
    private static int numbered;

    public static int Order(Type type) => Of(type).Order;

    /// <summary>True when the class has its own step for <paramref name="phase"/>: only those are listed for it.</summary>
    public static bool Overrides(Type type, StepPhases phase) => (Of(type).Phases & phase) != 0;

    public static bool OwnsContacts(Type type) => Of(type).OwnsContacts;

    /// <summary>One bit for each contact method the class overrides (trigger enter, trigger exit, collision enter, collision stay).</summary>
    public static int ContactKinds(Type type) => Of(type).ContactKinds;

    /// <summary>
    /// One of 64 bits for a component type: an object keeps the bits of all its components, so a
    /// look-up for a type whose bit is clear is answered without looking at the list. Types are
    /// numbered as they are first met, so the types of one object seldom share a bit.
    /// </summary>
    public static ulong KindBit(Type type) => 1UL << (Of(type).Number & 63);

    private static Traits Of(Type type)
    {
        if (!Cache.TryGetValue(type, out Traits traits))
        {
            traits = new Traits(
                type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0,
                type.IsDefined(typeof(OwnsContactsAttribute), inherit: true),
                OverriddenContactMethods(type),
                OverriddenPhases(type),
                Interlocked.Increment(ref numbered));
            traits = Cache.GetOrAdd(type, traits);
        }
        return traits;
    }

    private static int OverriddenContactMethods(Type type)
    {
        int kinds = 0;
        for (int k = 0; k < ContactMethods.Length; k++)
        {
            if (IsOverridden(type, ContactMethods[k])) kinds |= 1 << k;
        }
        return kinds;
    }

    private static StepPhases OverriddenPhases(Type type)
    {
        StepPhases phases = StepPhases.None;
        if (IsOverridden(type, nameof(Component.OnPhysicsStep))) phases |= StepPhases.PhysicsStep;
        if (IsOverridden(type, nameof(Component.OnFrame))) phases |= StepPhases.Frame;
        if (IsOverridden(type, nameof(Component.OnLateFrame))) phases |= StepPhases.LateFrame;
        return phases;
    }

    private static bool IsOverridden(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
