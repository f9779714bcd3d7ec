namespace Petguard.Engine.Scene;

/// <summary>
/// Marks a component class whose object is a thing of its own even while it rides on another
/// object's rigid body (a weapon's hit box in a hand, a bite at a jaw). The contacts of colliders on
/// that object, or below it, reach that object and stop there: the carrier's body does not hear
/// them, so what the carrier holds is never taken for the carrier itself.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class OwnsContactsAttribute : Attribute;
