using Petguard.Catalogue;

namespace Petguard.Core;

/// <summary>
/// The player's records the save has no place for: the best survival score of each map at the
/// challenges other than NORMAL (the save's high scores are NORMAL's), the best wave of each map
/// and the campaign's levels cleared at every challenge, and the totals of every game played.
/// Kept in "records.json" beside the save (<see cref="RecordsFile"/>); a file from before the
/// waves and totals were kept reads as having none of them yet.
/// </summary>
public sealed class ChallengeRecords
{
    /// <summary>More campaign levels than any content holds; a hand-edited file's longer list is cut here.</summary>
    public const int MaxLevels = 1000;

    /// <summary>Indexed by <see cref="MapIDs"/>; 0 = no record yet.</summary>
    public int[] relaxed = new int[(int)MapIDs.nIDs];
    public int[] hard = new int[(int)MapIDs.nIDs];

    public ChallengeBests relaxedBests = new();
    public ChallengeBests normalBests = new();
    public ChallengeBests hardBests = new();

    /// <summary>Games finished or left, at every challenge, survival and campaign.</summary>
    public int games;
    public long kills;
    public double secondsPlayed;
    public long coinsEarned;
    /// <summary>The damage each weapon has dealt over every game, by <see cref="WeaponIDs"/>: the most used is the first.</summary>
    public long[] weaponDamage = new long[(int)WeaponIDs.nIDs];

    /// <summary>The best scores of <paramref name="challenge"/>; absent for NORMAL, whose bests live in the save.</summary>
    public int[]? For(GameChallenge challenge) => challenge switch
    {
        GameChallenge.Relaxed => relaxed,
        GameChallenge.Hard => hard,
        _ => null,
    };

    /// <summary>The waves and campaign bests of <paramref name="challenge"/>.</summary>
    public ChallengeBests BestsOf(GameChallenge challenge) => challenge switch
    {
        GameChallenge.Relaxed => relaxedBests,
        GameChallenge.Hard => hardBests,
        _ => normalBests,
    };

    /// <summary>The weapon that has dealt the most damage over every game; None before any has.</summary>
    public WeaponIDs MostUsedWeapon()
    {
        WeaponIDs best = WeaponIDs.None;
        long most = 0;
        for (int k = 0; k < weaponDamage.Length; k++)
        {
            if (weaponDamage[k] <= most) continue;
            most = weaponDamage[k];
            best = (WeaponIDs)k;
        }
        return best;
    }

    /// <summary>One entry a map and a weapon, none below 0, whatever a hand-edited file held.</summary>
    internal void Sanitize()
    {
        relaxed = Fitted(relaxed, (int)MapIDs.nIDs);
        hard = Fitted(hard, (int)MapIDs.nIDs);
        relaxedBests = (relaxedBests ?? new()).Sanitized();
        normalBests = (normalBests ?? new()).Sanitized();
        hardBests = (hardBests ?? new()).Sanitized();
        games = Math.Max(0, games);
        kills = Math.Max(0, kills);
        secondsPlayed = double.IsFinite(secondsPlayed) ? Math.Max(0, secondsPlayed) : 0;
        coinsEarned = Math.Max(0, coinsEarned);
        var damage = new long[(int)WeaponIDs.nIDs];
        for (int k = 0; weaponDamage != null && k < damage.Length && k < weaponDamage.Length; k++) damage[k] = Math.Max(0, weaponDamage[k]);
        weaponDamage = damage;
    }

    /// <summary><paramref name="total"/> and <paramref name="more"/> (both 0 or more), no further than the largest number a total holds.</summary>
    internal static long Added(long total, long more) => more > long.MaxValue - total ? long.MaxValue : total + more;

    internal static int[] Fitted(int[]? stored, int length)
    {
        var fitted = new int[length];
        if (stored == null) return fitted;
        for (int k = 0; k < fitted.Length && k < stored.Length; k++) fitted[k] = Math.Max(0, stored[k]);
        return fitted;
    }
}
