using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Soak;

/// <summary>
/// The space inside the current map's walls and above its ground, read from the map itself: the
/// inner faces of its wall runs and the top of its ground slab.
/// </summary>
internal readonly record struct ArenaBounds(float MinX, float MaxX, float MinZ, float MaxZ, float GroundY)
{
    /// <summary>How far a figure's centre may stray past a wall face or sink below the ground before it counts as out.</summary>
    public const float Slack = 0.5f;

    public static ArenaBounds? Of(MapController? map)
    {
        if (map == null) return null;
        SceneObject root = map.SceneObject;
        if (root.FindChild("Ground")?.GetComponent<Collider>() is not { } ground) return null;
        (Vector3 groundMin, Vector3 groundMax) = ground.Bounds;
        // The walls stand round the middle of the ground: each run's face towards the middle bounds the arena.
        Vector3 middle = (groundMin + groundMax) * 0.5f;
        float minX = groundMin.X, maxX = groundMax.X, minZ = groundMin.Z, maxZ = groundMax.Z;
        if (root.FindChild("Bounds") is { } bounds)
        {
            IReadOnlyList<SceneObject> runs = bounds.Children;
            for (int k = 0; k < runs.Count; k++)
            {
                if (!runs[k].Name.StartsWith("Wall", StringComparison.Ordinal) || runs[k].GetComponent<Collider>() is not { } wall) continue;
                (Vector3 min, Vector3 max) = wall.Bounds;
                bool alongX = max.X - min.X > max.Z - min.Z;
                if (alongX)
                {
                    if (min.Z > middle.Z) maxZ = Math.Min(maxZ, min.Z);
                    else minZ = Math.Max(minZ, max.Z);
                }
                else
                {
                    if (min.X > middle.X) maxX = Math.Min(maxX, min.X);
                    else minX = Math.Max(minX, max.X);
                }
            }
        }
        return new ArenaBounds(minX, maxX, minZ, maxZ, groundMax.Y);
    }

    /// <summary>Why <paramref name="p"/> is out of the arena, or absent when it is inside.</summary>
    public string? Outside(Vector3 p)
    {
        if (p.Y < GroundY - Slack) return "below the ground";
        if (p.X < MinX - Slack || p.X > MaxX + Slack || p.Z < MinZ - Slack || p.Z > MaxZ + Slack) return "outside the walls";
        return null;
    }
}
