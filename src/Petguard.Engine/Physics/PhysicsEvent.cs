using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>A contact callback waiting to be delivered after the step's detection is done.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, PairRecord Pair, Vector3 Point, Vector3 Normal, float Depth);
