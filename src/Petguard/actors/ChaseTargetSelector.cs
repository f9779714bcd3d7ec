using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Actors;

/// <summary>
/// Points an enemy's follower at the player character or the current pet, at every game start
/// and every wake. The enemy walks under its own controller, so it carries this instead of the
/// generic movement controller, which would walk it a second time. While the hero lies knocked
/// down its chasers turn on the pet (standing over it, the wave would never end), and they come
/// back to it once it is up.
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

    protected override void OnFrame()
    {
        if (GameManager.i?.UpdateReady() != true || soul?.movementBehaviour is not FollowTargetBehaviour follower) return;
        if (chase == MovementBahaviourIDs.Player && PlayerController.player is { } player && player.playerCharacter is { } hero)
        {
            // A knocked-down hero is no target; once it is up, its chasers come back to it.
            if (!player.KnockedDown && hero.SceneObject.ActiveInHierarchy)
            {
                follower.target = hero.Transform;
                return;
            }
        }
        if (follower.target is { } target && (!target.SceneObject.ActiveInHierarchy || IsDownHero(target))
            && PetManager.i?.GetCurrentPet() is { } pet && pet.Transform != target && pet.SceneObject.ActiveInHierarchy)
            follower.target = pet.Transform;
    }

    private static bool IsDownHero(Transform target)
        => PlayerController.player is { KnockedDown: true } player && player.playerCharacter?.Transform == target;

    public void SelectTarget()
    {
        if (soul?.movementBehaviour is not FollowTargetBehaviour follower) return;
        Transform? target = FollowTargets.Of(chase, out bool found);
        if (found) follower.target = target;
    }
}
