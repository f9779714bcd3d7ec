using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Ui;

namespace Petguard.Actors;

/// <summary>
/// Turns the two in-game touch regions into the player character's walking, facing, attacks,
/// reloads and throws, and resets the character between games. <see cref="player"/> is how the
/// rest of the game reaches the player character.
/// </summary>
public sealed class PlayerController : Component
{
    public static PlayerController? player;
    /// <summary>Assigned in the scene before creation, and never changed by code.</summary>
    public DynamicObject? playerCharacter;
    public bool primaryMovementActive;
    /// <summary>The right stick aims; the walking step leaves the facing alone meanwhile.</summary>
    public bool secondaryMovementActive;
    private HeroKnockDown? knockDown;
    // The attack switched on by a press, in the toggle mode; the next press switches it off.
    private bool attackLatched;
    // The automatic attack is swinging at an enemy in reach.
    private bool autoAttacking;
    // The way the player last aimed, before the aim assist bent it (touch space).
    private Vector2 playerAim;

    protected override void OnCreate()
    {
        if (!ManagerRegistry.Claim(ref player, this, static () => player = null)) return;
        knockDown = playerCharacter?.GetComponent<HeroKnockDown>();
        InitCallbacks();
        InitInputCallBacks();
    }

    public void Init()
    {
        InitCallbacks();
        InitInputCallBacks();
    }

