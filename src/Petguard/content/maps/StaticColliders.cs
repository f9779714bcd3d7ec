using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Content.Maps;

/// <summary>
/// Solid boxes for what stands on an arena. A prop's box covers only its parts that reach down near
/// the ground (a tree's trunk, not its crown), so the player walks under branches and roofs but not
/// through trunks, walls and stones.
/// </summary>
internal static class StaticColliders
{
    /// <summary>Parts starting higher than this hang over the ground and do not block.</summary>
    private const float GroundReach = 1f;
    /// <summary>Flatter props (puddles, rims, paint) are walked over.</summary>
    private const float MinHeight = 0.4f;

    /// <summary>Whether <paramref name="point"/> (in the tree's space) lies inside <paramref name="box"/>.</summary>
    public static bool Covers(BoxCollider box, Vector3 point)
    {
        Transform t = box.Transform;
        Vector3 local = Vector3.Transform(point - t.Position, Quaternion.Inverse(t.Rotation)) - box.center;
        Vector3 half = box.size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    /// <summary>
    /// A wall run's box, whatever the wall's look: its inner face where the visible wall's is, but
    /// <paramref name="height"/> tall and <paramref name="thickness"/> deep outwards, and long
    /// enough to close the corners. A low fence or a thin wall alone lets a pressed crowd, or a
    /// push whose ray passes over it, carry a figure across.
    /// </summary>
    public static BoxCollider AroundWallRun(SceneObject run, Vector3 arenaCentre, float height, float thickness)
    {
        Vector3 size = run.GetComponent<MeshRenderer>()?.size ?? Vector3.One;
        Vector3 at = run.Transform.Position - arenaCentre;
        bool alongX = size.X >= size.Z;
        float inward = alongX ? -MathF.Sign(at.Z) : -MathF.Sign(at.X);
        float innerFace = inward * (alongX ? size.Z : size.X) * 0.5f;
        float depthCentre = innerFace - inward * thickness * 0.5f;
        float length = (alongX ? size.X : size.Z) + 2f * thickness;
        float bottom = -size.Y * 0.5f;
        return run.AddComponent(new BoxCollider
        {
            size = alongX ? new Vector3(length, height, thickness) : new Vector3(thickness, height, length),
            center = alongX ? new Vector3(0f, bottom + height * 0.5f, depthCentre) : new Vector3(depthCentre, bottom + height * 0.5f, 0f),
        });
    }

    /// <summary>The ground slab's box: its top where the ground's is, but deep, so nothing pressed down passes through it.</summary>
    public static BoxCollider UnderGround(SceneObject ground, float depth)
    {
        MeshRenderer? r = ground.GetComponent<MeshRenderer>();
        Vector3 size = r?.size ?? Vector3.One;
        Vector3 offset = r?.offset ?? Vector3.Zero;
        float top = offset.Y + size.Y * 0.5f;
        return ground.AddComponent(new BoxCollider
        {
            size = new Vector3(size.X, depth, size.Z),
            center = new Vector3(offset.X, top - depth * 0.5f, offset.Z),
        });
    }

    /// <summary>
    /// A box, in the prop's own axes, around its ground-reaching parts; absent when the prop is flat
    /// or has no such parts.
    /// </summary>
    public static BoxCollider? AroundFootprint(SceneObject prop)
    {
        // A list of its own per call: the content is built on a loader thread while tests build it on several.
        var parts = new List<MeshRenderer>(64);
        prop.GetComponentsInChildren(parts, includeInactive: true);
        Quaternion toProp = Quaternion.Inverse(prop.Transform.Rotation);
        Vector3 origin = prop.Transform.Position;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool any = false;
        for (int k = 0; k < parts.Count; k++)
        {
            MeshRenderer r = parts[k];
            Transform t = r.Transform;
            Quaternion rot = toProp * t.Rotation;
            Vector3 at = Vector3.Transform(t.Position - origin, toProp);
            Vector3 scale = t.LossyScale;
            Vector3 half = r.size * scale * 0.5f;
            Vector3 centre = at + Vector3.Transform(r.offset * scale, rot);
            var partMin = new Vector3(float.MaxValue);
            var partMax = new Vector3(float.MinValue);
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
                Vector3 p = centre + Vector3.Transform(corner, rot);
                partMin = Vector3.Min(partMin, p);
                partMax = Vector3.Max(partMax, p);
            }
            if (partMin.Y > GroundReach) continue;
            min = Vector3.Min(min, partMin);
            max = Vector3.Max(max, partMax);
            any = true;
        }
        if (!any || max.Y - Math.Max(min.Y, 0f) < MinHeight) return null;
        return prop.AddComponent(new BoxCollider { center = (min + max) * 0.5f, size = max - min });
    }
}
