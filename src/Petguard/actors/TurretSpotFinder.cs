using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Actors;

/// <summary>
/// Where a turret may stand: on the ground inside the arena, clear of everything solid that does
/// not give way (walls, props, the fountain, a shop, another standing turret) and off the player.
/// A wanted spot that is taken moves to the nearest free one around it, searched ring by ring,
/// each ring from the player's side outwards, so the turret stays on the player's side of an
/// obstacle where it can.
/// </summary>
public sealed class TurretSpotFinder
{
    /// <summary>How far from the wanted spot a free one is looked for.</summary>
    public const float Reach = 4.5f;
    private const float RingStep = 0.3f;
    private const int Directions = 16;
    /// <summary>The probe starts this far above the feet, so the ground itself is not in the way.</summary>
    private const float GroundClearance = 0.1f;
    /// <summary>How tall a standing turret is.</summary>
    private const float Height = 1.3f;

    private readonly Collider[] hits = new Collider[64];

    /// <summary>Finds a spot for a turret of <paramref name="radius"/> at or near <paramref name="wanted"/>.</summary>
    /// <param name="player">Stays clear of the turret; its own colliders and what it carries are no obstacle.</param>
    /// <param name="spot">The spot found, or <paramref name="wanted"/> when there is none.</param>
    /// <returns>Whether a free spot was found within <see cref="Reach"/>.</returns>
    public bool Find(PhysicsWorld world, MapController? map, Vector3 wanted, SceneObject? player, float playerRadius, float radius, out Vector3 spot)
    {
        spot = wanted;
        if (Fits(world, map, wanted, player, playerRadius, radius)) return true;
        Vector3 back = player != null ? player.Transform.Position - wanted : -Vector3.UnitZ;
        back.Y = 0f;
        back = back.LengthSquared() > 1e-8f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        for (int ring = 1; ring * RingStep <= Reach + 1e-4f; ring++)
        {
            float distance = ring * RingStep;
            // 0, +1, -1, +2, -2 ... steps round from the side facing the player.
            for (int k = 0; k < Directions; k++)
            {
                int step = (k + 1) / 2 * (k % 2 == 1 ? 1 : -1);
                Vector3 dir = Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * MathF.Tau / Directions));
                Vector3 candidate = wanted + dir * distance;
                if (!Fits(world, map, candidate, player, playerRadius, radius)) continue;
                spot = candidate;
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether a turret of <paramref name="radius"/> standing at <paramref name="at"/> is inside the arena and in nothing's way.</summary>
    public bool Fits(PhysicsWorld world, MapController? map, Vector3 at, SceneObject? player, float playerRadius, float radius)
    {
        if (map != null && !(map.InArena(at + new Vector3(radius, 0f, 0f)) && map.InArena(at - new Vector3(radius, 0f, 0f))
            && map.InArena(at + new Vector3(0f, 0f, radius)) && map.InArena(at - new Vector3(0f, 0f, radius))))
        {
            return false;
        }
        if (player != null)
        {
            Vector3 p = player.Transform.Position;
            if (new Vector2(p.X - at.X, p.Z - at.Z).Length() < radius + playerRadius) return false;
        }
        float bottom = at.Y + GroundClearance + radius;
        float top = MathF.Max(bottom, at.Y + Height - radius);
        int n = world.OverlapCapsule(new Vector3(at.X, bottom, at.Z), new Vector3(at.X, top, at.Z), radius, hits, triggers: TriggerInteraction.Ignore);
        bool free = true;
        for (int k = 0; k < n && free; k++)
        {
            free = !Blocks(hits[k], player);
        }
        Array.Clear(hits, 0, n);
        return free;
    }

    /// <summary>Something that does not move out of the way: a collider without a body, or on a body that is carried rather than pushed.</summary>
    private static bool Blocks(Collider c, SceneObject? player)
    {
        if (c.isTrigger) return false;
        if (c.AttachedRigidbody is { isKinematic: false }) return false;
        if (player != null)
        {
            for (SceneObject? o = c.SceneObject; o != null; o = o.Parent)
            {
                if (o == player) return false;
            }
        }
        return true;
    }
}
