using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Economy.Seams;

/// <summary>
/// Stand-in for <c>PlayerController.player.playerCharacter</c> until the player controller lands.
/// </summary>
public static class PlayerSeam
{
    private static DynamicObject? playerCharacter;

    public static DynamicObject? PlayerCharacter => playerCharacter;

    public static void SetPlayerCharacter(Scene scene, DynamicObject? character)
    {
        playerCharacter = character;
        ManagerRegistry.Register(scene, static () => playerCharacter = null);
    }
}
