using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>
/// The random shop's draw: a kind with equal chances among the kinds that have items for sale, then
/// an item of that kind with equal chances among those the content holds a record for.
/// </summary>
internal static class ShopItemDraw
{
    // Reused between draws; a draw runs only when a random list fills its rows.
    private static readonly List<int> candidates = new(32);
    private static readonly List<ShopItemKind> kinds = new(4);

    public static void Draw(DatabankManager db, GameRandom random, out ShopItemKind kind, out int id)
    {
        kinds.Clear();
        for (var k = ShopItemKind.Weapon; k < ShopItemKind.None; k++)
        {
            if (Collect(db, k) > 0) kinds.Add(k);
        }
        kind = ShopItemKind.None;
        id = -1;
        if (kinds.Count == 0) return;
        kind = kinds[random.Range(0, kinds.Count)];
        Collect(db, kind);
        id = candidates[random.Range(0, candidates.Count)];
    }

    /// <summary>Fills the candidates with the kind's identifiers below its count that have a record.</summary>
    private static int Collect(DatabankManager db, ShopItemKind kind)
    {
        candidates.Clear();
        switch (kind)
        {
            case ShopItemKind.Weapon:
                for (int k = 0; k < (int)WeaponIDs.nIDs; k++) if (db.weaponsDB.weapons.ContainsKey((WeaponIDs)k)) candidates.Add(k);
                break;
            case ShopItemKind.TacticalEquipment:
                for (int k = 0; k < (int)TacticalEquipmentIDs.nIDs; k++) if (db.tacticalEquipmentsDB.tacticalEquipments.ContainsKey((TacticalEquipmentIDs)k)) candidates.Add(k);
                break;
            case ShopItemKind.Turret:
                for (int k = 0; k < (int)TurretIDs.nIDs; k++) if (db.turretsDB.turrets.ContainsKey((TurretIDs)k)) candidates.Add(k);
                break;
            case ShopItemKind.PowerUp:
                for (int k = 0; k < (int)PowerUpIDs.nIDs; k++) if (db.powerUpDB.powerUps.ContainsKey((PowerUpIDs)k)) candidates.Add(k);
                break;
        }
        return candidates.Count;
    }
}
