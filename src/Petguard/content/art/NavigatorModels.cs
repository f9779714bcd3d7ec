using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>
/// A flat glowing arrow that lies just above the ground and points along +z; the navigator turns
/// its object towards the pet (pink) or the shop (gold).
/// </summary>
public static class NavigatorModels
{
    public static SceneObject Build(NavigatorIDs id)
    {
        Color c = id == NavigatorIDs.Shop ? Rgb(255, 206, 60) : Rgb(255, 110, 170);
        var r = new SceneObject("Navigator" + id);
        var arrow = Pivot(r, "Arrow", new Vector3(0, 0.15f, 1.6f));
        Part(arrow, "Shaft", PrimitiveShape.Cube, c, new Vector3(0, 0, -0.2f), new Vector3(0.22f, 0.05f, 0.5f), emission: c * 0.6f);
        Part(arrow, "Tip", PrimitiveShape.Cone, c, new Vector3(0, 0, 0.22f), new Vector3(0.56f, 0.4f, 0.08f), new Vector3(90f, 0, 0), c * 0.6f);
        return r;
    }
}
