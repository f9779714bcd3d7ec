using System.Numerics;
using System.Runtime.CompilerServices;
using Petguard.Catalogue;
using Petguard.Content.Art;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Content.Icons;

/// <summary>
/// Draws a model's renderers into an icon at start-up: an orthographic view fitted to the model's
/// bounds, a key light with a soft ambient, a depth buffer, supersampled edges, a dark ring around
/// the silhouette and a clear ground. One instance keeps its buffers across a run of icons.
/// </summary>
public sealed class ModelIconRenderer
{
    public const int DefaultSize = 128;

    // Ring and the gap to the icon's edge, in icon pixels.
    private const float RingWidth = 2f;
    private const float Margin = 1.5f;

    private static readonly float SideTilt = MathUtil.DegToRad(30f);

    private const float Ambient = 0.42f;
    private const float Key = 0.68f;
    private const float Fill = 0.12f;

    // Lights in the camera's frame: the key from the upper left toward the viewer, a faint fill opposite.
    private static readonly Vector3 KeyDirection = Vector3.Normalize(new Vector3(-0.45f, 0.75f, 0.5f));
    private static readonly Vector3 FillDirection = Vector3.Normalize(new Vector3(0.6f, -0.2f, 0.4f));

    private readonly IconRasterizer raster = new();
    private readonly List<MeshRenderer> parts = [];
    private Vector3[] points = [];
    private Vector3[] shades = [];

    /// <summary>The view that suits a model name: weapons from the side, maps from above, the rest three-quarter.</summary>
    public static IconView ViewFor(string modelName) =>
        modelName.StartsWith("Weapon.", StringComparison.Ordinal) ? IconView.Side
        : modelName.StartsWith("Map.", StringComparison.Ordinal) ? IconView.TopDown
        : IconView.ThreeQuarter;

    /// <summary>
    /// The icon of a definition that names a model (known to <see cref="ModelCatalog"/>), ringed in
    /// its outline colour; a model with nothing to see falls back to the definition's flat shape.
    /// </summary>
    public Icon Draw(IconDefinition definition, int size = DefaultSize)
    {
        ArgumentNullException.ThrowIfNull(definition);
        SceneObject model = ModelCatalog.Build(definition.model);
        IconView view = ViewFor(definition.model);
        // An arena is framed by its own ground, not by the backdrop around it.
        if (view == IconView.TopDown) model.FindChild(MapKit.Surround)?.SetActive(false);
        return Render(definition.name, model, view, definition.outline, size)
            ?? IconGenerator.Draw(definition);
    }

    /// <summary>Renders the tree's active, visible renderers; null when there are none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Icon? Render(string name, SceneObject model, IconView view, Color outline, int size = DefaultSize)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        parts.Clear();
        model.GetComponentsInChildren(parts);
        int count = 0;
        for (int k = 0; k < parts.Count; k++)
        {
            if (parts[k].visible) count += IconMesh.Of(parts[k].shape).Positions.Length;
        }
        if (count == 0) return null;
        if (points.Length < count)
        {
            points = new Vector3[count];
            shades = new Vector3[count];
        }

        Matrix4x4 camera = CameraFor(view);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        int next = 0;
        for (int k = 0; k < parts.Count; k++)
        {
            MeshRenderer part = parts[k];
            if (!part.visible) continue;
            IconMesh mesh = IconMesh.Of(part.shape);
            Matrix4x4 toView = part.WorldMatrix() * camera;
            // Normals go through the inverse transpose so squashed shapes keep true slopes.
            Matrix4x4 normalMatrix = Matrix4x4.Invert(toView, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : toView;
            var colour = new Vector3(part.color.R, part.color.G, part.color.B);
            var glow = new Vector3(part.emission.R, part.emission.G, part.emission.B);
            for (int v = 0; v < mesh.Positions.Length; v++, next++)
            {
                Vector3 p = Vector3.Transform(mesh.Positions[v], toView);
                Vector3 n = Vector3.TransformNormal(mesh.Normals[v], normalMatrix);
                float length = n.Length();
                n = length > 1e-6f ? n / length : Vector3.UnitZ;
                float light = Ambient + Key * MathF.Max(0f, Vector3.Dot(n, KeyDirection)) + Fill * MathF.Max(0f, Vector3.Dot(n, FillDirection));
                points[next] = p;
                shades[next] = colour * light + glow;
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        int samples = size * IconRasterizer.Supersample;
        float ring = RingWidth * IconRasterizer.Supersample;
        float room = samples - 2f * (ring + Margin * IconRasterizer.Supersample);
        float extent = MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 1e-4f);
        float scale = room / extent;
        Vector2 centre = (min + max) * 0.5f;
        float half = samples * 0.5f;
        for (int i = 0; i < count; i++)
        {
            Vector3 p = points[i];
            points[i] = new Vector3(half + (p.X - centre.X) * scale, half - (p.Y - centre.Y) * scale, p.Z * scale);
        }

        raster.Begin(size);
        int first = 0;
        for (int k = 0; k < parts.Count; k++)
        {
            if (!parts[k].visible) continue;
            IconMesh mesh = IconMesh.Of(parts[k].shape);
            int[] indices = mesh.Indices;
            for (int t = 0; t < indices.Length; t += 3)
            {
                int a = first + indices[t], b = first + indices[t + 1], c = first + indices[t + 2];
                raster.Triangle(points[a], points[b], points[c], shades[a], shades[b], shades[c]);
            }
            first += mesh.Positions.Length;
        }
        parts.Clear();
        return new Icon(name, size, size, raster.Resolve(size, ring, outline));
    }

    // Rotation only: an orthographic view needs no distance, and the fit takes care of the scale.
    private static Matrix4x4 CameraFor(IconView view)
    {
        Vector3 eye = view switch
        {
            IconView.Side => new Vector3(-1f, 0.3f, 0.15f),
            IconView.TopDown => new Vector3(0f, 1f, 0.35f),
            _ => new Vector3(0.85f, 0.7f, 1.2f),
        };
        Matrix4x4 look = Matrix4x4.CreateLookAt(eye, Vector3.Zero, Vector3.UnitY);
        // Long weapons fill a square better on the diagonal, tip up and to the right.
        return view == IconView.Side ? look * Matrix4x4.CreateRotationZ(SideTilt) : look;
    }
}
