using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Soak;

/// <summary>
/// The space inside the current map's walls and above its ground, read from the map itself: the
/// inner faces of its wall runs and the top of its ground slab. The boxes are read from their
/// authored size and pose, not from the physics world, which places them only on its next step.
/// </summary>
internal readonly record struct ArenaBounds(float MinX, float MaxX, float MinZ, float MaxZ, float GroundY)
{
    /// <summary>How far a figure's centre may stray past a wall face or sink below the ground before it counts as out.</summary>
    public const float Slack = 0.5f;

    public static ArenaBounds? Of(MapController? map)
    {
        if (map == null) return null;
        SceneObject root = map.SceneObject;
        if (root.FindChild("Ground")?.GetComponent<BoxCollider>() is not { } ground) return null;
        (Vector3 groundMin, Vector3 groundMax) = WorldBox(ground);
        // The walls stand round the middle of the ground: each run's face towards the middle bounds the arena.
        Vector3 middle = (groundMin + groundMax) * 0.5f;
        float minX = groundMin.X, maxX = groundMax.X, minZ = groundMin.Z, maxZ = groundMax.Z;
        if (root.FindChild("Bounds") is { } bounds)
        {
            IReadOnlyList<SceneObject> runs = bounds.Children;
            for (int k = 0; k < runs.Count; k++)
            {
                if (!runs[k].Name.StartsWith("Wall", StringComparison.Ordinal) || runs[k].GetComponent<BoxCollider>() is not { } wall) continue;
                (Vector3 min, Vector3 max) = WorldBox(wall);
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

    /// <summary>The box's corners in the world, as the smallest axis-aligned box round them.</summary>
    private static (Vector3 Min, Vector3 Max) WorldBox(BoxCollider box)
    {
        Transform t = box.Transform;
        Vector3 scale = t.LossyScale;
        Vector3 half = box.size * scale * 0.5f;
        Vector3 centre = box.center * scale;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
            Vector3 p = t.Position + Vector3.Transform(centre + corner, t.Rotation);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Why <paramref name="p"/> is out of the arena, or absent when it is inside.</summary>
    public string? Outside(Vector3 p)
    {
        if (p.Y < GroundY - Slack) return "below the ground";
        if (p.X < MinX - Slack || p.X > MaxX + Slack || p.Z < MinZ - Slack || p.Z > MaxZ + Slack) return "outside the walls";
        return null;
    }
}
