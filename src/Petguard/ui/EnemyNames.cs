using Petguard.Catalogue;

namespace Petguard.Ui;

/// <summary>The enemy kinds as the player calls them, for the kills by kind.</summary>
internal static class EnemyNames
{
    private static readonly string[] names =
    [
        "ZOMBIE", "BIG ZOMBIE", "HUGE ZOMBIE", "KNIGHT", "BLACK KNIGHT", "BUCKET HEAD", "PLAGUE DOCTOR", "BABY", "PATIENT",
        "SPARTAN", "GIANT", "PHARAOH", "RED ZOMBIE", "LITTLE RED", "BIG RED", "DEVIL", "MAGE",
    ];

    public static string Of(EnemyIDs kind) => (uint)kind < (uint)names.Length ? names[(int)kind] : kind.ToString().ToUpperInvariant();
}
