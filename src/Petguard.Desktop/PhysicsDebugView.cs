using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>
/// F3 overlay: collider outlines (solid green, triggers amber, static ones dimmer) and the ray
/// casts of the last frame (red where they hit, grey where they missed).
/// </summary>
public sealed class PhysicsDebugView : IDrawPass
{
    public string PartName => "debug view";

    private static readonly Color Solid = new(80, 230, 120, 255);
    private static readonly Color StaticSolid = new(40, 150, 80, 255);
    private static readonly Color Trigger = new(255, 180, 40, 255);
    private static readonly Color RayHit = new(240, 60, 60, 255);
    private static readonly Color RayMiss = new(170, 170, 170, 255);

    public bool Visible { get; private set; }

    /// <summary>Toggles on F3 and draws over the frame the renderer has drawn.</summary>
    public void Draw(Scene scene, in RenderView view)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) Visible = !Visible;
        if (!Visible || !view.HasCamera) return;
        view.Begin3D();
        PhysicsWorld world = scene.Physics;
        IReadOnlyList<Collider> colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++) DrawCollider(colliders[i]);
        long frame = scene.Clock.FrameCount;
        for (int i = 0; i < world.RecentCastCount; i++)
        {
            RayCastRecord cast = world.RecentCast(i);
            if (cast.Frame != frame) break;
            Raylib.DrawLine3D(cast.Origin, cast.End, cast.Hit ? RayHit : RayMiss);
            if (cast.Hit) Raylib.DrawSphere(cast.End, 0.06f, RayHit);
        }
        RenderView.End3D();
        Raylib.DrawText("physics view (F3)", 10, 10, 18, Trigger);
    }

    private static void DrawCollider(Collider c)
    {
        WorldShape s = c.WorldShape;
        Color color = c.IsTrigger ? Trigger : c.AttachedRigidbody == null ? StaticSolid : Solid;
        if (s.Kind == ShapeKind.Swept)
        {
            if (s.P0 == s.P1) Raylib.DrawSphereWires(s.P0, s.Radius, 6, 8, color);
            else Raylib.DrawCapsuleWires(s.P0, s.P1, s.Radius, 8, 3, color);
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) != 0 ? 1 : -1, (i & 2) != 0 ? 1 : -1, (i & 4) != 0 ? 1 : -1) * s.HalfExtents;
            corners[i] = s.FromBoxLocal(local);
        }
        for (int i = 0; i < 8; i++)
        {
            // Each corner joins the corners that differ from it in one axis.
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0) Raylib.DrawLine3D(corners[i], corners[i | bit], color);
            }
        }
    }

    /// <summary>Nothing to free: the view draws with raylib's immediate shapes.</summary>
    public void Dispose() { }
}
