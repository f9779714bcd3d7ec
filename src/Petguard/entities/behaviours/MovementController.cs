using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Walks an autonomous entity along its movement behaviour's vector every physics step, and at
/// each game start points a follower at the player character or the current pet.
/// </summary>
public sealed class MovementController : Component
{
    public DynamicObject? soul;
    internal MovementBahaviourIDs behaviourType;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (CustomEventManager.i != null) CustomEventManager.i.GameBegin += InitBehaviourType;
    }

    public void InitBehaviourType()
    {
        if (soul == null) return;
        if (soul.movementBehaviour is not FollowTargetBehaviour follower) return;
        switch (behaviourType)
        {
            case MovementBahaviourIDs.Player when PlayerController.player is { } player:
                follower.target = player.playerCharacter?.Transform;
                break;
            case MovementBahaviourIDs.Pet when PetManager.i is { } pets:
                follower.target = pets.GetCurrentPet()?.Transform;
                break;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!GameRunning.Now) return;
        if (soul?.locomotion is not { } locomotion || soul.movementBehaviour is not { } behaviour) return;
        Vector3 v = behaviour.movementVector;
        locomotion.LookAt(new Vector3(v.X, 0f, v.Z));
        locomotion.MoveForward(v.Length());
    }
}
