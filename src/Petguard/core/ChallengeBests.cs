using Petguard.Catalogue;

namespace Petguard.Core;

/// <summary>What the player has reached at one challenge: each map's best wave and each campaign level's clears and best score.</summary>
public sealed class ChallengeBests
{
    /// <summary>The most waves cleared in one survival game, indexed by <see cref="MapIDs"/>.</summary>
    public int[] waves = new int[(int)MapIDs.nIDs];
    /// <summary>How often each campaign level was cleared, by level index; 0 = never.</summary>
    public int[] levelClears = [];
    /// <summary>The best score of each cleared campaign level, by level index.</summary>
    public int[] levelBests = [];

    public int ClearsOf(int level) => level >= 0 && level < levelClears.Length ? levelClears[level] : 0;

    public int BestOf(int level) => level >= 0 && level < levelBests.Length ? levelBests[level] : 0;

    /// <summary>How many different levels have been cleared.</summary>
    public int LevelsCleared()
    {
        int n = 0;
        foreach (int clears in levelClears)
        {
            if (clears > 0) n++;
        }
        return n;
    }

    /// <summary>A game on <paramref name="map"/> that cleared <paramref name="wavesCleared"/> waves.</summary>
    public void Survived(int map, int wavesCleared)
    {
        if (map >= 0 && map < waves.Length) waves[map] = Math.Max(waves[map], wavesCleared);
    }

    /// <summary>Campaign level <paramref name="level"/> cleared with <paramref name="score"/>.</summary>
    public void Cleared(int level, int score)
    {
        if (level < 0 || level >= ChallengeRecords.MaxLevels) return;
        if (levelClears.Length <= level) Array.Resize(ref levelClears, level + 1);
        if (levelBests.Length <= level) Array.Resize(ref levelBests, level + 1);
        if (levelClears[level] < int.MaxValue) levelClears[level]++;
        levelBests[level] = Math.Max(levelBests[level], score);
    }

    internal ChallengeBests Sanitized()
    {
        waves = ChallengeRecords.Fitted(waves, (int)MapIDs.nIDs);
        levelClears = ChallengeRecords.Fitted(levelClears, Math.Min(levelClears?.Length ?? 0, ChallengeRecords.MaxLevels));
        levelBests = ChallengeRecords.Fitted(levelBests, Math.Min(levelBests?.Length ?? 0, ChallengeRecords.MaxLevels));
        return this;
    }
}
