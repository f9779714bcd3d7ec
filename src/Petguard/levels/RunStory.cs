using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;

namespace Petguard.Levels;

/// <summary>
/// The story of the game being played, for the result screens to draw: the kills of each wave,
/// the pet's health over time, the damage each weapon dealt, the kills of each enemy kind, the
/// coins earned and spent, and the moment the pet fell. Every table is made at start-up, so
/// keeping the story allocates nothing while a game runs. When a game ends its story is added to
/// the player's records (<see cref="ChallengeRecords"/>).
/// </summary>
public sealed class RunStory : Component
{
    /// <summary>Waves past this many share the last slot: more than any game has lasted.</summary>
    public const int MaxWaves = 500;
    /// <summary>The pet's health is kept at this many moments at most; a longer game keeps every other one and samples half as often.</summary>
    public const int HealthSamples = 256;
    /// <summary>Game seconds between two health samples at the start of a game.</summary>
    public const float FirstSampleInterval = 0.5f;
    /// <summary>The pet's falls kept for the chart; a continue lets it fall more than once.</summary>
    public const int MaxFalls = 4;

    public static RunStory? i;
    public bool initialized;
    /// <summary>Whether a finished game is added to the records; a game watched again is not the player's.</summary>
    public bool keepsRecords = true;

    public readonly int[] killsPerWave = new int[MaxWaves];
    /// <summary>When each wave began, in game seconds since the game began.</summary>
    public readonly float[] waveBeganAt = new float[MaxWaves];
    public int wavesBegun;
    public int wavesCleared;

    /// <summary>The pet's health, 0 to 1, every <see cref="sampleInterval"/> game seconds from the game's start.</summary>
    public readonly float[] petHealth = new float[HealthSamples];
    public int petHealthCount;
    public float sampleInterval = FirstSampleInterval;

    /// <summary>Damage dealt to the enemies by each weapon, by <see cref="WeaponIDs"/>.</summary>
    public readonly float[] weaponDamage = new float[(int)WeaponIDs.nIDs];
    /// <summary>Damage dealt by what is no weapon in a hand: throwables, turrets, hazards, the pet's trail.</summary>
    public float otherDamage;
    public readonly int[] killsByKind = new int[(int)EnemyIDs.nIDs];
    public int kills;
    public int coinsEarned;
    public int coinsSpent;

    /// <summary>Fixed steps since the game began (the physics steps, paused time has none).</summary>
    public long steps;
    /// <summary>Real seconds spent playing (not paused), whatever the game speed: the records' time played.</summary>
    public float secondsPlayed;
    /// <summary>The fixed step at which the pet last fell in this game; -1 while it stands.</summary>
    public long PetFellAtStep { get; private set; } = -1;
    /// <summary>When the pet last fell, in game seconds since the game began; -1 while it stands.</summary>
    public float PetFellAtTime { get; private set; } = -1f;
    /// <summary>When each fall happened, in game seconds since the game began: the first <see cref="falls"/> (up to <see cref="MaxFalls"/>), the last in the last slot once they are full.</summary>
    public readonly float[] fellAt = new float[MaxFalls];
    public int falls;
    /// <summary>A campaign level cleared.</summary>
    public bool won;

    private bool inGame;
    private int lastCoins;
    private bool coinsWatched;

