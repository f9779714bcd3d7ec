namespace Petguard.Ui;

/// <summary>The four kinds of item a shop list sells.</summary>
public enum ShopItemKind
{
    Weapon,
    TacticalEquipment,
    Turret,
    PowerUp,
    None,
}
