using System.Globalization;
using System.Numerics;
using System.Text;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Ui;

namespace Petguard.Soak;

/// <summary>
/// Watches a running game for progress: the score, the wave, the number of living enemies, the
/// cool-down and the damage the living enemies have taken (a tough one worn down slowly is a game
/// going on). When none of them has changed for <see cref="Limit"/> seconds of running game time,
/// the game has stalled.
/// </summary>
internal sealed class ProgressWatch
{
    public const float Limit = 60f;

    private (int score, int wave, int living, bool coolDown, int coolDownLeft, int spawned, float health) last;
    private float still;
    private float lastTime;

    public void Reset(float now)
    {
        last = Read();
        still = 0f;
        lastTime = now;
    }

    /// <summary>Called each round with the game time; true once the game has stood still for the limit.</summary>
    public bool Stalled(float now, bool running)
    {
        float dt = now - lastTime;
        lastTime = now;
        var state = Read();
        if (state != last)
        {
            last = state;
            still = 0f;
            return false;
        }
        if (running) still += dt;
        return still >= Limit;
    }

    /// <summary>The stall as a failed case, with what the game looks like.</summary>
    public void Report(Tally tally, Invariants names)
        => tally.Fail("stall", string.Create(CultureInfo.InvariantCulture, $"no progress for {still:F0} s of game time: {Describe(names)}"));

    private static (int, int, int, bool, int, int, float) Read()
    {
        SpawnManager? spawner = SpawnManager.i;
        int spawned = 0;
        float health = 0f;
        if (spawner != null)
        {
            for (int k = 0; k < spawner.waveCounters.Count; k++) spawned += spawner.waveCounters[k];
            List<DynamicObject> living = spawner.activeEnemies;
            for (int k = 0; k < living.Count; k++) health += living[k].GetHealth()?.currentHealth ?? 0f;
        }
        return (ScoreManager.i?.currentScore ?? 0, WaveManager.i?.currentWave ?? 0, spawner?.activeEnemies.Count ?? 0,
            WaveManager.i?.coolDown ?? false, (int)(WaveManager.i?.coolDownTimer ?? 0f), spawned, health);
    }

    /// <summary>What a stalled game looks like: its wave and every living enemy with its place and its distance to the player and the pet.</summary>
    public static string Describe(Invariants names)
    {
        var text = new StringBuilder();
        SpawnManager? spawner = SpawnManager.i;
        WaveManager? waves = WaveManager.i;
        text.Append(CultureInfo.InvariantCulture, $"wave {(waves?.currentWave ?? 0) + 1}, score {ScoreManager.i?.currentScore ?? 0}, ");
        text.Append(CultureInfo.InvariantCulture, $"spawning {(spawner?.active == true ? "on" : "done")}, cool-down {(waves?.coolDown == true ? "on" : "off")}");
        if (spawner?.TryGetScene() is { } scene && scene.Clock.TimeScale != 1f) text.Append(CultureInfo.InvariantCulture, $", time scale {scene.Clock.TimeScale}");
        if (PlayerController.player?.playerCharacter is { locked: true }) text.Append(", hero held still");
        Vector3? me = PlayerController.player?.playerCharacter is { } p && p.SceneObject.ActiveInHierarchy ? p.Transform.Position : null;
        Vector3? pet = PetManager.i?.GetCurrentPet() is { } q && q.SceneObject.ActiveInHierarchy ? q.Transform.Position : null;
        text.Append(", player ").Append(me is { } m ? Invariants.Show(m) : "down");
        if (PlayerController.player is { playerCharacter: { } hero } controller)
        {
            WeaponController? weapon = hero.combat?.CurrentWeapon;
            text.Append(CultureInfo.InvariantCulture, $" holding {(weapon != null ? weapon.id.ToString() : "nothing")}{(controller.KnockedDown ? ", knocked down" : "")}");
            if (hero.GetHealth() is { } health) text.Append(CultureInfo.InvariantCulture, $" at {health.currentHealth:F0} health");
        }
        text.Append(", pet ").Append(pet is { } t ? Invariants.Show(t) : "down");
        List<DynamicObject> living = spawner?.activeEnemies ?? [];
        text.Append(CultureInfo.InvariantCulture, $"; {living.Count} enemies alive");
        for (int k = 0; k < living.Count && k < 6; k++)
        {
            Vector3 at = living[k].Transform.Position;
            text.Append(k == 0 ? ": " : ", ").Append(names.NameOf(living[k])).Append(" at ").Append(Invariants.Show(at));
            if (me is { } mm) text.Append(CultureInfo.InvariantCulture, $" {Vector3.Distance(at, mm):F1} m from the player");
            if (pet is { } pp) text.Append(CultureInfo.InvariantCulture, $" {Vector3.Distance(at, pp):F1} m from the pet");
            if (living[k].movementBehaviour is FollowTargetBehaviour { target: { } chased }) text.Append(" chasing ").Append(chased.SceneObject.Name);
        }
        if (living.Count > 6) text.Append(", …");
        // What is open over the game: a yes/no offer or a placement waiting for an answer holds the pilot.
        if (UIManager.i is { } ui)
        {
            foreach ((UIElementIDs id, SceneObject element) in ui.elements)
            {
                if (id is UIElementIDs.YNMenu or UIElementIDs.BuyMenu or UIElementIDs.ItemDisplay && element.ActiveInHierarchy) text.Append("; ").Append(id.ToString()).Append(" shown");
            }
        }
        return text.ToString();
    }
}
