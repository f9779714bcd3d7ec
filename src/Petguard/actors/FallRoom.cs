using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Actors;

/// <summary>
/// Which way a figure falling down has room to lie: the way it would fall, unless a tree, a slide
/// or a wall stands there, then the other way, then to either side. A figure tipped into a prop
/// would lie half inside it.
/// </summary>
public static class FallRoom
{
    /// <summary>The length of a figure lying down, from its feet.</summary>
    public const float BodyLength = 1.9f;
    /// <summary>How thick a lying body is taken to be, for what it must not lie in.</summary>
    private const float BodyRadius = 0.25f;
    private const float BodyHeight = 0.35f;

    private static readonly Collider[] Found = new Collider[16];

    /// <summary>
    /// The ground direction to fall along from <paramref name="feet"/>: <paramref name="preferred"/>
    /// (flattened) when the body fits there, else the first of its opposite and its two sides that
    /// has room; with no room anywhere, the preferred way.
    /// </summary>
    public static Vector3 Choose(PhysicsWorld physics, Vector3 feet, Vector3 preferred)
    {
        preferred.Y = 0f;
        preferred = MathUtil.Normalized(preferred);
        if (preferred == Vector3.Zero) preferred = -Vector3.UnitZ;
        Vector3 side = Vector3.Cross(Vector3.UnitY, preferred);
        for (int k = 0; k < 4; k++)
        {
            Vector3 way = k switch { 0 => preferred, 1 => -preferred, 2 => side, _ => -side };
            if (HasRoom(physics, feet, way)) return way;
        }
        return preferred;
    }

    private static bool HasRoom(PhysicsWorld physics, Vector3 feet, Vector3 way)
    {
        // From beside the feet to the head: the figure's own body and the crowd round it do not count.
        for (float along = 0.5f; along <= BodyLength; along += 0.45f)
        {
            int n = physics.OverlapSphere(feet + way * along + new Vector3(0f, BodyHeight, 0f), BodyRadius, Found, triggers: TriggerInteraction.Ignore);
            for (int k = 0; k < n; k++)
            {
                Collider c = Found[k];
                if (!c.isTrigger && c.AttachedRigidbody == null && c.SceneObject.Name != "Ground") return false;
            }
        }
        return true;
    }
}
