using System.Numerics;
using Petguard.Content.Actors;
using Petguard.Economy;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content.Shops;

/// <summary>
/// A weapon lying in the arena: a small ball that falls, slides to a stop and lies still, a glowing ring round it
/// so it is seen from the game camera, and a wider trigger space the player steps into.
/// </summary>
internal static class WeaponPickUpTemplate
{
    public const string Name = "weapon-collectable";

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("WeaponPickUp");
        root.AddComponent(new DynamicObject());
        root.AddComponent(new Rigidbody());
        root.AddComponent(new SphereCollider { radius = 0.25f, center = new Vector3(0, 0.25f, 0) });
        root.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cylinder, color = new Color(1f, 0.85f, 0.3f, 0.6f), emission = new Color(0.9f, 0.7f, 0.2f), size = new Vector3(1.3f, 0.03f, 1.3f) });
        SceneObject space = root.AddChild("Space");
        space.AddComponent(new SphereCollider { isTrigger = true, radius = 1.1f, center = new Vector3(0, 0.5f, 0) });
        root.AddComponent(new SlideToRest());
        root.AddComponent(new WeaponCollectable { triggeringTag = CharacterTemplates.PlayerTag });
        return root;
    }
}
