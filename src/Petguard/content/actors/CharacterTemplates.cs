using Petguard.Actors;
using Petguard.Combat;
using Petguard.Content.Art;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Presentation;

namespace Petguard.Content.Actors;

/// <summary>The player character: a hero with two weapon slots, held in the right hand.</summary>
internal static class CharacterTemplates
{
    public const string PlayerTag = "Player";
    internal const float Radius = 0.4f;
    private const float Height = 1.9f;
    private const float Speed = 5.5f;
    private const float MaxHealth = 150f;
    private static readonly System.Numerics.Vector3 GripOffset = new(-0.32f, 0f, 0f);

    public static readonly Template Player = new("player-character", BuildPlayer);

    public static SceneObject BuildPlayer()
    {
        SceneObject model = ModelCatalog.Player();
        // Tagged so that pin-balling pets glance off the player.
        SceneObject root = ActorParts.Body("PlayerCharacter", model, Radius, Height, Speed, MaxHealth, WeaponTemplates.PlayerWeaponTag).WithTag(PlayerTag);
        root.AddComponent(new ContrastOutline { group = OutlineGroup.Friend });
        SceneObject hand = model.FindChild(CharacterModels.WeaponParent) ?? model;
        // Weapons shoot straight ahead from where they hang; held at the hand, off to the side, a
        // shot aimed at an enemy would pass beside it. So they hang a little inwards of the hand.
        SceneObject grip = hand.AddChild("Grip");
        grip.Transform.LocalPosition = GripOffset;
        DynamicCombat combat = ActorParts.Combat(root, grip.Transform);
        combat.weapons = new WeaponController?[2];
        // The reset between games wakes the character; a hero who fell, or was only hurt, starts
        // the next game whole rather than at the health the last one left.
        root.AddComponent(new ResetHealthOnWake());
        if (root.GetComponent<ImpactReceiver>() is { } receiver) receiver.dieOnZero = false;
        root.AddComponent(new HeroKnockDown { model = model.Transform });
        return root;
    }
}
