using System.Numerics;
using Petguard.Engine.Rendering;

namespace Petguard.Presentation;

/// <summary>
/// World points to screen pixels for the scene camera, framed as the renderer frames it: looking
/// along the camera's forward, its right to screen right and its up to screen up, a vertical field
/// of view, y down on screen.
/// </summary>
public static class CameraProjection
{
    /// <summary>False when the point is behind the camera (or the screen is empty).</summary>
    public static bool WorldToScreen(Camera camera, Vector3 world, Vector2 screen, out Vector2 pixel)
    {
        pixel = screen * 0.5f;
        if (screen.X < 1f || screen.Y < 1f) return false;
        // The camera's own axes, exactly as the renderer frames the picture.
        Quaternion rotation = Quaternion.Normalize(camera.Transform.Rotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);

        Vector3 relative = world - camera.Transform.Position;
        float depth = Vector3.Dot(relative, forward);
        if (depth <= 1e-4f) return false;
        float tanHalf = MathF.Tan(camera.fieldOfView * (MathF.PI / 360f));
        float aspect = screen.X / screen.Y;
        float ndcX = Vector3.Dot(relative, right) / (depth * tanHalf * aspect);
        float ndcY = Vector3.Dot(relative, up) / (depth * tanHalf);
        pixel = new Vector2((ndcX * 0.5f + 0.5f) * screen.X, (0.5f - ndcY * 0.5f) * screen.Y);
        return true;
    }
}
