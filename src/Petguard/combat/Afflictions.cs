using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// What a hit can leave behind on an entity besides the loss of health: a chill that slows its
/// walk for a while and venom that keeps hurting it at a steady beat. Both end with its death, so
/// a pooled entity always wakes clean.
/// </summary>
public sealed class Afflictions : Component
{
    public DynamicObject? soul;
    /// <summary>Shown on the entity at every venom tick.</summary>
    internal GeneralVFxIDs venomEffect = GeneralVFxIDs.LightDamage;

    private bool chilled;
    private float chillEnds;
    private float chillFactor = 1f;
    private float walkingMultiplier = 1f;

    private int venomTicksLeft;
    private float venomPower;
    private float venomInterval;
    private float nextVenomTick;

    public bool Chilled => chilled;
    public bool Envenomed => venomTicksLeft > 0;

    // Nothing to count down until a hit leaves something behind.
    public Afflictions() => SetIdle(StepPhases.Frame, true);

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null) soul.OnDeath += Clear;
    }

    /// <summary>
    /// Slows the walk to <paramref name="factor"/> of its pace for <paramref name="duration"/>
    /// seconds. A second chill renews the time and keeps the stronger of the two slows.
    /// </summary>
    public void Chill(float factor, float duration)
    {
        if (soul?.locomotion is not { } walk) return;
        if (!chilled)
        {
            walkingMultiplier = walk.speedMultiplier;
            chillFactor = factor;
            chilled = true;
        }
        else chillFactor = MathF.Min(chillFactor, factor);
        walk.speedMultiplier = walkingMultiplier * chillFactor;
        chillEnds = MathF.Max(chillEnds, Clock.Time + duration);
        RefreshIdle();
    }

    /// <summary>
    /// Hurts by <paramref name="power"/> every <paramref name="interval"/> seconds, <paramref name="ticks"/>
    /// times. A fresh dose restarts the count and keeps the stronger venom; the beat goes on.
    /// </summary>
    public void Envenom(float power, int ticks, float interval)
    {
        if (venomTicksLeft <= 0) nextVenomTick = Clock.Time + interval;
        venomPower = venomTicksLeft > 0 ? MathF.Max(venomPower, power) : power;
        venomTicksLeft = Math.Max(venomTicksLeft, ticks);
        venomInterval = interval;
        RefreshIdle();
    }

    protected override void OnFrame()
    {
        if (!GameRunning.Now) return;
        if (chilled && Clock.Time > chillEnds) EndChill();
        if (venomTicksLeft > 0 && Clock.Time >= nextVenomTick) VenomTick();
        RefreshIdle();
    }

    private void RefreshIdle() => SetIdle(StepPhases.Frame, !chilled && venomTicksLeft <= 0);

    private void VenomTick()
    {
        venomTicksLeft--;
        nextVenomTick += venomInterval;
        if (soul?.impactReceiver is not { } receiver || receiver.invulnerable) return;
        Vector3 centre = soul.rb != null ? soul.rb.centerOfMass : Vector3.Zero;
        EffectPools.Play(venomEffect, Transform.Position + centre);
        // May kill: the death clears the rest of the dose.
        receiver.health.LoseHealth(venomPower);
    }

    private void EndChill()
    {
        chilled = false;
        if (soul?.locomotion is { } walk) walk.speedMultiplier = walkingMultiplier;
        chillFactor = 1f;
    }

    private void Clear()
    {
        if (chilled) EndChill();
        venomTicksLeft = 0;
        RefreshIdle();
    }
}
