using System.Collections.Concurrent;
using System.Reflection;

namespace Petguard.Engine.Scene;

/// <summary>What a component class's attributes say about it, read once per class.</summary>
internal static class ComponentTraits
{
    private readonly record struct Traits(int Order, bool OwnsContacts);

    // Shared by every scene; tests run scenes on several threads at once.
    private static readonly ConcurrentDictionary<Type, Traits> Cache = new();

    public static int Order(Type type) => Of(type).Order;

    public static bool OwnsContacts(Type type) => Of(type).OwnsContacts;

    private static Traits Of(Type type)
    {
        if (!Cache.TryGetValue(type, out Traits traits))
        {
            traits = new Traits(
                type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0,
                type.IsDefined(typeof(OwnsContactsAttribute), inherit: true));
            Cache[type] = traits;
        }
        return traits;
    }
}