    /// <summary>Game seconds since the game began, as its fixed steps count them.</summary>
    public float Elapsed => steps * Clock.FixedStep;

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
        hub.GameBegin += Begin;
        hub.WaveBegin += OnWaveBegin;
        hub.WaveEnd += OnWaveEnd;
        hub.PetDied += OnPetDied;
        hub.WinGame += OnWin;
        hub.GameEnd += OnGameEnd;
    }

    /// <summary>A new game: a blank story.</summary>
    public void Begin()
    {
        Array.Clear(killsPerWave);
        Array.Clear(waveBeganAt);
        Array.Clear(petHealth);
        Array.Clear(weaponDamage);
        Array.Clear(killsByKind);
        wavesBegun = 0;
        wavesCleared = 0;
        petHealthCount = 0;
        sampleInterval = FirstSampleInterval;
        otherDamage = 0f;
        kills = 0;
        coinsEarned = 0;
        coinsSpent = 0;
        steps = 0;
        secondsPlayed = 0f;
        PetFellAtStep = -1;
        PetFellAtTime = -1f;
        Array.Clear(fellAt);
        falls = 0;
        won = false;
        inGame = true;
        // The level's start coins are handed over in this same signal: the watch starts from them.
        coinsWatched = false;
    }

    private void OnWaveBegin()
    {
        if (!inGame) return;
        if (wavesBegun < MaxWaves) waveBeganAt[wavesBegun] = Elapsed;
        wavesBegun++;
    }

    private void OnWaveEnd() => wavesCleared = WaveManager.i?.currentWave ?? wavesCleared + 1;

    private void OnPetDied()
    {
        if (!inGame) return;
        PetFellAtStep = steps;
        PetFellAtTime = Elapsed;
        fellAt[Math.Min(falls, MaxFalls - 1)] = Elapsed;
        falls++;
        Sample(0f);
    }

    /// <summary>A campaign level cleared: it joins the records' cleared levels (the game's end has kept the rest).</summary>
    private void OnWin()
    {
        won = true;
        if (!keepsRecords || ReplayManager.Playing || ScoreManager.i is not { } scores || LevelManager.i is not { currentLevel: { survival: false } } levels) return;
        scores.records.BestsOf(GameManager.i?.countedChallenge ?? GameChallenge.Normal).Cleared(levels.currentLevelIndex, scores.currentScore);
        RecordsFile.SaveCurrent(scores.records);
    }

    protected override void OnPhysicsStep()
    {
        if (!inGame || GameManager.i is not { gameInProgress: true }) return;
        WatchCoins();
        if (steps >= (long)petHealthCount * StepsPerSample()) SamplePet();
        steps++;
    }

    protected override void OnLateFrame()
    {
        if (!inGame) return;
        WatchCoins();
        if (GameManager.i?.UpdateReady() == true) secondsPlayed += Clock.UnscaledDeltaTime;
    }

    private long StepsPerSample() => Math.Max(1L, (long)MathF.Round(sampleInterval / Clock.FixedStep));

    private void SamplePet()
    {
        Entities.Health? health = PetManager.i?.GetCurrentPet()?.GetHealth();
        float share = health is { maxHealth: > 0f } h ? Math.Clamp(h.currentHealth / h.maxHealth, 0f, 1f) : 0f;
        Sample(share);
    }

    /// <summary>One more health sample; when the table is full every other one goes and the rest are kept twice as far apart.</summary>
    private void Sample(float share)
    {
        if (petHealthCount == HealthSamples)
        {
            for (int k = 0; k < HealthSamples / 2; k++) petHealth[k] = petHealth[2 * k];
            petHealthCount = HealthSamples / 2;
            sampleInterval *= 2f;
        }
        petHealth[petHealthCount++] = share;
    }

    /// <summary>The wallet's rises are coins earned, its falls coins spent.</summary>
    private void WatchCoins()
    {
        if (ShopManager.i is not { } shop) return;
        int now = shop.currentCoins;
        if (coinsWatched)
        {
            if (now > lastCoins) coinsEarned += now - lastCoins;
            else if (now < lastCoins) coinsSpent += lastCoins - now;
        }
        coinsWatched = true;
        lastCoins = now;
    }

    /// <summary>An impact took <paramref name="dealt"/> health off <paramref name="receiver"/>: told as its weapon's when it hurt an enemy.</summary>
    public void Hurt(ImpactReceiver receiver, ImpactEmitter impact, float dealt)
    {
        if (!inGame || dealt <= 0f || receiver.soul?.GetComponent<EnemyController>() == null) return;
        WeaponIDs weapon = impact.Credit();
        if ((uint)weapon < (uint)weaponDamage.Length) weaponDamage[(int)weapon] += dealt;
        else otherDamage += dealt;
    }

    /// <summary>An enemy of <paramref name="kind"/> fell during play.</summary>
    public void EnemyFell(EnemyIDs kind)
    {
        if (!inGame) return;
        kills++;
        if ((uint)kind < (uint)killsByKind.Length) killsByKind[(int)kind]++;
        killsPerWave[Math.Min(wavesCleared, MaxWaves - 1)]++;
    }

    /// <summary>The waves the chart shows: every wave begun, and at least one.</summary>
    public int WavesShown => Math.Clamp(wavesBegun, 1, MaxWaves);

    private void OnGameEnd()
    {
        // A result screen's replay ends the finished game again; only the first end is the game's.
        if (!inGame) return;
        inGame = false;
        WatchCoins();
        if (keepsRecords && !ReplayManager.Playing) KeepRecords();
    }

    /// <summary>Adds this game to the player's records and writes them.</summary>
    private void KeepRecords()
    {
        if (ScoreManager.i is not { } scores) return;
        ChallengeRecords records = scores.records;
        // A hand-edited file may hold the largest numbers there are: the totals stop there rather than turn over.
        if (records.games < int.MaxValue) records.games++;
        records.kills = ChallengeRecords.Added(records.kills, kills);
        records.secondsPlayed += secondsPlayed;
        records.coinsEarned = ChallengeRecords.Added(records.coinsEarned, coinsEarned);
        for (int k = 0; k < weaponDamage.Length; k++) records.weaponDamage[k] = ChallengeRecords.Added(records.weaponDamage[k], (long)weaponDamage[k]);
        if (LevelManager.i?.currentLevel is { survival: true } && MapManager.i is { } maps)
            records.BestsOf(GameManager.i?.countedChallenge ?? GameChallenge.Normal).Survived((int)maps.currentMap, wavesCleared);
        RecordsFile.SaveCurrent(records);
    }
}
