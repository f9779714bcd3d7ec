using Petguard.Engine.Scene;

namespace Petguard.Combat;

/// <summary>
/// A weapon instance carried by an entity. The hub's weapon signals already hand it around; its
/// firing and ammunition are added with the weapons.
/// </summary>
public partial class WeaponController : Component
{
}
