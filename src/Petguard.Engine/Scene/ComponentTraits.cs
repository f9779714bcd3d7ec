using System.Collections.Concurrent;
using System.Reflection;

namespace Petguard.Engine.Scene;

/// <summary>What a component class's attributes say about it, read once per class.</summary>
internal static class ComponentTraits
{
    private readonly record struct Traits(int Order, bool OwnsContacts, int ContactKinds);

    /// <summary>The contact methods, in the order of their bits in <see cref="ContactKinds"/>.</summary>
    private static readonly string[] ContactMethods =
        [nameof(Component.OnTriggerEnter), nameof(Component.OnTriggerExit), nameof(Component.OnCollisionEnter), nameof(Component.OnCollisionStay)];

    // Shared by every scene; tests run scenes on several threads at once.
    private static readonly ConcurrentDictionary<Type, Traits> Cache = new();

    public static int Order(Type type) => Of(type).Order;

    public static bool OwnsContacts(Type type) => Of(type).OwnsContacts;

    /// <summary>One bit for each contact method the class overrides (trigger enter, trigger exit, collision enter, collision stay).</summary>
    public static int ContactKinds(Type type) => Of(type).ContactKinds;

    private static Traits Of(Type type)
    {
        if (!Cache.TryGetValue(type, out Traits traits))
        {
            traits = new Traits(
                type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0,
                type.IsDefined(typeof(OwnsContactsAttribute), inherit: true),
                OverriddenContactMethods(type));
            Cache[type] = traits;
        }
        return traits;
    }

    private static int OverriddenContactMethods(Type type)
    {
        int kinds = 0;
        for (int k = 0; k < ContactMethods.Length; k++)
        {
            MethodInfo? m = type.GetMethod(ContactMethods[k], BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            if (m != null && m.DeclaringType != typeof(Component)) kinds |= 1 << k;
        }
        return kinds;
    }
}
