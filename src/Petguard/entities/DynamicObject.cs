using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// The entity every moving or living thing is built on. The hub's item signals already hand it
/// around; its state and signals are added with the entities.
/// </summary>
public partial class DynamicObject : Component
{
}
