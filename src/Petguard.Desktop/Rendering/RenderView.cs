using System.Numerics;
using Petguard.Engine.Scene;
using Raylib_cs;
using EngineCamera = Petguard.Engine.Rendering.Camera;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// The frame's camera as matrices: built once a frame by the host and handed to every draw pass.
/// The view keeps the world's axes: the camera's right is screen right, its up is screen up, and it
/// looks along its forward (+z). Matrices are System.Numerics row-vector ones (p' = p · M).
/// </summary>
public readonly struct RenderView
{
    /// <summary>False when the scene has no camera or the window has no area; 3D passes then draw nothing.</summary>
    public bool HasCamera { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public float VerticalFieldOfView { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }
    public Frustum Frustum { get; }

    private RenderView(Vector3 position, Quaternion rotation, float fovDegrees, float near, float far, int width, int height)
    {
        HasCamera = true;
        Width = width;
        Height = height;
        Position = position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        VerticalFieldOfView = fovDegrees;
        // World to camera: the camera's axes as the rows' dot products.
        View = new Matrix4x4(
            Right.X, Up.X, Forward.X, 0,
            Right.Y, Up.Y, Forward.Y, 0,
            Right.Z, Up.Z, Forward.Z, 0,
            -Vector3.Dot(Right, position), -Vector3.Dot(Up, position), -Vector3.Dot(Forward, position), 1);
        Projection = Perspective(fovDegrees, width / (float)height, near, far);
        ViewProjection = View * Projection;
        Frustum = new Frustum(ViewProjection);
    }

    public static RenderView Create(EngineCamera? camera, int width, int height)
    {
        if (camera == null || width <= 0 || height <= 0) return new RenderView();
        Engine.Scene.Transform t = camera.Transform;
        float fov = Math.Clamp(camera.fieldOfView, 1f, 170f);
        float near = Math.Max(camera.nearClip, 0.001f);
        float far = Math.Max(camera.farClip, near + 0.01f);
        return new RenderView(t.Position, Quaternion.Normalize(t.Rotation), fov, near, far, width, height);
    }

    /// <summary>A view from a pose, for tools and tests that have no camera component.</summary>
    public static RenderView FromPose(Vector3 position, Quaternion rotation, float fovDegrees, float near, float far, int width, int height)
        => new(position, rotation, fovDegrees, near, far, width, height);

    /// <summary>OpenGL clip space (depth -1 at near, 1 at far) for a camera looking along +z.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(MathUtil.DegToRad(fovDegrees) * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>The window pixel (y down) of a world point, or false when it is behind the camera.</summary>
    public bool WorldToScreen(Vector3 world, out Vector2 screen)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        if (!HasCamera || clip.W <= 1e-5f)
        {
            screen = default;
            return false;
        }
        screen = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * Width, (0.5f - clip.Y / clip.W * 0.5f) * Height);
        return true;
    }

    /// <summary>
    /// Lets raylib's immediate 3D helpers (lines, wire shapes, billboards) draw with this camera, between
    /// this and <see cref="End3D"/>. Face culling is off inside: raylib's shapes are wound for its own axes.
    /// </summary>
    public void Begin3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // rlgl's matrix overloads take raylib's layout, the transpose of a row-vector matrix.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(View));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    public static void End3D()
    {
        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }
}
