using System.Numerics;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content.Coins;

/// <summary>
/// The three coin kinds: an entity with a trigger ball a little larger than the coin, the coin
/// component with its worth and pull, and a spinning disc on edge. Worth shows in size and metal:
/// silver, gold, and platinum with a blue gem.
/// </summary>
internal static class CoinTemplates
{
    public const float PickUpRadius = 0.6f;
    private const float HoverHeight = 0.55f;

    public static readonly Template Silver = new("Coin.Silver", static () =>
        Build(CoinIDs.Silver, worth: 10, magnetThreshold: 2f, size: 0.42f, new Color(0.80f, 0.83f, 0.88f)));

    public static readonly Template Gold = new("Coin.Gold", static () =>
        Build(CoinIDs.Gold, worth: 25, magnetThreshold: 2.5f, size: 0.5f, new Color(0.98f, 0.77f, 0.2f)));

    public static readonly Template Platinum = new("Coin.Platinum", static () =>
        Build(CoinIDs.Platinum, worth: 50, magnetThreshold: 3f, size: 0.58f, new Color(0.82f, 0.93f, 1f)));

    public static IEnumerable<Template> All => [Silver, Gold, Platinum];

    public static Template For(CoinIDs id) => id switch
    {
        CoinIDs.Gold => Gold,
        CoinIDs.Platinum => Platinum,
        _ => Silver,
    };

    private static SceneObject Build(CoinIDs id, int worth, float magnetThreshold, float size, Color metal)
    {
        var root = new SceneObject("Coin" + id);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new SphereCollider { isTrigger = true, radius = PickUpRadius, center = new Vector3(0, HoverHeight, 0) });
        root.AddComponent(new CoinScript { worth = worth, magnetThreshold = magnetThreshold });
        root.AddComponent(new EffectOnDeath { vfx = GeneralVFxIDs.CoinCollect });

        var model = new SceneObject("Model");
        model.Transform.LocalPosition = new Vector3(0, HoverHeight, 0);
        root.AddChild(model);

        Quaternion onEdge = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        SceneObject disc = Part(model, "Disc", metal, new Vector3(size, 0.08f, size), onEdge, metal * 0.3f);
        disc.GetComponent<MeshRenderer>()!.blobShadow = true;
        disc.GetComponent<MeshRenderer>()!.blobShadowRadius = size * 0.5f;
        Part(model, "Face", metal * 0.82f, new Vector3(size * 0.62f, 0.1f, size * 0.62f), onEdge, metal * 0.15f);
        SceneObject glint = Part(model, "Glint", Color.White, new Vector3(size * 0.18f, 0.11f, size * 0.18f), onEdge, Color.Black,
            new Vector3(size * 0.18f, size * 0.18f, 0));
        if (id == CoinIDs.Platinum)
        {
            Part(model, "Gem", new Color(0.47f, 0.86f, 1f), new Vector3(size * 0.3f, size * 0.3f, 0.14f), Quaternion.Identity,
                new Color(0.24f, 0.59f, 0.86f), shape: PrimitiveShape.Sphere);
        }
        model.AddComponent(new CoinSpin { glint = glint.GetComponent<MeshRenderer>() });
        return root;
    }

    private static SceneObject Part(SceneObject parent, string name, Color color, Vector3 size, Quaternion rotation, Color emission,
        Vector3 position = default, PrimitiveShape shape = PrimitiveShape.Cylinder)
    {
        var part = new SceneObject(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation;
        part.AddComponent(new MeshRenderer { shape = shape, color = color, emission = emission, size = size });
        parent.AddChild(part);
        return part;
    }
}
