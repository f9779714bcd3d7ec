using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;
using EColor = Petguard.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Petguard.Desktop;

/// <summary>Draws the scene's renderers with the sky behind them. A first, plain renderer.</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly Model[] models = new Model[(int)PrimitiveShape.Count];

    public SceneRenderer()
    {
        models[(int)PrimitiveShape.Cube] = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1, 1, 1));
        models[(int)PrimitiveShape.Sphere] = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(0.5f, 10, 12));
        models[(int)PrimitiveShape.Cylinder] = Raylib.LoadModelFromMesh(Raylib.GenMeshCylinder(0.5f, 1, 12));
        models[(int)PrimitiveShape.Cone] = Raylib.LoadModelFromMesh(Raylib.GenMeshCone(0.5f, 1, 12));
        models[(int)PrimitiveShape.Capsule] = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(0.5f, 10, 12));
        models[(int)PrimitiveShape.Plane] = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(1, 1, 1, 1));
    }

    public unsafe void Draw(Scene scene)
    {
        RenderWorld world = scene.Rendering;
        EColor sky = world.Sky?.horizon ?? new EColor(0.6f, 0.7f, 0.8f);
        Raylib.ClearBackground(ToRaylib(sky));
        Engine.Rendering.Camera? cam = world.Camera;
        if (cam == null) return;
        var camera = new Camera3D
        {
            Position = cam.Transform.Position,
            Target = cam.Transform.Position + cam.Transform.Forward,
            Up = Vector3.UnitY,
            FovY = cam.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera);
        IReadOnlyList<MeshRenderer> renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if (!r.visible) continue;
            Model model = models[(int)r.shape];
            Matrix4x4 m = r.WorldMatrix();
            bool flash = r.flashUntil > scene.Clock.UnscaledTime;
            model.Materials[0].Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(flash ? EColor.White : r.color);
            Raylib.DrawMesh(model.Meshes[0], model.Materials[0], Matrix4x4.Transpose(m));
        }
        Raylib.EndMode3D();
    }

    public static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp(c.R * 255f, 0, 255), (byte)Math.Clamp(c.G * 255f, 0, 255),
        (byte)Math.Clamp(c.B * 255f, 0, 255), (byte)Math.Clamp(c.A * 255f, 0, 255));

    public void Dispose()
    {
        foreach (Model m in models) Raylib.UnloadModel(m);
    }
}
