using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Actors;
using Petguard.Content.Art;
using Petguard.Economy;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Presentation;

namespace Petguard.Content.Shops;

/// <summary>
/// The pop-up shops, one template per kind: the market stall on an entity that pops up to size
/// with the appear effect and goes with the disappear effect, and a trigger space over the stall
/// and the ground in front of its counter, where the player steps in to be offered the shop button.
/// </summary>
internal static class ShopTemplates
{
    public static string NameOf(ShopIDs id) => "Shop." + id;

    /// <summary>A trigger box covering the stall and a few steps in front of the counter (+z).</summary>
    private static readonly Vector3 SpaceCentre = new(0, 1f, 1.3f);
    private static readonly Vector3 SpaceSize = new(3.8f, 2f, 3.6f);

    public static void Register(TemplateRegistry templates)
    {
        for (var id = (ShopIDs)0; id < ShopIDs.nIDs; id++)
        {
            ShopIDs kind = id;
            templates.Register(new Template(NameOf(kind), () => Build(kind)));
        }
    }

    public static SceneObject Build(ShopIDs id)
    {
        var root = new SceneObject("PopUpShop" + id);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new BoxCollider { isTrigger = true, center = SpaceCentre, size = SpaceSize });
        root.AddComponent(new ShopTrigger { shop = id, navigateTo = true, triggeringTag = CharacterTemplates.PlayerTag });
        root.AddComponent(new EffectOnWake { vfx = GeneralVFxIDs.ShopAppear });
        root.AddComponent(new EffectOnDeath { vfx = GeneralVFxIDs.ShopDisappear });
        root.AddComponent(new ScaleOverLifeTime { startScale = new Vector3(0.2f), finalScale = Vector3.One, speed = 7f });
        SceneObject stall = ModelCatalog.Shop(id);
        root.AddChild(stall);
        stall.AddComponent(new SeeThroughProp());
        return root;
    }

    /// <summary>One stall of each kind: a shop stands only between two waves, and one at a time.</summary>
    public static PoolManager WithShops(this PoolManager manager, TemplateRegistry templates)
    {
        var configs = new List<ShopPoolConfig>((int)ShopIDs.nIDs);
        for (var id = (ShopIDs)0; id < ShopIDs.nIDs; id++)
        {
            if (templates.TryGet(NameOf(id), out Template template)) configs.Add(new ShopPoolConfig { size = 1, template = template, id = id });
        }
        manager.shopsPoolConfig = configs.ToArray();
        return manager;
    }
}
