using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Levels;

/// <summary>
/// Counts the waves, computes each wave from the level's growth settings, runs the cool-down
/// between waves and tells when a wave begins and ends by watching the spawner's living enemies.
/// </summary>
public sealed class WaveManager : Component
{
    public bool initialized;
    public static WaveManager? i;
    /// <summary>The wave being played, from 0; also the number of waves finished in this game.</summary>
    public int currentWave;
    public bool coolDown;
    public float coolDownTimer;
    public int activeCounter;

    // What the wave label shows now, so the text is only rebuilt when it changes.
    private int shownFirst = int.MinValue;
    private int shownSecond = int.MinValue;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitCallBacks();
        initialized = true;
    }

    public void InitCallBacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.OnStartUp += ResetStats;
        hub.GameEnd += ResetStats;
    }

    /// <summary>Wave <see cref="currentWave"/> of the growth settings at the challenge in force, capped at each enemy pool's size.</summary>
    public WaveSettings? CalcCurrentWave(GrowthSettings? gs)
    {
        if (gs == null) return null;
        EnemyGrowthConfig[] growth = gs.enemies ?? [];
        var wave = new WaveSettings { enemyWaves = new EnemyWave[growth.Length] };
        for (int k = 0; k < growth.Length; k++)
        {
            EnemyGrowthConfig e = growth[k];
            bool takesPart = e.interval == 1 || (currentWave >= 1 && e.interval > 0 && currentWave % e.interval == 0);
            float amount = takesPart ? ChallengeRules.ScaleAmount(e.startAmount * MathF.Pow(e.growthFactor, currentWave), ChallengeRules.Current) : 0f;
            // A kind without a pool can never be spawned; counting it would hold the wave open for good.
            int copies = SpawnManager.EnemyPoolSize(e.id);
            if (amount > copies) amount = copies;
            wave.enemyWaves[k] = new EnemyWave { id = e.id, amount = amount };
        }
        return wave;
    }

    public void StartCoolDown(float time)
    {
        coolDownTimer = time;
        coolDown = true;
        CustomEventManager.i?.CoolDownBegin?.Invoke();
    }

    public void EndCoolDown()
    {
        coolDown = false;
        CustomEventManager.i?.CoolDownEnd?.Invoke();
    }

    public void SkipCoolDown() => coolDownTimer = 0f;

    public void ResetStats()
    {
        coolDown = false;
        currentWave = 0;
        activeCounter = 0;
    }

    protected override void OnLateFrame()
    {
        if (GameManager.i?.UpdateReady() != true) return;

        if (coolDown)
        {
            coolDownTimer -= Clock.DeltaTime;
            if (coolDownTimer <= 0f) EndCoolDown();
        }

        int n = SpawnManager.i?.activeEnemies.Count ?? 0;
        if (n != activeCounter)
        {
            if (activeCounter <= 0 && n >= 1)
            {
                CustomEventManager.i?.WaveBegin?.Invoke();
            }
            else if (activeCounter > 0 && n <= 0 && SpawnManager.i?.active != true)
            {
                currentWave++;
                CustomEventManager.i?.WaveEnd?.Invoke();
            }
        }
        activeCounter = n;

        UpdateWaveInfo(n);
    }

    /// <summary>
    /// "NEXT WAVE IN" and the cool-down's whole seconds left, else "WAVE n · m LEFT": the wave and
    /// what is left to beat in it, those alive and those still to come.
    /// </summary>
    private void UpdateWaveInfo(int n)
    {
        if (ElementText.Find(UIElementIDs.WaveInfo) is not { } label) return;
        int first = coolDown ? -1 : currentWave + 1;
        int second = coolDown ? (int)coolDownTimer : n + (SpawnManager.i?.StillToSpawn() ?? 0);
        if (first == shownFirst && second == shownSecond) return;
        shownFirst = first;
        shownSecond = second;
        label.SetText(coolDown
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"NEXT WAVE IN {second}")
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"WAVE {first} · {second} LEFT"));
    }
}
