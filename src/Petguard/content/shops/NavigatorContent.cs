using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Art;
using Petguard.Economy;
using Petguard.Engine.Scene;

namespace Petguard.Content.Shops;

/// <summary>
/// The navigator arrows: a glowing arrow lying round the player's feet that turns to its target,
/// pink towards the pet, gold and a little further out towards the shop so both read at once.
/// </summary>
internal static class NavigatorContent
{
    public static void Build(SceneBuildContext ctx)
    {
        var obj = new SceneObject(nameof(NavigationManager));
        obj.AddComponent(new NavigationManager
        {
            navigatorTemplates =
            [
                new NavigatorTemplates { id = NavigatorIDs.Pet, template = new Template("Navigator.Pet", static () => Arrow(NavigatorIDs.Pet, 1.6f)) },
                new NavigatorTemplates { id = NavigatorIDs.Shop, template = new Template("Navigator.Shop", static () => Arrow(NavigatorIDs.Shop, 2.3f)) },
            ],
        });
        ctx.Scene.Add(obj);
    }

    /// <summary>The model's arrow hung <paramref name="radius"/> out from a pivot at the feet, which the navigator turns.</summary>
    public static SceneObject Arrow(NavigatorIDs id, float radius)
    {
        SceneObject root = ModelCatalog.Navigator(id);
        SceneObject model = root.FindChild("Arrow")!;
        var pivot = new SceneObject("Pointer");
        root.AddChild(pivot);
        model.SetParent(pivot, keepWorldPose: false);
        model.Transform.LocalPosition = new Vector3(0, model.Transform.LocalPosition.Y, radius);
        root.AddComponent(new Navigator { arrow = pivot });
        return root;
    }
}
