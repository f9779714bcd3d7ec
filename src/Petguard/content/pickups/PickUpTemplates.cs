using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Content.Art;
using Petguard.Economy;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.PickUps;

/// <summary>
/// What lies on the arena floor to be picked up, and the turret placement marker. A pick-up is a
/// body that falls and slides to rest on a small solid ball, with a wider trigger that notices the
/// player stepping in.
/// </summary>
internal static class PickUpTemplates
{
    public const string PlayerTag = "Player";
    public const string WeaponCollectable = "weapon-collectable";
    public const string TurretPlacement = "turret-placement";
    private const float RestRadius = 0.15f;

    /// <summary>"power-up-small-cookie" for <see cref="PowerUpIDs.SmallCookie"/>: the record's template name.</summary>
    public static string PowerUpNameOf(PowerUpIDs id)
    {
        string name = id.ToString();
        var text = new System.Text.StringBuilder("power-up", name.Length + 12);
        for (int k = 0; k < name.Length; k++)
        {
            if (k == 0 || char.IsUpper(name[k])) text.Append('-');
            text.Append(char.ToLowerInvariant(name[k]));
        }
        return text.ToString();
    }

    public static void Register(TemplateRegistry templates)
    {
        for (var id = (PowerUpIDs)0; id < PowerUpIDs.nIDs; id++)
        {
            PowerUpIDs kind = id;
            templates.Register(new Template(PowerUpNameOf(kind), () => BuildPowerUp(kind)));
        }
        templates.Register(new Template(WeaponCollectable, BuildWeaponCollectable));
        templates.Register(new Template(TurretPlacement, BuildTurretPlacement));
    }

    public static SceneObject BuildPowerUp(PowerUpIDs id)
    {
        SceneObject root = Resting("PowerUp" + id, reach: 1.0f);
        root.AddComponent(new PowerUpController { id = id, triggeringTag = PlayerTag });
        SceneObject model = ModelCatalog.PowerUp(id);
        model.Name = "Model";
        root.AddChild(model);
        model.FindChild(PowerUpModels.Token)?.AddComponent(new CoinSpin { spinSpeed = 90f, bobHeight = 0.12f, bobSpeed = 2.5f });
        return root;
    }

    /// <summary>A ring of light with a glowing column up to where the weapon floats; the weapon itself is put in by the game.</summary>
    public static SceneObject BuildWeaponCollectable()
    {
        SceneObject root = Resting("WeaponCollectable", reach: 1.1f);
        root.AddComponent(new WeaponCollectable { triggeringTag = PlayerTag });
        Color glow = Rgb(255, 214, 90);
        float h = Economy.WeaponCollectable.ContentHeight;
        Part(root, "Ring", PrimitiveShape.Cylinder, glow, new Vector3(0, 0.03f, 0), new Vector3(1.1f, 0.04f, 1.1f), emission: glow * 0.7f).WithShadow(0.5f);
        Part(root, "Halo", PrimitiveShape.Cylinder, glow.WithAlpha(0.35f), new Vector3(0, h / 2f, 0), new Vector3(0.7f, h, 0.7f), emission: glow * 0.4f);
        return root;
    }

    /// <summary>
    /// Where the turret will stand: a ring on the ground with an arrow along the player's facing,
    /// and a see-through copy of each turret kind, of which the held one is shown.
    /// </summary>
    public static SceneObject BuildTurretPlacement()
    {
        var root = new SceneObject("TurretPlacement");
        Color mark = Rgb(120, 240, 255);
        SceneObject ring = root.AddChild("Footprint");
        Part(ring, "Ring", PrimitiveShape.Cylinder, mark.WithAlpha(0.55f), new Vector3(0, 0.04f, 0), new Vector3(1.6f, 0.04f, 1.6f), emission: mark * 0.6f);
        Part(ring, "Arrow", PrimitiveShape.Cone, mark, new Vector3(0, 0.08f, 1.1f), new Vector3(0.4f, 0.5f, 0.1f), new Vector3(90f, 0, 0), mark * 0.8f);
        var ghost = new TurretGhost { ring = ring.Transform };
        for (var id = (TurretIDs)0; id < TurretIDs.nIDs; id++)
        {
            SceneObject model = ModelCatalog.Turret(id);
            model.Name = "Ghost" + id;
            var parts = new List<MeshRenderer>(32);
            model.GetComponentsInChildren(parts, includeInactive: true);
            // A ghost casts no shadow.
            foreach (MeshRenderer part in parts) part.blobShadow = false;
            root.AddChild(model);
            ghost.models[(int)id] = model;
        }
        root.AddComponent(ghost);
        return root;
    }

    /// <summary>
    /// Comes to rest with its origin on the ground. Pick-ups are dropped at the feet of whoever
    /// let them go, so the ball starts above the ground, never inside it.
    /// </summary>
    /// <param name="reach">Radius of the trigger the player steps into.</param>
    private static SceneObject Resting(string name, float reach)
    {
        var root = new SceneObject(name);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new Rigidbody());
        root.AddComponent(new SphereCollider { radius = RestRadius, center = new Vector3(0, RestRadius, 0) });
        root.AddComponent(new SphereCollider { isTrigger = true, radius = reach, center = new Vector3(0, 0.5f, 0) });
        root.AddComponent(new GroundFriction());
        return root;
    }
}
