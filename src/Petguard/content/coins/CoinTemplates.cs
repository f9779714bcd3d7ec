using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Art;
using Petguard.Economy;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content.Coins;

/// <summary>
/// The three coin kinds: an entity with a trigger ball a little larger than the coin, the coin
/// component with its worth and pull, the coin model turning and glinting above the ground, and a
/// sparkle when it is picked up. Worth shows in the model's size and metal.
/// </summary>
internal static class CoinTemplates
{
    public const float PickUpRadius = 0.6f;
    private const float HoverHeight = 0.55f;

    public static readonly Template Silver = new("Coin.Silver", static () =>
        Build(CoinIDs.Silver, worth: 10, magnetThreshold: 2f));

    public static readonly Template Gold = new("Coin.Gold", static () =>
        Build(CoinIDs.Gold, worth: 25, magnetThreshold: 2.5f));

    public static readonly Template Platinum = new("Coin.Platinum", static () =>
        Build(CoinIDs.Platinum, worth: 50, magnetThreshold: 3f));

    public static IEnumerable<Template> All => [Silver, Gold, Platinum];

    public static Template For(CoinIDs id) => id switch
    {
        CoinIDs.Gold => Gold,
        CoinIDs.Platinum => Platinum,
        _ => Silver,
    };

    private static SceneObject Build(CoinIDs id, int worth, float magnetThreshold)
    {
        var root = new SceneObject("Coin" + id);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new SphereCollider { isTrigger = true, radius = PickUpRadius, center = new Vector3(0, HoverHeight, 0) });
        root.AddComponent(new CoinScript { worth = worth, magnetThreshold = magnetThreshold });
        root.AddComponent(new EffectOnDeath { vfx = GeneralVFxIDs.CoinCollect });

        // The model turns inside a holder, so its own pose stays as drawn.
        var spinner = new SceneObject("Model");
        spinner.Transform.LocalPosition = new Vector3(0, HoverHeight, 0);
        root.AddChild(spinner);
        SceneObject model = ModelCatalog.Coin(id);
        spinner.AddChild(model);
        spinner.AddComponent(new CoinSpin { glint = model.FindChild("Face")?.GetComponent<MeshRenderer>() });
        return root;
    }
}
