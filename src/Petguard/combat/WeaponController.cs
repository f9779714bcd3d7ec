using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// One weapon instance in a combat slot. While in use it switches its hit box on, shows its
/// attack effect and fires its projectile as often as the projectile allows; guns also count
/// rounds, reload and push their owner back on every shot. Its numbers come from its record.
/// </summary>
public partial class WeaponController : Component
{
    internal WeaponIDs id;
    public DynamicObject? soul;
    public DynamicObject? owner;
    internal Projectile? projectile;
    internal ImpactEmitter? hitBox;
    internal DynamicObject? attackVFx;
    public int magazine;
    public int ammo;
    internal bool reloading;
    internal float reloadTimeStamp;
    public bool active;
    private HitBoxRepeat? swing;
    // Drawn while the weapon put away was still mid-stroke, it strikes once that stroke is over:
    // two weapons' strokes never overlap, so switching back and forth deals no more than either.
    private float readyAt = float.NegativeInfinity;
    // The hit box and the attack's look are on for this use.
    private bool armed;

    // A weapon that is neither in use nor reloading has nothing to do in a frame.
    public WeaponController() => SetIdle(StepPhases.Frame, true);

    private void RefreshIdle() => SetIdle(StepPhases.Frame, !active && !reloading);

    private bool TryRecord(out WeaponSO record)
    {
        record = null!;
        return DatabankManager.i != null && DatabankManager.i.weaponsDB.weapons.TryGetValue(id, out record!);
    }

    // The rounds are filled on creation, not on the first frame: a weapon taken into a slot that
    // is not the current one runs no frame until it is switched to, and must be full by then.
    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        swing = hitBox?.GetComponent<HitBoxRepeat>();
        if (TryRecord(out WeaponSO record))
        {
            magazine = record.magazineSize;
            ammo = record.maxAmmo;
            if (record.swingInterval > 0f) PaceStrokes(record.swingInterval);
        }
    }

    /// <summary>A hand weapon strikes at its record's pace: its stroke's life, or its hit box's swing.</summary>
    private void PaceStrokes(float interval)
    {
        if (projectile != null) projectile.coolDownTime = interval;
        if (swing != null) swing.interval = interval;
    }

    /// <summary>When this weapon's last stroke or shot is over.</summary>
    internal float StrokeEndsAt => MathF.Max(projectile?.ShotEndsAt ?? float.NegativeInfinity, swing?.SwingEndsAt ?? float.NegativeInfinity);

    /// <summary>Taken into the hand from a weapon whose stroke ends at <paramref name="time"/>: it strikes no sooner.</summary>
    internal void WaitFor(float time) => readyAt = MathF.Max(readyAt, time);

    private bool Ready => Clock.Time >= readyAt;

    protected override void OnFirstFrame()
    {
        if (projectile != null) projectile.OnFire += OnShot;
        // A weapon taken while the attack is held is in use before its first frame: it stays armed.
        if (active) return;
        projectile?.SceneObject.SetActive(false);
        attackVFx?.Die();
        hitBox?.soul?.Die();
    }

    protected override void OnFrame()
    {
        if (!GameRunning.Now) return;

        if (active && !armed && Ready) Arm();

        if (active && Ready && !reloading && projectile != null && (!IsGun() || magazine >= 1))
        {
            if (owner != null) projectile.Transform.Rotation = MathUtil.LookRotation(owner.Transform.Forward, System.Numerics.Vector3.UnitY);
            projectile.Fire();
        }

        if (reloading)
        {
            float ratio = GetReloadTimeRatio();
            owner?.combat?.ammoDisplay?.SetHealth(ratio);
            if (ratio >= 1f) reloading = false;
        }
        RefreshIdle();
    }

    public void StartUse()
    {
        if (active) return;
        active = true;
        RefreshIdle();
        projectile?.TakeUp();
        if (Ready) Arm();
    }

    private void Arm()
    {
        armed = true;
        hitBox?.soul?.Wake();
        attackVFx?.Wake();
    }

    public void EndUse()
    {
        if (!active) return;
        active = false;
        armed = false;
        RefreshIdle();
        projectile?.SceneObject.SetActive(false);
        hitBox?.soul?.Die();
        attackVFx?.Die(0.25f);
    }

    /// <summary>Counts the shot a gun just fired, reloads an emptied magazine and recoils.</summary>
    private void OnShot()
    {
        if (!IsGun()) return;
        magazine -= 1;
        UpdateAmmoDisplay();
        if (magazine == 0)
        {
            owner?.combat?.EndAttack();
            Reload();
        }
        if (TryRecord(out WeaponSO record) && owner?.locomotion?.force is { } force)
            force.SetForce(-owner.Transform.Forward, record.recoil, false);
    }

    public void Reload()
    {
        if (!TryRecord(out WeaponSO record)) return;
        if (MagazineIsFull() || !GotAmmo()) return;
        reloading = true;
        RefreshIdle();
        reloadTimeStamp = Clock.Time;
        int n = Math.Min(ammo, record.magazineSize - magazine);
        magazine += n;
        ammo -= n;
    }

    public void ResetAmmo()
    {
        if (!TryRecord(out WeaponSO record)) return;
        magazine = record.magazineSize;
        ammo = record.maxAmmo;
    }

    public void SetOwner(DynamicObject owner) => this.owner = owner;

    public void UpdateAmmoDisplay()
    {
        if (owner?.combat?.ammoDisplay is not { } display) return;
        display.SetHealth(GetMagazineRatio());
        display.SetShield(GetAmmoRatio());
    }

    public WeaponIDs GetID() => id;

    // A record is always there for weapons in play; without one the getters answer neutrally.
    public WeaponTypeIDs GetWeaponType() => TryRecord(out WeaponSO r) ? r.weaponType : WeaponTypeIDs.None;

    public bool IsGun() => GetWeaponType() == WeaponTypeIDs.Gun;

    public ItemRankIDs GetRank() => TryRecord(out WeaponSO r) ? r.rank : ItemRankIDs.Basic;

    public Icon? GetIcon() => TryRecord(out WeaponSO r) ? r.icon : null;

    public float GetSpeedMultiplier() => TryRecord(out WeaponSO r) ? r.speedMutliplier : 1f;

    private float GetMagazineRatio() => TryRecord(out WeaponSO r) && r.magazineSize > 0 ? (float)magazine / r.magazineSize : 0f;

    private float GetAmmoRatio() => TryRecord(out WeaponSO r) && r.maxAmmo > 0 ? (float)ammo / r.maxAmmo : 0f;

    private bool MagazineIsFull() => TryRecord(out WeaponSO r) && magazine == r.magazineSize;

    private bool GotAmmo() => ammo > 0;

    // An instant reload (time 0) is complete at once rather than a division by zero.
    private float GetReloadTimeRatio() => TryRecord(out WeaponSO r) && r.reloadTime > 0f ? (Clock.Time - reloadTimeStamp) / r.reloadTime : 1f;
}
