using System.Numerics;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Actors;

/// <summary>
/// The hero is never lost: at zero health it is knocked down where it stands for
/// <see cref="downTime"/> seconds (it cannot move, attack or be hurt, and its chasers turn to the
/// pet), then gets up with full health and <see cref="graceTime"/> seconds in which nothing hurts
/// it. Only the pet's fall ends a game. The figure is seen to go down (it tips onto its back) and
/// to get up again (it rises in the last moments of the count), and blinks through its grace.
/// </summary>
public sealed class HeroKnockDown : Component
{
    public DynamicObject? soul;
    public float downTime = 3f;
    public float graceTime = 1f;
    /// <summary>The figure laid on its back while down.</summary>
    internal Transform? model;
    /// <summary>Seconds to fall onto its back, and to rise at the end of the count.</summary>
    internal float fallSeconds = 0.3f;
    internal float riseSeconds = 0.45f;
    /// <summary>Blinks per second through the grace.</summary>
    internal float blinkRate = 10f;

    private ImpactReceiver? receiver;
    private bool down;
    private float downTimeStamp;
    private bool grace;
    private float graceTimeStamp;
    private Quaternion standing = Quaternion.Identity;
    /// <summary>The turn, in the model's parent's axes, that lays it down the way it has room to lie.</summary>
    private Quaternion lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
    private Engine.Rendering.MeshRenderer[] parts = [];

    public bool IsDown => down;

    /// <summary>Whole seconds left before it gets up (3, 2, 1), or 0 while it stands.</summary>
    public int SecondsLeft => down ? Math.Max(1, (int)MathF.Ceiling(downTimeStamp + downTime - Clock.Time)) : 0;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        receiver = GetComponent<ImpactReceiver>();
        if (receiver != null) receiver.health.OnZero += KnockDown;
        if (model != null) standing = model.LocalRotation;
        parts = GraceBlink.PartsOf(model);
        if (CustomEventManager.i is { } hub)
        {
            hub.GameBegin += StandUp;
            hub.GameEnd += StandUp;
            // The rewarded continue brings the hero back with the pet.
            hub.ObtainReward += StandUp;
        }
    }

    private void KnockDown()
    {
        if (down) return;
        down = true;
        downTimeStamp = Clock.Time;
        grace = false;
        if (receiver != null) receiver.invulnerable = true;
        soul?.combat?.EndAttack();
        soul?.Lock();
        if (soul?.rb is { } rb) rb.velocity = Vector3.Zero;
        lying = LyingTurn();
        Pose();
    }

    /// <summary>How far onto its back: falling at first, lying, rising before the count runs out.</summary>
    private void Pose()
    {
        if (model == null || !down) return;
        float age = Clock.Time - downTimeStamp;
        float fall = fallSeconds > 0f ? MathUtil.Clamp01(age / fallSeconds) : 1f;
        float rise = riseSeconds > 0f ? MathUtil.Clamp01((downTimeStamp + downTime - Clock.Time) / riseSeconds) : 1f;
        // Falls like a dropped weight, rises eased.
        float lying = MathF.Min(fall * fall, rise * rise * (3f - 2f * rise));
        model.LocalRotation = Quaternion.Slerp(standing, this.lying * standing, lying);
    }

    /// <summary>Onto its back, or the way there is room when a prop stands behind it.</summary>
    private Quaternion LyingTurn()
    {
        Vector3 back = -Transform.Forward;
        Vector3 way = FallRoom.Choose(Scene.Physics, Transform.Position, back);
        // The head goes along the chosen way: a quarter turn about the line across it.
        Quaternion parent = model?.Parent?.Rotation ?? Quaternion.Identity;
        Vector3 local = Vector3.Transform(way, Quaternion.Inverse(parent));
        Vector3 axis = Vector3.Cross(local, Vector3.UnitY);
        if (axis.LengthSquared() < 1e-8f) axis = Vector3.UnitX;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), -MathF.PI / 2f);
    }

    protected override void OnLateFrame()
    {
        if (down)
        {
            Pose();
            return;
        }
        GraceBlink.Show(parts, !grace || GraceBlink.Shown(Clock.Time - graceTimeStamp, blinkRate));
    }

    protected override void OnFrame()
    {
        if (GameManager.i?.UpdateReady() != true) return;
        if (down && Clock.Time > downTimeStamp + downTime)
        {
            GetUp();
            grace = true;
            graceTimeStamp = Clock.Time;
            if (receiver != null) receiver.invulnerable = true;
        }
        else if (grace && Clock.Time > graceTimeStamp + graceTime)
        {
            grace = false;
            if (receiver != null) receiver.invulnerable = false;
        }
    }

    /// <summary>On its feet, whole and hurtable again at once: between games and on the continue.</summary>
    public void StandUp()
    {
        GetUp();
        grace = false;
        if (receiver != null) receiver.invulnerable = false;
    }

    private void GetUp()
    {
        if (down) soul?.Unlock();
        down = false;
        if (model != null) model.LocalRotation = standing;
        GraceBlink.Show(parts, true);
        receiver?.health.ResetHealth();
    }
}
