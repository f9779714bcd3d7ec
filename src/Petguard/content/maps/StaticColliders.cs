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

    private static readonly List<MeshRenderer> Parts = new(64);

    /// <summary>Whether <paramref name="point"/> (in the tree's space) lies inside <paramref name="box"/>.</summary>
    public static bool Covers(BoxCollider box, Vector3 point)
    {
        Transform t = box.Transform;
        Vector3 local = Vector3.Transform(point - t.Position, Quaternion.Inverse(t.Rotation)) - box.center;
        Vector3 half = box.size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    /// <summary>A box around the object's own primitive (a wall run, the ground slab).</summary>
    public static BoxCollider AroundPrimitive(SceneObject part)
    {
        MeshRenderer? r = part.GetComponent<MeshRenderer>();
        return part.AddComponent(new BoxCollider
        {
            size = r?.size ?? Vector3.One,
            center = r?.offset ?? Vector3.Zero,
        });
    }

    /// <summary>
    /// A box, in the prop's own axes, around its ground-reaching parts; absent when the prop is flat
    /// or has no such parts.
    /// </summary>
    public static BoxCollider? AroundFootprint(SceneObject prop)
    {
        Parts.Clear();
        prop.GetComponentsInChildren(Parts, includeInactive: true);
        Quaternion toProp = Quaternion.Inverse(prop.Transform.Rotation);
        Vector3 origin = prop.Transform.Position;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool any = false;
        for (int k = 0; k < Parts.Count; k++)
        {
            MeshRenderer r = Parts[k];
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
        Parts.Clear();
        if (!any || max.Y - Math.Max(min.Y, 0f) < MinHeight) return null;
        return prop.AddComponent(new BoxCollider { center = (min + max) * 0.5f, size = max - min });
    }
}
