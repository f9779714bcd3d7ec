using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Actors;
using Petguard.Content.Art;
using Petguard.Content.Maps;
using Petguard.Economy;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Presentation;

namespace Petguard.Content.Shops;

/// <summary>
/// The weapon gacha and the summoner as they stand in every arena: the model made solid, a round
/// space in front where the player steps up to be offered the buy menu, and for the gacha the
/// chute its prizes come out of and the spin that plays while it draws.
/// </summary>
internal static class StandTemplates
{
    public const int GachaCost = 120;
    public const int SummonCost = 80;
    /// <summary>How long the gacha spins before its prize comes out.</summary>
    public const float GachaSpin = 2f;
    private const float SpaceRadius = 1.8f;

    /// <summary>Both stands, facing the camera, at their places on <paramref name="map"/>.</summary>
    /// <summary>Puts both stands on <paramref name="map"/>; their solid boxes join <paramref name="obstacles"/>.</summary>
    public static void AddTo(SceneObject map, List<BoxCollider> obstacles)
    {
        Stand(map, "WeaponGacha", MapKit.GachaPosition, StandModels.Gacha(), obstacles, out SceneObject gacha);
        SceneObject output = gacha.AddChild("Output");
        // Just in front of the chute, its forward turned towards the camera like the stand's.
        output.Transform.LocalPosition = new Vector3(0, 0.6f, 1.3f);
        gacha.FindChild("Space")!.AddComponent(new WeaponGacha
        {
            triggeringTag = CharacterTemplates.PlayerTag,
            cost = GachaCost,
            outputOrigin = output.Transform,
            gachaEffect = Spin(gacha),
        });

        Stand(map, "Summoner", MapKit.SummonerPosition, StandModels.Summoner(), obstacles, out SceneObject summoner);
        summoner.FindChild("Space")!.AddComponent(new Summoner
        {
            triggeringTag = CharacterTemplates.PlayerTag,
            cost = SummonCost,
            summonedObject = GeneralVFxIDs.FirePillar,
        });
    }

    private static void Stand(SceneObject map, string name, Vector3 position, SceneObject model, List<BoxCollider> obstacles, out SceneObject stand)
    {
        stand = map.AddChild(name);
        stand.Transform.LocalPosition = position;
        // Models face +z; the camera looks from -z.
        stand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        stand.AddChild(model);
        model.AddComponent(new SeeThroughProp());
        if (StaticColliders.AroundFootprint(model) is { } box) obstacles.Add(box);
        SceneObject space = stand.AddChild("Space");
        space.Transform.LocalPosition = new Vector3(0, 0.5f, 1.2f);
        space.AddComponent(new SphereCollider { isTrigger = true, radius = SpaceRadius });
    }

    /// <summary>A swirl of sparks and a glowing orb over the dome; its death after the spin lets the prize out.</summary>
    private static DynamicObject Spin(SceneObject gacha)
    {
        SceneObject spin = gacha.AddChild("Spin");
        spin.Transform.LocalPosition = new Vector3(0, 1.9f, 0);
        DynamicObject soul = spin.AddComponent(new DynamicObject());
        spin.AddComponent(new MeshRenderer { shape = PrimitiveShape.Sphere, color = new Color(1f, 0.8f, 1f, 0.5f), emission = new Color(1f, 0.5f, 0.9f), size = new Vector3(1.6f) });
        spin.AddComponent(new ParticleEmitter
        {
            maxParticles = 60,
            duration = GachaSpin,
            looping = true,
            playOnEnable = true,
            rateOverTime = 30f,
            lifetimeMin = 0.4f,
            lifetimeMax = 0.8f,
            speedMin = 1.5f,
            speedMax = 3f,
            coneAngle = 180f,
            radius = 0.6f,
            gravity = Vector3.Zero,
            drag = 1f,
            sizeStart = 0.2f,
            sizeEnd = 0.05f,
            colorStart = new Color(1f, 0.9f, 0.4f),
            colorEnd = new Color(1f, 0.3f, 0.8f, 0f),
            additive = true,
        });
        spin.AddComponent(new ScaleOverLifeTime { startScale = new Vector3(0.3f), finalScale = new Vector3(1f), speed = 3f });
        spin.AddComponent(new DeathOverTime { lifeTime = GachaSpin });
        spin.SetActive(false);
        return soul;
    }
}
