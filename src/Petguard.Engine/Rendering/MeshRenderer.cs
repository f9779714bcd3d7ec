using System.Numerics;

namespace Petguard.Engine.Rendering;

/// <summary>
/// Draws one primitive at the object's transform (scaled by it), tinted and optionally glowing.
/// A model is a small tree of objects, each with its own renderer.
/// </summary>
public sealed class MeshRenderer : Scene.Component, IRenderListed
{
    public PrimitiveShape shape = PrimitiveShape.Cube;
    public Color color = Color.White;

    /// <summary>Added light that ignores the sun; for glowing parts.</summary>
    public Color emission = Color.Black;

    /// <summary>A soft dark disc on the ground under the object.</summary>
    public bool blobShadow;
    public float blobShadowRadius = 0.5f;

    /// <summary>Local offset and scale of the primitive inside its object.</summary>
    public Vector3 offset;
    public Vector3 size = Vector3.One;

    /// <summary>Until this unscaled time, the renderer draws flashed white (a hit).</summary>
    public float flashUntil;

    public bool visible = true;

    /// <summary>Which side the part's figure is on, for the high-contrast outline: none, a friend (hero, pet) or a foe.</summary>
    public OutlineGroup outline;

    /// <summary>How much of the part shows, 0..1; below 1 it is drawn see-through, after everything solid.</summary>
    public float fade = 1f;

    internal int renderIndex = -1;

    int IRenderListed.RenderIndex { get => renderIndex; set => renderIndex = value; }

    protected internal override void OnEnable() => Scene.Rendering.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);

    /// <summary>World matrix of the primitive: offset and size inside the object's transform.</summary>
    public Matrix4x4 WorldMatrix()
    {
        Scene.Transform t = Transform;
        return Matrix4x4.CreateScale(size * t.LossyScale)
             * Matrix4x4.CreateTranslation(offset * t.LossyScale)
             * Matrix4x4.CreateFromQuaternion(t.Rotation)
             * Matrix4x4.CreateTranslation(t.Position);
    }
}
