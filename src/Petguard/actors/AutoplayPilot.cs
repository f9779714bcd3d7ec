using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Ui;

namespace Petguard.Actors;

/// <summary>
/// Plays the player character through the same operations a person uses: it holds the two touch
/// regions' sticks (walk, aim and attack), taps to reload and flicks to throw, and answers the
/// tutorial and the continue offer with their own buttons. It stays near the pet, backs away from
/// enemies that come too close and shoots or cuts the one that threatens most. In the break between
/// waves it gathers the coins lying about (<see cref="PilotCoinErrand"/>) and shops at the
/// standing shop (<see cref="PilotShopping"/>). Between games it
/// starts a survival game, so whole games run by themselves, headless or in the window.
/// </summary>
public sealed class AutoplayPilot : Component
{
    /// <summary>Start a survival game whenever none is running (after <see cref="restartDelay"/>).</summary>
    public bool startGames = true;
    /// <summary>Off, it leaves the controls alone (a replay of someone else's game is playing).</summary>
    public bool steering = true;
    /// <summary>Watch the video when the pet falls, once a game, rather than give the game up.</summary>
    public bool takeContinue;
    /// <summary>Set down a turret it holds, where the marker finds room.</summary>
    public bool placeTurrets;
    /// <summary>Seconds of real time between games.</summary>
    public float restartDelay = 2f;
    /// <summary>Beyond this ground distance from the pet the pilot walks back towards it.</summary>
    public float petLeash = 5f;
    /// <summary>Enemies nearer than this are backed away from.</summary>
    public float kiteDistance = 3f;
    /// <summary>How far a gun is fired from; melee weapons strike within <see cref="meleeRange"/>.</summary>
    public float gunRange = 12f;
    public float meleeRange = 1.8f;
    /// <summary>So many enemies near the target make a throw worth it.</summary>
    public int crowdForThrow = 3;
    public float crowdRadius = 3f;
    /// <summary>Seconds between throws.</summary>
    public float throwInterval = 4f;
    /// <summary>Seconds a blade is held in a swing before it is swung again.</summary>
    public float restrikeInterval = 0.6f;

    /// <summary>Pushing this long while moving less than <see cref="BlockedDistance"/> means something is in the way.</summary>
    private const float BlockedTime = 0.8f;
    private const float BlockedDistance = 0.3f;
    private const float DetourTime = 1.2f;
    private const float MaxDetourTime = 8f;

    private Vector3 pushedFrom;
    private float pushingSince;
    private float detourUntil = float.NegativeInfinity;
    private float detourSide = 1f;
    private float detour = DetourTime;
    private bool leftOwned;
    private bool rightOwned;
    private float idleSince;
    private float lastThrow = float.NegativeInfinity;
    private float struckAt;
    private readonly PilotWalk approach = new();
    private DynamicObject? closingOn;
    private readonly PilotCoinErrand coins = new();
    private readonly PilotShopping shopping = new();

