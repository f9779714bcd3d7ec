using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Actors;

/// <summary>Whom a follower set to <see cref="MovementBahaviourIDs"/> goes after: the player character or the current pet.</summary>
public static class FollowTargets
{
    /// <param name="found">False for a kind that names no one; the follower's target is then left alone.</param>
    public static Transform? Of(MovementBahaviourIDs who, out bool found)
    {
        found = who is MovementBahaviourIDs.Player or MovementBahaviourIDs.Pet;
        return who switch
        {
            MovementBahaviourIDs.Player => PlayerController.player?.playerCharacter?.Transform,
            MovementBahaviourIDs.Pet => PetManager.i?.GetCurrentPet()?.Transform,
            _ => null,
        };
    }
}
