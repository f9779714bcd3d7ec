using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;

namespace Petguard.Actors;

/// <summary>
/// A pet brought back by the continue comes back to a real second chance, not to the crowd that
/// felled it: the zombies near it are thrown back (unhurt), and for <see cref="graceTime"/>
/// seconds of play nothing hurts it. The pet blinks through its grace, as the hero does after
/// getting up. The grace counts only while play runs, so a video shown first does not use it up.
/// </summary>
public sealed class PetReviveGrace : Component
{
    public DynamicObject? soul;
    public float graceTime = 3f;
    /// <summary>Zombies standing this near the pet, on the ground, are thrown back.</summary>
    public float clearRadius = 6f;
    /// <summary>The throw: nearly 6 units in about a third of a second, faster than any zombie runs back.</summary>
    public ForceSettings throwBack = new() { force = 35f, resistance = 0.88f, stopThreshold = 0.1f };
    /// <summary>The figure that blinks.</summary>
    internal Transform? model;
    /// <summary>Blinks per second through the grace.</summary>
    internal float blinkRate = 10f;

    private ImpactReceiver? receiver;
    private float graceLeft;
    private Engine.Rendering.MeshRenderer[] parts = [];

    public bool InGrace => graceLeft > 0f;

    public PetReviveGrace() => SetIdle(StepPhases.Frame | StepPhases.LateFrame, true);

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        receiver = GetComponent<ImpactReceiver>();
        parts = GraceBlink.PartsOf(model);
    }

    /// <summary>The continue was taken: throw the near zombies back and start the grace.</summary>
    public void Begin()
    {
        graceLeft = graceTime;
        if (receiver != null) receiver.invulnerable = true;
        SetIdle(StepPhases.Frame | StepPhases.LateFrame, false);
        ThrowBackCrowd();
    }

    /// <summary>Hurtable and seen again at once: between games, or when another pet is chosen.</summary>
    public void End()
    {
        graceLeft = 0f;
        if (receiver != null) receiver.invulnerable = false;
        GraceBlink.Show(parts, true);
        SetIdle(StepPhases.Frame | StepPhases.LateFrame, true);
    }

    private void ThrowBackCrowd()
    {
        if (SpawnManager.i is not { } spawner) return;
        Vector3 at = Transform.Position;
        List<DynamicObject> enemies = spawner.activeEnemies;
        for (int k = 0; k < enemies.Count; k++)
        {
            DynamicObject enemy = enemies[k];
            Vector3 away = enemy.Transform.Position - at;
            away.Y = 0f;
            if (away.Length() > clearRadius || enemy.locomotion?.force is not { } force) continue;
            // One standing on the pet goes any way but stays put no more.
            if (away.LengthSquared() < 1e-6f) away = Vector3.UnitX;
            force.SetForce(Vector3.Normalize(away), throwBack, false);
        }
    }

    protected override void OnFrame()
    {
        if (!GameRunning.Now || graceLeft <= 0f) return;
        graceLeft -= Clock.DeltaTime;
        if (graceLeft <= 0f) End();
    }

    protected override void OnLateFrame()
    {
        if (graceLeft <= 0f) return;
        GraceBlink.Show(parts, GraceBlink.Shown(graceTime - graceLeft, blinkRate));
    }
}
