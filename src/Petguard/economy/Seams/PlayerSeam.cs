using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Economy.Seams;

/// <summary>
/// The player character as the coins, the shop and the levels reach it. The player controller
/// publishes its character here on creation; small test scenes publish a stand-in entity without
/// building a whole player controller. Cleared with the scene.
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
