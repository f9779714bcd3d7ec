using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Presentation;
using Petguard.Ui;

namespace Petguard.Input;

/// <summary>
/// Keyboard, mouse and gamepad as the two touch regions' own signals, so the player reads one set
/// of signals whatever the device. The movement keys and the left gamepad stick set the movement
/// region's stick at once. With <see cref="DesktopControlScheme.KeyboardMouse"/> the mouse aims from
/// the player's place on screen: the left button engages the attack region's stick the moment it
/// goes down and holds it while held, so a click is a short attack; the right button is the
/// region's swipe towards the cursor (a throw). The reload key and the pad's west button are the
/// attack region's tap; the right gamepad stick aims and attacks, the right shoulder and the throw
/// key throw the way the player last aimed or walked. Keys and pads leave a region alone while a
/// finger (or the touch-style mouse) is on it, draw no stick, and stand still while a dialog is up.
/// </summary>
public sealed class DesktopControls : Component, IRegionPointerSink
{
    public DesktopControlScheme scheme = DesktopControlScheme.KeyboardMouse;
    /// <summary>Where the player stands in the world; aiming starts from its place on screen.</summary>
    public Transform? playerTarget;
    /// <summary>The camera to project with; the scene's drawing camera when empty.</summary>
    public Camera? camera;
    /// <summary>Where the keys' and the pad's movement stick has its pivot, as fractions of the screen.</summary>
    internal Vector2 movementStickAnchor = new(0.14f, 0.74f);

    private bool mouseAiming;
    private Vector2 cursor;
    private bool keysOwnLeft;
    private bool padOwnsRight;
    // A screen direction (y down): up the screen until the player has aimed or walked.
    private Vector2 lastAim = new(0, -1);

    public bool MouseAiming => mouseAiming;

    protected override void OnCreate() => ApplyScheme();

    /// <summary>Switches the scheme; touches in progress are dropped so nothing stays held.</summary>
    public void SetScheme(DesktopControlScheme newScheme)
    {
        scheme = newScheme;
        GameSettings.Current.controlScheme = newScheme;
        mouseAiming = false;
        keysOwnLeft = false;
        padOwnsRight = false;
        InputManager.i?.ResetRegions();
        ApplyScheme();
    }

    /// <summary>For a settings button: the other scheme.</summary>
    public void ToggleScheme() => SetScheme(scheme == DesktopControlScheme.KeyboardMouse ? DesktopControlScheme.TouchStyleMouse : DesktopControlScheme.KeyboardMouse);

    private void ApplyScheme()
    {
        InputManager? input = InputManager.i;
        if (input == null) return;
        IRegionPointerSink? sink = scheme == DesktopControlScheme.KeyboardMouse ? this : null;
        if (input.left != null) input.left.pointerSink = sink;
        if (input.right != null) input.right.pointerSink = sink;
    }

    /// <summary>The player's place on screen, or the screen's centre without a player or camera.</summary>
    public Vector2 PlayerScreenPosition()
    {
        Vector2 screen = Scene.ScreenSize;
        Camera? cam = camera ?? Scene.Rendering.Camera;
        if (playerTarget != null && cam != null && CameraProjection.WorldToScreen(cam, playerTarget.Position, screen, out Vector2 pixel)) return pixel;
        return screen * 0.5f;
    }

    void IRegionPointerSink.PointerDown(TouchInputRegion region, Vector2 position)
    {
        cursor = position;
        TouchInputRegion? right = InputManager.i?.right;
        if (mouseAiming || right == null || right.IsTouchActive || DialogUp()) return;
        mouseAiming = true;
        padOwnsRight = false;
        // The stick is engaged at once: the attack starts with the press, not after a hold.
        right.StartDeviceTouch();
        right.SetPivot(PlayerScreenPosition());
        right.BeginStickNow();
        right.CalcDelta(position);
    }

    void IRegionPointerSink.PointerDrag(TouchInputRegion region, Vector2 position) => cursor = position;

    void IRegionPointerSink.PointerUp(TouchInputRegion region, Vector2 position)
    {
        cursor = position;
        if (!mouseAiming) return;
        mouseAiming = false;
        TouchInputRegion? right = InputManager.i?.right;
        if (right == null) return;
        right.SetPivot(PlayerScreenPosition());
        right.CalcDelta(position);
        // A quick click throws: it lands where the cursor points, within the throw's reach.
        TacticalEquipmentScript? equipment = AimThrowAt(position);
        right.EndTouch();
        if (equipment != null) equipment.landingPoint = null;
    }