    /// <summary>Adds a pilot to <paramref name="scene"/>.</summary>
    public static AutoplayPilot Attach(Scene scene, bool startGames = true)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = new SceneObject(nameof(AutoplayPilot));
        AutoplayPilot pilot = obj.AddComponent(new AutoplayPilot { startGames = startGames });
        scene.Add(obj);
        return pilot;
    }

    protected override void OnCreate()
    {
        if (CustomEventManager.i is { } hub) hub.GameEnd += OnGameEnd;
    }

    /// <summary>Each game is flown afresh: nothing the last one left (a throw's time, a detour) decides the next.</summary>
    private void OnGameEnd()
    {
        idleSince = Clock.UnscaledTime;
        pushedFrom = Vector3.Zero;
        pushingSince = 0f;
        detourUntil = float.NegativeInfinity;
        detourSide = 1f;
        detour = DetourTime;
        lastThrow = float.NegativeInfinity;
        struckAt = 0f;
        nextTurretTry = 0f;
        closingOn = null;
    }

    protected override void OnFrame()
    {
        if (!steering || GameManager.i is not { } game || InputManager.i is not { } input || input.left == null || input.right == null) return;
        AnswerPanels(takeContinue);
        // A game held still by the intermission or the offer is not over: starting now would start it twice.
        if (!game.GameInProgress())
        {
            Release(input.left, ref leftOwned);
            Release(input.right, ref rightOwned);
            if (startGames && Clock.UnscaledTime > idleSince + restartDelay) StartSurvival(game);
            return;
        }
        if (!game.UpdateReady()) return;
        if (placeTurrets && PlaceTurret()) return;
        Fly(input.left, input.right);
    }

    private void Fly(TouchInputRegion left, TouchInputRegion right)
    {
        if (PlayerController.player?.playerCharacter is not { } me || !me.SceneObject.ActiveInHierarchy)
        {
            Release(left, ref leftOwned);
            Release(right, ref rightOwned);
            return;
        }
        // In the break it gathers the coins lying about and runs its errand at the shop; afterwards
        // the walk below brings it back to the pet.
        if (coins.Steer(me, Clock.Time, out Vector3 errand) || shopping.Steer(me, Clock.Time, out errand))
        {
            DriveStick(left, ref leftOwned, Stick(errand), LeftPivot());
            Release(right, ref rightOwned);
            return;
        }
        Vector3 p = me.Transform.Position;
        DynamicObject? pet = PetManager.i?.GetCurrentPet();
        bool petAlive = pet != null && pet.SceneObject.ActiveInHierarchy;
        Vector3 guard = petAlive ? pet!.Transform.Position : p;

        WeaponController? weapon = me.combat?.CurrentWeapon;
        bool gun = weapon != null && weapon.IsGun();
        float range = gun ? gunRange : meleeRange;

        // The target: whoever is nearest to the pet or to the player; the away push: everyone too close.
        DynamicObject? target = null;
        float best = float.MaxValue;
        Vector3 away = Vector3.Zero;
        float nearest = float.MaxValue;
        List<DynamicObject>? enemies = SpawnManager.i?.activeEnemies;
        int count = enemies?.Count ?? 0;
        for (int k = 0; k < count; k++)
        {
            DynamicObject e = enemies![k];
            if (!e.SceneObject.ActiveInHierarchy) continue;
            Vector3 at = e.Transform.Position;
            float toMe = Ground(at - p).Length();
            float threat = MathF.Min(toMe, Ground(at - guard).Length());
            if (threat < best)
            {
                best = threat;
                target = e;
            }
            nearest = MathF.Min(nearest, toMe);
            if (toMe < kiteDistance && toMe > 0.001f) away += Ground(p - at) / (toMe * toMe);
        }

        // Walking: a blade walks up to its target; otherwise back to the pet when far from it, and
        // away from a crowd at hand. The two pulls are never added: with the pet on one side and the
        // target on the other they would cancel out and the pilot would stand still for good.
        Vector3 move = Vector3.Zero;
        float targetDistance = target != null ? Ground(target.Transform.Position - p).Length() : float.MaxValue;
        bool backingAway = away != Vector3.Zero && (gun || nearest < meleeRange * 0.5f);
        bool blade = target != null && !gun && weapon != null;
        bool closingIn = blade && targetDistance > range * 0.8f && !backingAway;
        Vector3 toPet = Ground(guard - p);
        float petDistance = toPet.Length();
        // Closing in, it steps round what stands between it and its target, as on its errands.
        if (closingIn)
        {
            if (target != closingOn)
            {
                closingOn = target;
                approach.Restart(Clock.Time);
            }
            move = approach.Towards(me, target!.Transform.Position, 0f, Clock.Time);
        }
        // A blade in reach of its target stands and strikes.
        else if (petAlive && petDistance > petLeash && !(blade && targetDistance <= range)) move = MathUtil.Normalized(toPet) * MathF.Min(1f, (petDistance - petLeash) * 0.5f + 0.4f);
        if (backingAway) move += MathUtil.Normalized(away) * 1.2f;
        move = AroundObstacles(move, p);
        DriveStick(left, ref leftOwned, Stick(move), LeftPivot());

        // A gun with an empty magazine is reloaded with a tap; while reloading it is not aimed. A
        // gun with nothing left is put away for the other weapon, with the weapon display's button.
        if (gun && weapon!.magazine <= 0)
        {
            Release(right, ref rightOwned);
            if (!weapon.reloading && weapon.ammo > 0) DesktopControls.Tap(right, RightPivot());
            else if (!weapon.reloading && HoldsAnother(me.combat!, weapon)) PressWeaponDisplay();
            return;
        }

        if (target != null && CrowdAround(target.Transform.Position, enemies!, count) >= crowdForThrow && CanThrow(me))
        {
            Release(right, ref rightOwned);
            DesktopControls.Flick(right, RightPivot(), ScreenDirection(Ground(target.Transform.Position - p)));
            lastThrow = Clock.Time;
            return;
        }

        // A blade that cuts only what comes into its reach is swung afresh every so often, as a
        // player strikes again at a zombie that stays in front of it.
        bool strikeAgain = weapon?.hitBox != null && rightOwned && Clock.Time > struckAt + restrikeInterval;
        if (target != null && weapon != null && targetDistance <= range && !strikeAgain)
        {
            if (!rightOwned) struckAt = Clock.Time;
            DriveStick(right, ref rightOwned, ScreenDirection(Ground(target.Transform.Position - p)), RightPivot());
        }
        else Release(right, ref rightOwned);
    }

    /// <summary>
    /// A turret in hand is set down with its button, then yes where the marker found room; the
    /// walk waits meanwhile. True while it is placing.
    /// </summary>
    private bool PlaceTurret()
    {
        if (TurretPlacementManager.i is not { } turrets) return false;
        if (TurretPlacementManager.Placing)
        {
            if (turrets.SpotFree) CustomEventManager.i?.Accept();
            else CustomEventManager.i?.Decline();
            return true;
        }
        if (turrets.currentPlacement == TurretIDs.None || Clock.Time < nextTurretTry) return false;
        nextTurretTry = Clock.Time + turretInterval;
        if (UIManager.i is { } ui && ui.elements.TryGetValue(UIElementIDs.CurrentTurret, out SceneObject? slot) && slot.ActiveInHierarchy)
            slot.GetComponent<Engine.Ui.Button>()?.Click();
        return TurretPlacementManager.Placing;
    }

    /// <summary>Seconds between tries to set a turret down.</summary>
    public float turretInterval = 3f;
    private float nextTurretTry;

    private static bool HoldsAnother(DynamicCombat combat, WeaponController current)
    {
        for (int k = 0; k < combat.weapons.Length; k++)
        {
            if (combat.weapons[k] is { } held && held != current) return true;
        }
        return false;
    }

    private static void PressWeaponDisplay()
    {
        if (UIManager.i is { } ui && ui.elements.TryGetValue(UIElementIDs.CurrentWeaponDisplay, out SceneObject? display))
            display.GetComponent<Engine.Ui.Button>()?.Click();
    }

    private bool CanThrow(DynamicObject me)
        => me.combat?.tacticalEquipment is { count: > 0 } && Clock.Time > lastThrow + throwInterval;

    private int CrowdAround(Vector3 point, List<DynamicObject> enemies, int count)
    {
        int n = 0;
        for (int k = 0; k < count; k++)
        {
            DynamicObject e = enemies[k];
            if (e.SceneObject.ActiveInHierarchy && Ground(e.Transform.Position - point).Length() < crowdRadius) n++;
        }
        return n;
    }

    /// <summary>The tutorial is closed and the continue offer answered, with their own buttons' operations.</summary>
    private static void AnswerPanels(bool watch)
    {
        if (UIManager.i is not { } ui) return;
        if (ui.elements.TryGetValue(UIElementIDs.TutorialVideo, out SceneObject? tutorial) && tutorial.ActiveSelf)
            tutorial.GetComponent<TutorialVideo>()?.Close();
        if (ui.elements.TryGetValue(UIElementIDs.RewardedAd, out SceneObject? offer) && offer.ActiveSelf)
        {
            if (watch) offer.GetComponent<RewardedAdWindow>()?.Yes();
            else offer.GetComponent<RewardedAdWindow>()?.No();
        }
        if (ui.elements.TryGetValue(UIElementIDs.AdfreeMessage, out SceneObject? adFree) && adFree.ActiveSelf)
            adFree.GetComponent<AdFreeMessage>()?.Close();
    }

    /// <summary>What the survival screen's start button does.</summary>
    private static void StartSurvival(GameManager game)
    {
        if (LevelManager.i is { levelDB: { } levels } manager) manager.SetLevel(levels.survivalLevelConfig);
        game.StartGame();
    }

    private void DriveStick(TouchInputRegion region, ref bool owned, Vector2 value, Vector2 pivot)
    {
        // Below the region's activation distance a held stick would turn into a hold.
        if (value.Length() < 0.3f) value = Vector2.Zero;
        DesktopControls.DriveStick(region, ref owned, value, pivot);
    }

    private static void Release(TouchInputRegion region, ref bool owned)
    {
        if (owned) region.EndTouch();
        owned = false;
    }

    /// <summary>
    /// A world direction on the ground as a screen stroke (pixels run y down): length at most 1;
    /// up the screen is world +z, away from the camera.
    /// </summary>
    /// <summary>
    /// A player pressing into a stall or a hedge walks round it. Once the pilot has pushed for a
    /// while without getting anywhere, it steps sideways for a moment, further each time it is
    /// blocked again straight after.
    /// </summary>
    private Vector3 AroundObstacles(Vector3 move, Vector3 at)
    {
        float now = Clock.Time;
        // Aside and a little back, which also gets it out of a notch between two props.
        if (now < detourUntil) return new Vector3(-move.Z, 0f, move.X) * detourSide - move * 0.4f;
        if (move.LengthSquared() < 0.04f || Ground(at - pushedFrom).Length() > BlockedDistance)
        {
            pushedFrom = at;
            pushingSince = now;
            return move;
        }
        if (now - pushingSince < BlockedTime) return move;
        // Blocked again soon after a step aside: the thing is long (a hedge), so the next step
        // goes the same way and twice as far; a fresh block starts short, on the other side.
        if (now - detourUntil < DetourTime * 2f) detour = MathF.Min(detour * 2f, MaxDetourTime);
        else
        {
            detour = DetourTime;
            detourSide = -detourSide;
        }
        detourUntil = now + detour;
        pushedFrom = at;
        pushingSince = detourUntil;
        return move;
    }

    private static Vector2 Stick(Vector3 v)
    {
        var s = new Vector2(v.X, -v.Z);
        float length = s.Length();
        return length > 1f ? s / length : s;
    }

    private static Vector2 ScreenDirection(Vector3 v) => MathUtil.Normalized(new Vector2(v.X, -v.Z));

    private static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);

    private Vector2 LeftPivot() => Scene.ScreenSize * new Vector2(0.25f, 0.7f);

    private Vector2 RightPivot() => Scene.ScreenSize * new Vector2(0.75f, 0.6f);
}
