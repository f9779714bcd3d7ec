using Petguard.Catalogue;

namespace Petguard.Core;

/// <summary>
/// The best survival score of each map at the challenges the save has no place for (its high
/// scores are NORMAL's). Kept in "records.json" beside the save (<see cref="RecordsFile"/>).
/// </summary>
public sealed class ChallengeRecords
{
    /// <summary>Indexed by <see cref="MapIDs"/>; 0 = no record yet.</summary>
    public int[] relaxed = new int[(int)MapIDs.nIDs];
    public int[] hard = new int[(int)MapIDs.nIDs];

    /// <summary>The bests of <paramref name="challenge"/>; absent for NORMAL, whose bests live in the save.</summary>
    public int[]? For(GameChallenge challenge) => challenge switch
    {
        GameChallenge.Relaxed => relaxed,
        GameChallenge.Hard => hard,
        _ => null,
    };

    /// <summary>One entry a map, none below 0, whatever a hand-edited file held.</summary>
    internal void Sanitize()
    {
        relaxed = Fitted(relaxed);
        hard = Fitted(hard);
    }

    private static int[] Fitted(int[]? stored)
    {
        var fitted = new int[(int)MapIDs.nIDs];
        if (stored == null) return fitted;
        for (int k = 0; k < fitted.Length && k < stored.Length; k++) fitted[k] = Math.Max(0, stored[k]);
        return fitted;
    }
}
