namespace Petguard.Engine.Scene;

/// <summary>
/// Moves a component class ahead of (negative) or behind (positive) its siblings on the same
/// object when the object runs its creation and enable steps. Since phases run in creation
/// order, the class keeps that place in every phase too. Default order is 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
