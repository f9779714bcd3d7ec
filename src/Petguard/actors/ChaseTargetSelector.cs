using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Actors;

/// <summary>
/// Points an enemy's follower at the player character or the current pet, at every game start
/// and every wake. The enemy walks under its own controller, so it carries this instead of the
/// generic movement controller, which would walk it a second time.
/// </summary>
public sealed class ChaseTargetSelector : Component
{
    public DynamicObject? soul;
    /// <summary>Whom the follower chases; <see cref="MovementBahaviourIDs.None"/> sets nothing.</summary>
    public MovementBahaviourIDs chase = MovementBahaviourIDs.Player;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null) soul.OnWake += SelectTarget;
        if (CustomEventManager.i is { } hub) hub.GameBegin += SelectTarget;
    }

    public void SelectTarget()
    {
        if (soul?.movementBehaviour is not FollowTargetBehaviour follower) return;
        switch (chase)
        {
            case MovementBahaviourIDs.Player:
                follower.target = PlayerController.player?.playerCharacter?.Transform;
                break;
            case MovementBahaviourIDs.Pet:
                follower.target = PetManager.i?.GetCurrentPet()?.Transform;
                break;
        }
    }
}
