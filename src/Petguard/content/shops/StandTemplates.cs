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
/// space marked by a ring on the ground where the player steps up to be offered the buy menu (all
/// round the summoner; in front of the gacha, whose prizes come out at the back and sides of it
/// and are offered on their own), and for the gacha the chute its prizes come out of and the spin
/// that plays while it draws.
/// </summary>
internal static class StandTemplates
{
    public const int GachaCost = 120;
    public const int SummonCost = 80;
    /// <summary>How long the gacha spins before its prize comes out.</summary>
    public const float GachaSpin = 2f;
    /// <summary>How far beyond the stand's solid sides the player is still offered its menu.</summary>
    private const float Reach = 1.1f;
    private const float FrontRadius = 1.8f;
    private const float FrontDistance = 1.2f;
    public const string SummonSummary = "ALWAYS A FIRE PILLAR THAT BURNS THE ZOMBIES IN IT.";
    private static readonly Color RingColour = new(1f, 0.8f, 0.25f, 0.3f);

    /// <summary>Both stands, facing the camera, at their places on <paramref name="map"/>.</summary>
    /// <summary>Puts both stands on <paramref name="map"/>; their solid boxes join <paramref name="obstacles"/>.</summary>
    public static void AddTo(SceneObject map, List<BoxCollider> obstacles)
    {
        Stand(map, "WeaponGacha", MapKit.GachaPosition, StandModels.Gacha(), obstacles, allRound: false, out SceneObject gacha);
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

        Stand(map, "Summoner", MapKit.SummonerPosition, StandModels.Summoner(), obstacles, allRound: true, out SceneObject summoner);
        summoner.FindChild("Space")!.AddComponent(new Summoner
        {
            triggeringTag = CharacterTemplates.PlayerTag,
            cost = SummonCost,
            summonedObject = GeneralVFxIDs.FirePillar,
            summary = SummonSummary,
        });
    }

    private static void Stand(SceneObject map, string name, Vector3 position, SceneObject model, List<BoxCollider> obstacles, bool allRound, out SceneObject stand)
    {
        stand = map.AddChild(name);
        stand.Transform.LocalPosition = position;
        // Models face +z; the camera looks from -z.
        stand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        stand.AddChild(model);
        model.AddComponent(new SeeThroughProp());
        float halfWidth = 0.6f;
        Vector3 middle = Vector3.Zero;
        if (StaticColliders.AroundFootprint(model) is { } box)
        {
            obstacles.Add(box);
            halfWidth = MathF.Max(box.size.X, box.size.Z) * 0.5f;
            middle = new Vector3(box.center.X, 0, box.center.Z);
        }
        // All round: centred on the solid stand and reaching past every side of it. In front: a
        // space before its counter.
        float radius = allRound ? halfWidth + Reach : FrontRadius;
        if (!allRound) middle = new Vector3(0, 0, FrontDistance);
        SceneObject space = stand.AddChild("Space");
        space.Transform.LocalPosition = middle + new Vector3(0, 0.5f, 0);
        space.AddComponent(new SphereCollider { isTrigger = true, radius = radius });
        SceneObject ring = stand.AddChild("StandRing");
        ring.Transform.LocalPosition = middle + new Vector3(0, 0.02f, 0);
        ring.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cylinder, color = RingColour, emission = RingColour * 0.5f, size = new Vector3(2f * radius, 0.02f, 2f * radius) });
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
