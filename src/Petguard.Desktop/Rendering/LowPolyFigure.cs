using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using EColor = Petguard.Engine.Rendering.Color;

namespace Petguard.Desktop.Rendering;

/// <summary>A simple person of eight primitives (body, head, hat, visor, two arms, two legs), standing on y = 0 facing +z.</summary>
public static class LowPolyFigure
{
    public const int Parts = 8;

    public static readonly EColor Skin = new(0.96f, 0.8f, 0.66f);
    public static readonly EColor Trousers = new(0.25f, 0.28f, 0.38f);

    public static SceneObject Build(EColor shirt)
    {
        var root = new SceneObject("Figure");
        Part(root, PrimitiveShape.Capsule, shirt, new Vector3(0, 1.05f, 0), new Vector3(1.2f, 1.0f, 1.0f), shadow: true);
        Part(root, PrimitiveShape.Sphere, Skin, new Vector3(0, 1.75f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        Part(root, PrimitiveShape.Cone, shirt * 0.8f, new Vector3(0, 2.1f, 0), new Vector3(0.45f, 0.3f, 0.45f));
        Part(root, PrimitiveShape.Cube, new EColor(0.2f, 0.2f, 0.25f), new Vector3(0, 1.78f, 0.24f), new Vector3(0.3f, 0.08f, 0.04f));
        Part(root, PrimitiveShape.Capsule, Skin, new Vector3(-0.42f, 1.05f, 0), new Vector3(0.6f, 0.7f, 0.6f));
        Part(root, PrimitiveShape.Capsule, Skin, new Vector3(0.42f, 1.05f, 0), new Vector3(0.6f, 0.7f, 0.6f));
        Part(root, PrimitiveShape.Cylinder, Trousers, new Vector3(-0.15f, 0.3f, 0), new Vector3(0.2f, 0.6f, 0.2f));
        Part(root, PrimitiveShape.Cylinder, Trousers, new Vector3(0.15f, 0.3f, 0), new Vector3(0.2f, 0.6f, 0.2f));
        return root;
    }

    private static void Part(SceneObject root, PrimitiveShape shape, EColor color, Vector3 position, Vector3 size, bool shadow = false)
    {
        var part = new SceneObject(shape.ToString());
        part.Transform.LocalPosition = position;
        part.AddComponent(new MeshRenderer { shape = shape, color = color, size = size, blobShadow = shadow, blobShadowRadius = 0.55f });
        root.AddChild(part);
    }
}
