using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Content.Art;

/// <summary>
/// Where content code asks for a model: by identifier ("the model of EnemyIDs.Large") or by name
/// ("Enemy.Large", "Player"). Every call builds a fresh, detached tree of renderers only;
/// gameplay components are attached by the caller.
/// </summary>
public static class ModelCatalog
{
    public static SceneObject Player() => CharacterModels.Player();
    public static SceneObject Pet(PetIDs id) => PetModels.Build(id);
    public static SceneObject Enemy(EnemyIDs id) => EnemyModels.Build(id);
    public static SceneObject Weapon(WeaponIDs id) => WeaponModels.Build(id);
    public static SceneObject Equipment(TacticalEquipmentIDs id) => EquipmentModels.Build(id);
    public static SceneObject Turret(TurretIDs id) => TurretModels.Build(id);
    public static SceneObject Coin(CoinIDs id) => CoinModels.Build(id);
    public static SceneObject PowerUp(PowerUpIDs id) => PowerUpModels.Build(id);
    public static SceneObject Shop(ShopIDs id) => ShopModels.Build(id);
    public static SceneObject Navigator(NavigatorIDs id) => NavigatorModels.Build(id);
    public static MapArtwork Map(MapIDs id) => MapModels.Build(id);

    /// <summary>A template that builds the model each time it is copied.</summary>
    public static Template Template(string name) => new(name, () => Build(name));

    /// <summary>
    /// Builds the model of "Player" or "Kind.Member" (Pet, Enemy, Weapon, Equipment, Turret, Coin,
    /// PowerUp, Shop, Navigator, Map); an unknown name throws with the name in the message.
    /// </summary>
    public static SceneObject Build(string name)
    {
        if (name == "Player") return Player();
        int dot = name.IndexOf('.', StringComparison.Ordinal);
        string kind = dot < 0 ? name : name[..dot];
        string member = dot < 0 ? "" : name[(dot + 1)..];
        return kind switch
        {
            "Pet" => Pet(Parse<PetIDs>(name, member, (int)PetIDs.nIDs)),
            "Enemy" => Enemy(Parse<EnemyIDs>(name, member, (int)EnemyIDs.nIDs)),
            "Weapon" => Weapon(Parse<WeaponIDs>(name, member, int.MaxValue)),
            "Equipment" => Equipment(Parse<TacticalEquipmentIDs>(name, member, (int)TacticalEquipmentIDs.nIDs)),
            "Turret" => Turret(Parse<TurretIDs>(name, member, (int)TurretIDs.nIDs)),
            "Coin" => Coin(Parse<CoinIDs>(name, member, (int)CoinIDs.nIDs)),
            "PowerUp" => PowerUp(Parse<PowerUpIDs>(name, member, (int)PowerUpIDs.nIDs)),
            "Shop" => Shop(Parse<ShopIDs>(name, member, (int)ShopIDs.nIDs)),
            "Navigator" => Navigator(Parse<NavigatorIDs>(name, member, (int)NavigatorIDs.nIDs)),
            "Map" => Map(Parse<MapIDs>(name, member, (int)MapIDs.nIDs)).Root,
            _ => throw new ArgumentException($"No model is named '{name}'.", nameof(name)),
        };
    }

    /// <summary>Whether <see cref="Build(string)"/> knows the name.</summary>
    public static bool Has(string name)
    {
        try
        {
            Build(name);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static T Parse<T>(string name, string member, int limit) where T : struct, Enum
    {
        // Names only, never numbers, and only real members: "nIDs" and "None" have no model.
        if (member.Length == 0 || char.IsDigit(member[0]) || member[0] == '-'
            || !Enum.TryParse(member, ignoreCase: false, out T id) || !Enum.IsDefined(id)
            || member is "nIDs" or "None" || Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture) >= limit)
        {
            throw new ArgumentException($"No model is named '{name}'.", nameof(name));
        }
        return id;
    }
}
