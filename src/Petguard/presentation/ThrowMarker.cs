using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Input;
using Petguard.Ui;

namespace Petguard.Presentation;

/// <summary>
/// While the mouse aims and the hero holds something to throw, a ring of dashes on the ground
/// shows where a throw would land: under the cursor, or at the throw's reach towards it (then in
/// a warning colour). Hidden over the interface, outside play and with other controls.
/// </summary>
public sealed class ThrowMarker : Component
{
    /// <summary>The dashes, turning slowly about the marker's centre.</summary>
    public MeshRenderer[] dashes = [];
    public Color inReach = new(1f, 0.6f, 0.18f);
    public Color atReach = new(0.95f, 0.3f, 0.3f);
    public float turnSpeed = 90f;

    private DesktopControls? controls;
    private bool shown = true;
    private float angle;

    protected override void OnFirstFrame()
    {
        controls = Scene.FindComponent<DesktopControls>();
        Show(false);
    }

    protected override void OnLateFrame()
    {
        bool show = Where(out Vector3 at, out bool clamped);
        Show(show);
        if (!show) return;
        Transform.Position = at;
        angle = (angle + turnSpeed * Clock.UnscaledDeltaTime) % 360f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.DegToRad(angle));
        float pulse = 1f + 0.08f * MathF.Sin(Clock.UnscaledTime * 6f);
        Transform.LocalScale = new Vector3(pulse, 1f, pulse);
        Color c = clamped ? SafePalette.ThrowAtReach(atReach) : SafePalette.ThrowInReach(inReach);
        for (int k = 0; k < dashes.Length; k++)
        {
            dashes[k].color = c;
            dashes[k].emission = c * 0.8f;
        }
    }

    /// <summary>The landing point of a throw now; false when no marker should show.</summary>
    private bool Where(out Vector3 at, out bool clamped)
    {
        at = default;
        clamped = false;
        if (GameManager.i?.UpdateReady() != true || UIManager.i is not { currentWindow: UIWindowIDs.InGame }) return false;
        if (controls is not { scheme: DesktopControlScheme.KeyboardMouse }) return false;
        if (PlayerController.player?.playerCharacter is not { combat: { } combat } hero) return false;
        TacticalEquipmentScript equipment = combat.tacticalEquipment;
        if (equipment.count <= 0 || equipment.current == TacticalEquipmentIDs.None) return false;
        Vector2 cursor = Scene.Input.Pointer.HoverPosition;
        // The touch regions cover the arena to take the mouse; anything else under it is the interface.
        if (Scene.Ui.Raycast(cursor) is { } over && over.GetComponent<TouchInputRegion>() == null) return false;
        if (Scene.Rendering.Camera is not { } camera) return false;
        if (!CameraProjection.ScreenToGround(camera, cursor, Scene.ScreenSize, out Vector3 ground)) return false;
        float reach = equipment.Reach();
        Vector3 from = hero.Transform.Position;
        at = ThrowArc.Landing(from, hero.Transform.Forward, ground, reach);
        at.Y = 0.03f;
        clamped = new Vector2(ground.X - from.X, ground.Z - from.Z).Length() > reach;
        return true;
    }

    private void Show(bool show)
    {
        if (show == shown) return;
        shown = show;
        for (int k = 0; k < dashes.Length; k++) dashes[k].visible = show;
    }
}
