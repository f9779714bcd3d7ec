using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>What the force motor and the walk step share.</summary>
internal static class EntityMotion
{
    /// <summary>
    /// Obstacle rays start at the entity's position plus its body's centre-of-mass offset; an
    /// entity without a body casts from its position.
    /// </summary>
    public static Vector3 RayOrigin(Component self, DynamicObject? soul)
    {
        Vector3 position = self.Transform.Position;
        return soul?.rb is { } rb ? position + rb.centerOfMass : position;
    }
}
