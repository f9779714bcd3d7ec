using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Presentation;

namespace Petguard.Actors;

/// <summary>
/// A figure that falls when it dies in play: a likeness of its model tips over away from the last
/// blow and, for an enemy, sinks away (<see cref="FallenBodies"/>); a pet's stays until it is back.
/// </summary>
public sealed class FallOnDeath : Component
{
    public Transform? model;
    /// <summary>Sinks away after falling; false: lies until the game ends.</summary>
    public bool fades = true;

    private HitLean? lean;

    protected override void OnCreate()
    {
        lean = GetComponent<HitLean>();
        if (GetComponent<DynamicObject>() is { } soul) soul.OnDeath += Fall;
    }

    private void Fall()
    {
        // Pool filling and the end-of-game sweep put figures away; only a death in play is a fall.
        if (model == null || GameManager.i?.UpdateReady() != true) return;
        System.Numerics.Vector3 away = lean?.LastAway ?? System.Numerics.Vector3.Zero;
        if (away.X * away.X + away.Z * away.Z < 1e-8f) away = -model.Forward;
        // Away from the blow, unless a prop stands there: it would lie half inside it.
        FallenBodies.i?.Fall(model, FallRoom.Choose(Scene.Physics, model.Position, away), fades);
    }
}
