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

    /// <summary>
    /// The point of the ground plane (y = <paramref name="groundHeight"/>) under a screen pixel; false
    /// when the pixel looks above the horizon (or the screen is empty).
    /// </summary>
    public static bool ScreenToGround(Camera camera, Vector2 pixel, Vector2 screen, out Vector3 ground, float groundHeight = 0f)
    {
        ground = default;
        if (screen.X < 1f || screen.Y < 1f) return false;
        Quaternion rotation = Quaternion.Normalize(camera.Transform.Rotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        float tanHalf = MathF.Tan(camera.fieldOfView * (MathF.PI / 360f));
        float ndcX = pixel.X / screen.X * 2f - 1f;
        float ndcY = 1f - pixel.Y / screen.Y * 2f;
        Vector3 ray = forward + right * (ndcX * tanHalf * screen.X / screen.Y) + up * (ndcY * tanHalf);
        Vector3 from = camera.Transform.Position;
        if (ray.Y > -1e-5f) return false;
        float t = (groundHeight - from.Y) / ray.Y;
        if (t <= 0f) return false;
        ground = from + ray * t;
        return true;
    }
}