    /// <summary>The next throw lands on the ground under <paramref name="cursor"/>; the caller clears it after the throw.</summary>
    private TacticalEquipmentScript? AimThrowAt(Vector2 cursor)
    {
        TacticalEquipmentScript? equipment = ThrowingEquipment();
        Camera? cam = camera ?? Scene.Rendering.Camera;
        if (equipment != null && cam != null && CameraProjection.ScreenToGround(cam, cursor, Scene.ScreenSize, out Vector3 ground)) equipment.landingPoint = ground;
        return equipment;
    }

    private static TacticalEquipmentScript? ThrowingEquipment() => PlayerController.player?.playerCharacter?.combat?.tacticalEquipment;

    protected override void OnFrame()
    {
        InputManager? input = InputManager.i;
        if (input == null) return;
        if (DialogUp())
        {
            // Nothing walks, aims or attacks behind a dialog; what was held is let go.
            ReleaseAll(input);
            return;
        }
        Keyboard keys = Scene.Input.Keyboard;
        Gamepad pad = Scene.Input.Gamepad;
        Pointer pointer = Scene.Input.Pointer;
        GameSettings settings = GameSettings.Current;

        Vector2 move = KeyDirection(keys, settings);
        if (move == Vector2.Zero && pad.Connected) move = DeadZoned(pad.LeftStick, settings);
        Vector2 screen = Scene.ScreenSize;
        if (input.left != null) DriveStick(input.left, ref keysOwnLeft, move, movementStickAnchor * screen);
        if (move != Vector2.Zero) lastAim = MathUtil.Normalized(move);

        TouchInputRegion? right = input.right;
        if (right == null) return;
        if (mouseAiming)
        {
            // The player moves under a still mouse, so the aim is renewed every frame.
            right.SetPivot(PlayerScreenPosition());
            right.CalcDelta(cursor);
            if (right.IsStickActive && right.stick != Vector2.Zero) lastAim = TouchInputRegion.ToTouchSpace(right.GetAxisNormalized());
        }
        else
        {
            Vector2 aim = pad.Connected ? DeadZoned(pad.RightStick, settings) : Vector2.Zero;
            DriveStick(right, ref padOwnsRight, aim, PlayerScreenPosition());
            if (aim != Vector2.Zero) lastAim = MathUtil.Normalized(aim);
        }
        if (!InPlayWindow()) return;
        // While the attack holds the aiming region down it takes no tap or swipe: the reload and
        // the throw go to the player straight away, and the attack goes on.
        bool busy = right.IsTouchActive;
        if (keys.WasPressed(settings.KeyFor(GameAction.Reload)) || (pad.Connected && pad.WasPressed(GamepadButton.West)))
        {
            if (busy) PlayerController.player?.Reload();
            else Tap(right);
        }
        if (scheme == DesktopControlScheme.KeyboardMouse && pointer.SecondaryPressed)
        {
            // A stroke from the player to the cursor; a cursor on the player throws the way last aimed.
            Vector2 from = PlayerScreenPosition();
            Vector2 toCursor = pointer.HoverPosition - from;
            // It lands where the cursor points, within the throw's reach.
            TacticalEquipmentScript? equipment = AimThrowAt(pointer.HoverPosition);
            if (busy) PlayerController.player?.ThrowToward(toCursor != Vector2.Zero ? toCursor : lastAim);
            else if (toCursor.Length() >= Reach(right)) Stroke(right, from, pointer.HoverPosition);
            else Flick(right, toCursor != Vector2.Zero ? MathUtil.Normalized(toCursor) : lastAim);
            if (equipment != null) equipment.landingPoint = null;
        }
        else if (keys.WasPressed(settings.KeyFor(GameAction.Throw)) || (pad.Connected && pad.WasPressed(GamepadButton.RightShoulder)))
        {
            if (busy) PlayerController.player?.ThrowToward(lastAim);
            else Flick(right, lastAim);
        }
    }

    /// <summary>A dialog (the offer, the tutorial, the intermission) has the keys to itself.</summary>
    private bool DialogUp() => TryGetScene()?.Ui.Focus.ModalScope != null;

    /// <summary>Reload and throw belong to the in-game window: not under the pause, not on the menus.</summary>
    private static bool InPlayWindow() => UIManager.i is not { } ui || ui.currentWindow == UIWindowIDs.InGame;

