using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>Coins stand on edge, centred on their origin, a touch of glow so they read on any ground; worth shows in size and metal.</summary>
public static class CoinModels
{
    public static SceneObject Build(CoinIDs id)
    {
        (Color metal, float size) = id switch
        {
            CoinIDs.Gold => (Rgb(255, 200, 40), 0.6f),
            CoinIDs.Platinum => (Rgb(200, 236, 255), 0.68f),
            _ => (Rgb(228, 234, 244), 0.52f),
        };
        var r = new SceneObject("Coin" + id);
        Part(r, "Disc", PrimitiveShape.Cylinder, metal, Vector3.Zero, new Vector3(size, 0.08f, size), new Vector3(90f, 0, 0), metal * 0.45f).WithShadow(size * 0.5f);
        Part(r, "Face", PrimitiveShape.Cylinder, metal * 0.8f, Vector3.Zero, new Vector3(size * 0.6f, 0.1f, size * 0.6f), new Vector3(90f, 0, 0));
        if (id == CoinIDs.Platinum)
        {
            Part(r, "Gem", PrimitiveShape.Sphere, Rgb(120, 220, 255), Vector3.Zero, new Vector3(size * 0.3f, size * 0.3f, 0.14f), emission: Rgb(60, 150, 220));
        }
        return r;
    }
}
