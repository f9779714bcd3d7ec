using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>One recent ray cast, kept for the debug view.</summary>
public readonly record struct RayCastRecord(Vector3 Origin, Vector3 End, bool Hit, long Frame);
