using System.Numerics;
using Petguard.Engine.Rendering;

namespace Petguard.Presentation;

/// <summary>
/// World points to screen pixels for the scene camera, framed as the renderer frames it: looking
/// along the camera's forward with world up as up, a vertical field of view, y down on screen.
/// </summary>
public static class CameraProjection
{
    /// <summary>False when the point is behind the camera (or the screen is empty).</summary>
    public static bool WorldToScreen(Camera camera, Vector3 world, Vector2 screen, out Vector2 pixel)
    {
        pixel = screen * 0.5f;
        if (screen.X < 1f || screen.Y < 1f) return false;
        Vector3 forward = Vector3.Normalize(camera.Transform.Forward);
        Vector3 right = Vector3.Cross(forward, Vector3.UnitY);
        // Straight down or up: the renderer's up is degenerate too; any right across forward serves.
        if (right.LengthSquared() < 1e-10f) right = Vector3.Cross(forward, Vector3.UnitZ);
        right = Vector3.Normalize(right);
        Vector3 up = Vector3.Cross(right, forward);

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