    private void ReleaseAll(InputManager input)
    {
        if (input.left != null && keysOwnLeft) input.left.EndTouch();
        if (input.right != null && (padOwnsRight || mouseAiming)) input.right.EndTouch();
        keysOwnLeft = false;
        padOwnsRight = false;
        mouseAiming = false;
    }

    /// <summary>Up the screen, down, left and right by the bound keys (y down); diagonals are as long as straights.</summary>
    private static Vector2 KeyDirection(Keyboard keys, GameSettings settings)
    {
        var v = new Vector2(
            (keys.IsDown(settings.KeyFor(GameAction.MoveRight)) ? 1 : 0) - (keys.IsDown(settings.KeyFor(GameAction.MoveLeft)) ? 1 : 0),
            (keys.IsDown(settings.KeyFor(GameAction.MoveDown)) ? 1 : 0) - (keys.IsDown(settings.KeyFor(GameAction.MoveUp)) ? 1 : 0));
        return MathUtil.Normalized(v);
    }

    /// <summary>
    /// A pad stick (y up) as a screen direction (y down): zero inside the player's dead zone, then
    /// easing in without a jump until, at twice the zone, the push is as long as it reads; times
    /// the sensitivity and at most 1 long. Stretching the whole travel past the zone instead would
    /// make every push read short: a half push would walk at well under half speed.
    /// </summary>
    internal static Vector2 DeadZoned(Vector2 padStick, GameSettings settings)
    {
        var v = new Vector2(padStick.X, -padStick.Y);
        float length = v.Length();
        float zone = settings.padDeadZone;
        if (length <= zone) return Vector2.Zero;
        float push = MathF.Min(length, 1f);
        // A smooth step from the zone's edge to twice the zone: it leaves the zone gently and
        // meets the straight line with its slope, so no push feels a kink.
        float t = MathF.Min((push - zone) / zone, 1f);
        float travel = MathF.Min(push * t * t * (3f - 2f * t) * settings.stickSensitivity, 1f);
        return v / length * travel;
    }

    /// <summary>Holds a region's stick at <paramref name="value"/> (length 0..1) from a pivot, engaged at once.</summary>
    internal static void DriveStick(TouchInputRegion region, ref bool owned, Vector2 value, Vector2 pivot)
    {
        if (value == Vector2.Zero || !region.SceneObject.ActiveInHierarchy)
        {
            if (owned) region.EndTouch();
            owned = false;
            return;
        }
        if (!owned && region.IsTouchActive) return;
        // Not ours yet, or dropped by a reset while the key stayed down: engage afresh.
        if (!owned || !region.IsTouchActive)
        {
            owned = true;
            region.StartDeviceTouch();
            region.SetPivot(pivot);
            region.BeginStickNow();
        }
        region.SetPivot(pivot);
        region.CalcDelta(pivot + value * MathF.Max(region.StickMaxRadius, 1f));
    }

    /// <summary>A press and release on the spot: the region's quick release.</summary>
    private void Tap(TouchInputRegion region) => Tap(region, PlayerScreenPosition());

    /// <summary>A press and release at <paramref name="at"/>: the region's quick release.</summary>
    internal static void Tap(TouchInputRegion region, Vector2 at)
    {
        if (region.IsTouchActive || !region.SceneObject.ActiveInHierarchy) return;
        region.StartDeviceTouch();
        region.SetPivot(at);
        region.CalcDelta(at);
        region.EndTouch();
    }

    /// <summary>A quick stroke in a direction: the region's swipe.</summary>
    private void Flick(TouchInputRegion region, Vector2 direction) => Flick(region, PlayerScreenPosition(), direction);

    /// <summary>A quick stroke from <paramref name="at"/> in a direction: the region's swipe.</summary>
    internal static void Flick(TouchInputRegion region, Vector2 at, Vector2 direction)
    {
        if (direction == Vector2.Zero) return;
        Stroke(region, at, at + direction * Reach(region));
    }

    /// <summary>Long enough to be a swipe, never a tap.</summary>
    private static float Reach(TouchInputRegion region) => MathF.Max(MathF.Max(region.StickMaxRadius, region.StickActivationDistance), 1f);

    /// <summary>A quick stroke from one screen point to another: the region's swipe when it is long enough.</summary>
    private static void Stroke(TouchInputRegion region, Vector2 from, Vector2 to)
    {
        if (region.IsTouchActive || !region.SceneObject.ActiveInHierarchy) return;
        region.StartDeviceTouch();
        region.SetPivot(from);
        region.CalcDelta(to);
        region.EndTouch();
    }
}
