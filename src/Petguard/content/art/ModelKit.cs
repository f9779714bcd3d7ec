using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Content.Art;

/// <summary>
/// The few moves every model builder makes: a part is a child object with one primitive, a pivot
/// is an empty child (a joint or an attachment point). Parts carry their own rotation, so models
/// never rely on non-uniform scale up the hierarchy.
/// </summary>
public static class ModelKit
{
    /// <summary>A child holding one primitive; <paramref name="euler"/> is in degrees (pitch, yaw, roll).</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Color color,
        Vector3 position, Vector3 size, Vector3 euler = default, Color emission = default)
    {
        var part = Pivot(parent, name, position, euler);
        part.AddComponent(new MeshRenderer { shape = shape, color = color, size = size, emission = emission });
        return part;
    }

    /// <summary>
    /// A child holding a primitive placed away from the child's origin, so that turning the child
    /// turns the primitive about the joint (an arm about its shoulder).
    /// </summary>
    public static SceneObject Limb(SceneObject parent, string name, PrimitiveShape shape, Color color,
        Vector3 joint, Vector3 offset, Vector3 size, Vector3 euler = default)
    {
        var limb = Pivot(parent, name, joint, euler);
        limb.AddComponent(new MeshRenderer { shape = shape, color = color, size = size, offset = offset });
        return limb;
    }

    /// <summary>An empty child: a joint, a marker or an attachment point.</summary>
    public static SceneObject Pivot(SceneObject parent, string name, Vector3 position, Vector3 euler = default)
    {
        var child = parent.AddChild(name);
        child.Transform.LocalPosition = position;
        if (euler != default) child.Transform.LocalRotation = MathUtil.FromEulerDegrees(euler);
        return child;
    }

    /// <summary>Gives the part's primitive a soft ground shadow of the given radius.</summary>
    public static SceneObject WithShadow(this SceneObject part, float radius)
    {
        if (part.GetComponent<MeshRenderer>() is { } r)
        {
            r.blobShadow = true;
            r.blobShadowRadius = radius;
        }
        return part;
    }

    /// <summary>
    /// Scales a finished model by baking the factor into every position, offset and size, so the
    /// root keeps a unit scale that gameplay code may set freely.
    /// </summary>
    public static SceneObject Bake(SceneObject root, float scale)
    {
        if (scale == 1f) return root;
        BakeChildren(root, scale);
        if (root.GetComponent<MeshRenderer>() is { } r) ScaleRenderer(r, scale);
        return root;
    }

    /// <summary>A colour from 0..255 channels, for palettes written as a painter would.</summary>
    public static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>The colour made to glow at the given strength.</summary>
    public static Color Glow(Color c, float strength) => new(c.R * strength, c.G * strength, c.B * strength);

    /// <summary>Counts the primitives of a model (for the software-rendering budget).</summary>
    public static int CountParts(SceneObject root)
    {
        int n = root.GetComponent<MeshRenderer>() != null ? 1 : 0;
        for (int i = 0; i < root.Children.Count; i++) n += CountParts(root.Children[i]);
        return n;
    }

    private static void BakeChildren(SceneObject obj, float scale)
    {
        for (int i = 0; i < obj.Children.Count; i++)
        {
            SceneObject c = obj.Children[i];
            c.Transform.LocalPosition *= scale;
            if (c.GetComponent<MeshRenderer>() is { } r) ScaleRenderer(r, scale);
            BakeChildren(c, scale);
        }
    }

    private static void ScaleRenderer(MeshRenderer r, float scale)
    {
        r.size *= scale;
        r.offset *= scale;
        r.blobShadowRadius *= scale;
    }
}
