using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Presentation;

/// <summary>
/// What a hit looks and feels like, told by every impact during play: the damage as a number over
/// the figure (when the player wants them), the figure rocking back from the blow, and, for a
/// heavy blow, a spark and a hit pause — time all but stops for a few hundredths of a second of
/// real time, so the blow lands.
/// </summary>
public sealed class CombatFeedback : Component
{
    public static CombatFeedback? i;
    public bool initialized;
    /// <summary>The in-game window's numbers; none, no numbers.</summary>
    public DamageNumbers? numbers;
    /// <summary>A blow is heavy when it is this strong, or when it fells a figure at least this tough.</summary>
    internal float heavyPower = 50f;
    internal float bigFigureHealth = 100f;
    /// <summary>Real seconds of the hit pause, the time scale during it and the least real time between two.</summary>
    internal float hitPauseSeconds = 0.06f;
    internal float hitPauseScale = 0.05f;
    internal float hitPauseGap = 0.3f;
    /// <summary>The number starts at the figure's head.</summary>
    internal float numberHeight = 2.1f;

    private bool pausing;
    private float pauseEnd;
    private float lastPause = float.NegativeInfinity;

    /// <summary>True during a hit pause.</summary>
    public bool HitPausing => pausing;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        if (CustomEventManager.i is { } hub) hub.GameEnd += EndHitPause;
        initialized = true;
    }

    /// <summary>An impact of <paramref name="power"/> from <paramref name="hitter"/> landed on <paramref name="receiver"/>.</summary>
    public void OnHit(ImpactReceiver receiver, Transform hitter, float power)
    {
        if (GameManager.i?.UpdateReady() != true || power <= 0f) return;
        DynamicObject? soul = receiver.soul;
        bool felled = receiver.health.currentHealth <= 0f;
        bool heavy = power >= heavyPower || (felled && receiver.health.maxHealth >= bigFigureHealth);
        DamageNumbers.Kind kind = DamageNumbers.Kind.Enemy;
        if (soul != null && soul == PlayerController.player?.playerCharacter) kind = DamageNumbers.Kind.Hero;
        else if (soul != null && soul == PetManager.i?.GetCurrentPet()) kind = DamageNumbers.Kind.Pet;
        else if (heavy) kind = DamageNumbers.Kind.HeavyHit;

        Vector3 at = receiver.Transform.Position;
        if (FeelSettings.DamageNumbers) numbers?.Show(at + new Vector3(0f, numberHeight, 0f), power, kind);
        receiver.GetComponent<HitLean>()?.Lean(at - hitter.Position, heavy);
        // Only the player's heavy blows stop time; a friend's hurt is told by its colour.
        if (heavy && kind == DamageNumbers.Kind.HeavyHit)
        {
            EffectPools.Play(GeneralVFxIDs.HeavyDamage, at + new Vector3(0f, 1f, 0f));
            StartHitPause();
        }
    }

    private void StartHitPause()
    {
        // Never over the pause or another slowing of time, and not twice in a breath.
        if (pausing || Clock.TimeScale != RunningScale() || Clock.UnscaledTime - lastPause < hitPauseGap) return;
        // A player who asked for less motion keeps the fight flowing.
        if (GameSettings.Current.reduceMotion) return;
        pausing = true;
        lastPause = Clock.UnscaledTime;
        pauseEnd = Clock.UnscaledTime + hitPauseSeconds;
        Clock.TimeScale = hitPauseScale;
    }

    protected override void OnFrame()
    {
        if (pausing && (Clock.UnscaledTime >= pauseEnd || GameManager.i?.UpdateReady() != true)) EndHitPause();
    }

    private void EndHitPause()
    {
        if (!pausing) return;
        pausing = false;
        // The pause screen may have stopped time meanwhile; that is its to undo.
        if (Clock.TimeScale == hitPauseScale) Clock.TimeScale = RunningScale();
    }

    /// <summary>The time scale a running game has when nothing slows it further (the chosen game speed).</summary>
    private static float RunningScale() => GameManager.i?.RunningTimeScale() ?? 1f;
}
