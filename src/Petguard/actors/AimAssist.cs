using System.Numerics;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Physics;
using Petguard.Entities;
using Petguard.Levels;

namespace Petguard.Actors;

/// <summary>
/// The hero's helping hand with aiming: the aim bends towards the nearest enemy inside a cone
/// around it, and the automatic attack finds the nearest enemy in the weapon's reach; neither
/// picks an enemy behind a wall or a prop. Works on ground directions, so it serves the mouse,
/// the pad and the touch stick alike.
/// </summary>
public static class AimAssist
{
    /// <summary>Half the cone's opening, in degrees.</summary>
    public const float LightConeDegrees = 15f;
    public const float StrongConeDegrees = 35f;
    /// <summary>How far a gun reaches; a hand weapon strikes within <see cref="BladeReach"/>.</summary>
    public const float GunReach = 12f;
    public const float BladeReach = 1.8f;
    /// <summary>Enemies farther than this are never aimed at, so the aim is not pulled across the arena.</summary>
    public const float AssistRange = 14f;

    public static float ReachOf(WeaponController? weapon) => weapon != null && weapon.IsGun() ? GunReach : BladeReach;

    /// <summary>
    /// <paramref name="aim"/> (a ground direction from <paramref name="hero"/>) bent towards the
    /// nearest enemy inside the level's cone that nothing fixed hides: half way with the light
    /// assist, all the way with the strong one. Unchanged when off, without an aim, or with nobody
    /// in the cone.
    /// </summary>
    public static Vector3 Bend(DynamicObject hero, Vector3 aim, AimAssistLevel level)
    {
        aim = Ground(aim);
        if (level == AimAssistLevel.Off || aim == Vector3.Zero) return aim;
        aim = Vector3.Normalize(aim);
        float cosCone = MathF.Cos((level == AimAssistLevel.Strong ? StrongConeDegrees : LightConeDegrees) * (MathF.PI / 180f));
        Vector3 from = hero.Transform.Position;
        Vector3 best = Vector3.Zero;
        float bestDistance = AssistRange;
        List<DynamicObject>? enemies = SpawnManager.i?.activeEnemies;
        int count = enemies?.Count ?? 0;
        for (int k = 0; k < count; k++)
        {
            DynamicObject e = enemies![k];
            if (!e.SceneObject.ActiveInHierarchy) continue;
            Vector3 to = Ground(e.Transform.Position - from);
            float distance = to.Length();
            if (distance < 0.001f || distance >= bestDistance) continue;
            Vector3 direction = to / distance;
            if (Vector3.Dot(direction, aim) < cosCone || !InSight(hero, e)) continue;
            best = direction;
            bestDistance = distance;
        }
        if (best == Vector3.Zero) return aim;
        return level == AimAssistLevel.Strong ? best : Vector3.Normalize(aim + best);
    }

    /// <summary>The nearest enemy within <paramref name="reach"/> of <paramref name="hero"/> on the ground that nothing fixed hides, or none.</summary>
    public static DynamicObject? NearestInSight(DynamicObject hero, float reach)
    {
        DynamicObject? nearest = null;
        float best = reach;
        Vector3 from = hero.Transform.Position;
        List<DynamicObject>? enemies = SpawnManager.i?.activeEnemies;
        int count = enemies?.Count ?? 0;
        for (int k = 0; k < count; k++)
        {
            DynamicObject e = enemies![k];
            if (!e.SceneObject.ActiveInHierarchy) continue;
            float distance = Ground(e.Transform.Position - from).Length();
            // Only a nearer enemy costs a look, so a crowd in reach costs a few.
            if (distance > best || !InSight(hero, e)) continue;
            best = distance;
            nearest = e;
        }
        return nearest;
    }

    /// <summary>
    /// Whether a shot from the middle of <paramref name="hero"/> would reach the middle of
    /// <paramref name="target"/>: no wall, prop, stand or placed turret stands between. A body in
    /// the way that moves (another enemy, the pet) does not hide it: the look goes on past it, a few times.
    /// </summary>
    public static bool InSight(DynamicObject hero, DynamicObject target)
    {
        if (hero.TryGetScene() is not { } scene) return true;
        Vector3 from = Middle(hero);
        Vector3 line = Middle(target) - from;
        float length = line.Length();
        if (length < 0.001f) return true;
        Vector3 direction = line / length;
        for (int look = 0; look < FiguresLookedPast; look++)
        {
            if (!scene.Physics.Raycast(from, direction, out RaycastHit hit, length, triggers: TriggerInteraction.Ignore)) return true;
            if (hit.Collider.GetComponentInParent<DynamicObject>() == target) return true;
            // What stands fixed (the arena's parts, a stand, a turret) hides; a body that moves does not.
            if (hit.Collider.AttachedRigidbody is not { isKinematic: false }) return false;
            // Starting just inside the figure met, the next look passes it: a cast from within a shape does not meet it.
            float step = hit.Distance + FigureStep;
            from += direction * step;
            length -= step;
            if (length <= 0f) return true;
        }
        return true;
    }

    /// <summary>How many moving bodies in the way a look goes past before it counts the line as clear.</summary>
    private const int FiguresLookedPast = 4;
    private const float FigureStep = 0.05f;

    private static Vector3 Middle(DynamicObject who) => who.Transform.Position + (who.rb?.centerOfMass ?? Vector3.Zero);

    /// <summary>The nearest enemy within <paramref name="reach"/> of <paramref name="from"/> on the ground, or none.</summary>
    public static DynamicObject? NearestWithin(Vector3 from, float reach)
    {
        DynamicObject? nearest = null;
        float best = reach;
        List<DynamicObject>? enemies = SpawnManager.i?.activeEnemies;
        int count = enemies?.Count ?? 0;
        for (int k = 0; k < count; k++)
        {
            DynamicObject e = enemies![k];
            if (!e.SceneObject.ActiveInHierarchy) continue;
            float distance = Ground(e.Transform.Position - from).Length();
            if (distance > best) continue;
            best = distance;
            nearest = e;
        }
        return nearest;
    }

    private static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);
}
