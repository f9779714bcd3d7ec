using Petguard.Engine.Scene;

namespace Petguard.Engine.Physics;

/// <summary>A component that hears a collider's contacts, with one bit for each kind of contact it overrides.</summary>
internal readonly record struct ContactListener(Component Component, int Kinds);
