namespace Petguard.Engine.Scene;

/// <summary>
/// <typeparamref name="T"/> itself when nothing can derive from it (a sealed class), so being one
/// is having exactly that type; null for the rest (open classes, interfaces).
/// </summary>
internal static class SealedType<T> where T : class
{
    public static readonly Type? Type = typeof(T).IsSealed && !typeof(T).IsInterface ? typeof(T) : null;

    /// <summary>The type's bit in an object's mask of its components' kinds (<see cref="ComponentTraits.KindBit"/>).</summary>
    public static readonly ulong Bit = ComponentTraits.KindBit(typeof(T));
}
