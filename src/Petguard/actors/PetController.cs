using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Actors;

/// <summary>Walks a pet along its movement behaviour and reports its death during play to the hub.</summary>
public sealed class PetController : Component
{
    public DynamicObject? soul;

    protected override void OnFirstFrame()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null) soul.OnDeath += RaisePetDied;
    }

    /// <summary>Shared by every pet: deaths outside play (switching, start-up) are not losses.</summary>
    private static void RaisePetDied()
    {
        if (GameManager.i?.UpdateReady() != true) return;
        CustomEventManager.i?.PetDied?.Invoke();
    }

    protected override void OnPhysicsStep()
    {
        if (GameManager.i?.UpdateReady() != true || soul?.movementBehaviour is not { } behaviour || soul.locomotion is not { } locomotion) return;
        Vector3 m = behaviour.movementVector;
        locomotion.LookAt(new Vector3(m.X, 0f, m.Z));
        locomotion.Move(m);
    }
}
