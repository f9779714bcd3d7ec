using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Art;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Presentation;

namespace Petguard.Content.Actors;

/// <summary>
/// Every pet: it roams the arena pin-balling off walls and the player, and carries a follower for
/// the power-up that makes it come along. Bigger pets are tougher but slower.
/// </summary>
internal static class PetTemplates
{
    internal const float Radius = 0.35f;
    private const float Height = 0.8f;
    // Roaming: a long run, then a short stop and a turn back.
    private const float RoamTime = 7f;
    private const float PauseTime = 2f;
    private const float Acceleration = 2f;
    // Following the player: stays a couple of steps off.
    private const float FollowDistance = 2.2f;

    public static string NameOf(PetIDs id) => "pet-" + id.ToString().ToLowerInvariant();

    public static void Register(TemplateRegistry templates)
    {
        for (int k = 0; k < (int)PetIDs.nIDs; k++)
        {
            var id = (PetIDs)k;
            templates.Register(new Template(NameOf(id), () => Build(id)));
        }
    }

    public static SceneObject Build(PetIDs id)
    {
        (float speed, float health) = StatsOf(PetModels.BodyOf(id));
        SceneObject model = ModelCatalog.Pet(id);
        SceneObject root = ActorParts.Body("Pet" + id, model, Radius, Height, speed, health, WeaponTemplates.PlayerWeaponTag);
        // The cookies fill a shield as strong as the pet's health; a pet starts every game without one.
        if (root.GetComponent<ImpactReceiver>() is { } receiver) receiver.health.maxShield = health;
        // The roaming behaviour comes first: it is the one the entity starts with.
        root.AddComponent(new PinBallBehaviour { activeTime = RoamTime, coolDownTime = PauseTime, acceleration = Acceleration });
        ActorParts.Follow(root, FollowDistance, Acceleration, float.MaxValue, 0f);
        root.AddComponent(new PetController());
        root.AddComponent(new ContrastOutline { group = OutlineGroup.Friend });
        root.AddComponent(new PetReviveGrace { model = model.Transform });
        // A fallen pet lies where it fell while the player decides, for all to see.
        if (root.GetComponent<FallOnDeath>() is { } fall) fall.fades = false;
        PetModels.Marker(root);
        return root;
    }

    private static (float Speed, float Health) StatsOf(PetModels.Body body) => body switch
    {
        PetModels.Body.Dog => (2.4f, 120f),
        PetModels.Body.Cat => (2.8f, 100f),
        PetModels.Body.Bunny => (3.2f, 90f),
        _ => (2.6f, 110f),
    };
}