    public void InitCallbacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.OnStartUp += OnStartUp;
        hub.GameEnd += ResetPlayer;
    }

    public void InitInputCallBacks()
    {
        if (playerCharacter == null || InputManager.i is not { } input) return;
        if (input.right is { } right)
        {
            right.OnBeginStick += OnRightBeginStick;
            right.OnStickUpdate += OnRightStickUpdate;
            right.OnEndStick += OnRightEndStick;
            right.OnQuickRelease += OnRightQuickRelease;
            right.OnSwipe += OnRightSwipe;
        }
        if (input.left is { } left) left.OnSwipe += OnLeftSwipe;
    }

    protected override void OnPhysicsStep()
    {
        if (GameManager.i is not { } game || !game.UpdateReady()) return;
        UpdatePrimaryMovement();
        UpdateAttackHelp();
    }

    /// <summary>
    /// The assists that act every step: the bent aim held on a moving enemy, the toggled attack
    /// kept going, and the automatic attack on the nearest enemy in reach and in sight. A change of setting
    /// lets go of what the old one started.
    /// </summary>
    private void UpdateAttackHelp()
    {
        if (Combat is not { } combat || playerCharacter == null) return;
        GameSettings settings = GameSettings.Current;
        // Nothing attacks behind a dialog (a shop's list, an offer) nor turns the hero while a
        // turret's marker stands in front of it: a toggled attack is switched off.
        if (Scene.Ui.Focus.ModalScope != null || TurretPlacementManager.Placing)
        {
            if (attackLatched || autoAttacking) combat.EndAttack();
            attackLatched = false;
            autoAttacking = false;
            return;
        }
        if (attackLatched && settings.attackMode != AttackMode.Toggle)
        {
            attackLatched = false;
            if (!secondaryMovementActive) combat.EndAttack();
        }
        if (autoAttacking && (settings.attackMode != AttackMode.Automatic || secondaryMovementActive))
        {
            autoAttacking = false;
            if (!secondaryMovementActive) combat.EndAttack();
        }
        if (secondaryMovementActive)
        {
            if (settings.aimAssist != AimAssistLevel.Off && playerAim != Vector2.Zero) FaceAssisted(playerAim);
            if (attackLatched) combat.StartAttack();
            return;
        }
        if (attackLatched)
        {
            Vector3 forward = playerCharacter.Transform.Forward;
            FaceAssisted(new Vector2(forward.X, forward.Z));
            combat.StartAttack();
            return;
        }
        if (settings.attackMode != AttackMode.Automatic) return;
        if (AimAssist.NearestInSight(playerCharacter, AimAssist.ReachOf(combat.CurrentWeapon)) is { } enemy)
        {
            Vector3 to = enemy.Transform.Position - playerCharacter.Transform.Position;
            playerCharacter.locomotion?.LookAt(new Vector3(to.X, 0f, to.Z));
            combat.StartAttack();
            autoAttacking = true;
        }
        else if (autoAttacking)
        {
            autoAttacking = false;
            combat.EndAttack();
        }
    }

    /// <summary>One walking step: facing the left stick's way unless aiming, then walking at the stick's length.</summary>
    public void UpdatePrimaryMovement()
    {
        if (playerCharacter == null || InputManager.i?.left is not { } left) return;
        if (!secondaryMovementActive) Face(left.GetAxisNormalized());
        Vector2 s = left.stick;
        playerCharacter.locomotion?.Move(new Vector3(s.X, 0f, s.Y));
    }

    public void ConnectUIToPlayerCharacter()
    {
        if (playerCharacter?.combat is not { } combat || UIManager.i is not { } ui) return;
        if (ui.elements.TryGetValue(UIElementIDs.AmmoDisplay, out SceneObject? ammo)) combat.ammoDisplay = ammo.GetComponent<HealthBar>();
        if (ui.elements.TryGetValue(UIElementIDs.CurrentWeaponDisplay, out SceneObject? weapon)) combat.weaponDisplay = weapon.GetComponent<CurrentWeaponDisplay>();
        if (ui.elements.TryGetValue(UIElementIDs.CurrentTacticalEquipmentDisplay, out SceneObject? equipment))
            combat.tacticalEquipment.display = equipment.GetComponent<CurrentTacticalEquipmentDisplay>();
    }

    /// <summary>
    /// Alive, no weapons, idle. Runs only outside play (start-up and game end), so the weapons are
    /// removed rather than dropped into the arena.
    /// </summary>
    public void ResetPlayer()
    {
        primaryMovementActive = false;
        secondaryMovementActive = false;
        attackLatched = false;
        autoAttacking = false;
        playerAim = Vector2.Zero;
        if (playerCharacter == null) return;
        playerCharacter.Wake();
        if (playerCharacter.combat is { } combat)
        {
            combat.DiscardWeapon(0);
            combat.DiscardWeapon(1);
            combat.ResetStats();
        }
        playerCharacter.locomotion?.ResetStats();
    }

    private void OnStartUp()
    {
        ConnectUIToPlayerCharacter();
        ResetPlayer();
    }

    /// <summary>A screen direction's x is world x, its y world z.</summary>
    private void Face(Vector2 v) => playerCharacter?.locomotion?.LookAt(new Vector3(v.X, 0f, v.Y));

    /// <summary>The character's fighting side; absent while it is knocked down, so nothing is swung, thrown or reloaded.</summary>
    private DynamicCombat? Combat => KnockedDown ? null : playerCharacter?.combat;

    /// <summary>The hero lies knocked down: it neither moves nor fights until it gets up.</summary>
    public bool KnockedDown => knockDown is { IsDown: true };

    /// <summary>The character's knock-down, found once on creation.</summary>
    public HeroKnockDown? KnockDown => knockDown;

    /// <summary>A touch-space direction bent by the aim assist towards an enemy in front of the hero.</summary>
    private void FaceAssisted(Vector2 v)
    {
        if (playerCharacter?.locomotion is not { } locomotion) return;
        locomotion.LookAt(AimAssist.Bend(playerCharacter, new Vector3(v.X, 0f, v.Y), GameSettings.Current.aimAssist));
    }

    private static bool Toggling => GameSettings.Current.attackMode == AttackMode.Toggle;

    // Raised every frame while the stick is engaged; only the first, a new press, flips the toggle.
    private void OnRightBeginStick()
    {
        if (Combat is not { } combat) return;
        if (!secondaryMovementActive && Toggling)
        {
            attackLatched = !attackLatched;
            if (!attackLatched) combat.EndAttack();
        }
        secondaryMovementActive = true;
    }

    private void OnRightStickUpdate()
    {
        if (Combat is not { } combat || InputManager.i?.right is not { } right) return;
        playerAim = right.GetAxisNormalized();
        FaceAssisted(playerAim);
        // In the toggle mode the press that switched the attack off only aims.
        if (!Toggling || attackLatched) combat.StartAttack();
    }

    private void OnRightEndStick()
    {
        secondaryMovementActive = false;
        // A toggled attack outlasts the press that started it.
        if (attackLatched) return;
        Combat?.EndAttack();
    }

    private void OnRightQuickRelease() => Reload();

    /// <summary>Reloads the weapon in hand, also while the attack holds the aiming region down.</summary>
    internal void Reload() => Combat?.ReloadWeapon();

    private void OnRightSwipe() => Throw(InputManager.i?.right);

    private void OnLeftSwipe() => Throw(InputManager.i?.left);

    private void Throw(TouchInputRegion? region)
    {
        if (region != null) ThrowFacing(region.GetSwipeNormalized());
    }

    /// <summary>Throws towards a screen direction (y down), also while the attack holds the aiming region down.</summary>
    internal void ThrowToward(Vector2 screenDirection)
    {
        if (screenDirection != Vector2.Zero) ThrowFacing(TouchInputRegion.ToTouchSpace(MathUtil.Normalized(screenDirection)));
    }

    private void ThrowFacing(Vector2 direction)
    {
        if (Combat is not { } combat) return;
        Face(direction);
        combat.tacticalEquipment.Use(combat);
    }
}
