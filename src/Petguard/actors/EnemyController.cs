using Petguard.Engine.Scene;

namespace Petguard.Actors;

/// <summary>
/// An enemy's own controller. Aiming already tells enemies apart by it; its chase and attack
/// rules are added with the actors.
/// </summary>
public partial class EnemyController : Component
{
}
