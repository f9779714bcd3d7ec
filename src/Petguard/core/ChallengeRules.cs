using System.Runtime.CompilerServices;

namespace Petguard.Core;

/// <summary>
/// What each challenge does to a game: how hard the enemies hit, how fast they walk, how many come
/// and how many cookies a game pays. NORMAL is the game as it is authored, every factor exactly 1.
/// The factors were tuned with the soak tool's balance runs at each challenge.
/// </summary>
public static class ChallengeRules
{
    public const int Count = 3;
    /// <summary>Said when a game resumes at a gentler challenge than it counted under, followed by its name.</summary>
    public const string CountsMessage = "THIS GAME NOW COUNTS AS ";

    // Indexed by GameChallenge: RELAXED, NORMAL, HARD.
    private static readonly float[] Damage = [0.5f, 1f, 1.5f];
    private static readonly float[] Speed = [0.85f, 1f, 1.15f];
    private static readonly float[] Numbers = [0.7f, 1f, 1.3f];
    private static readonly float[] Rewards = [0.5f, 1f, 1.5f];

    /// <summary>The challenge in force now, as the settings keep it.</summary>
    public static GameChallenge Current => GameSettings.Current.challenge;

    /// <summary>The challenge the game in progress (or the last one) counts its score and cookies under.</summary>
    public static GameChallenge Counted => GameManager.i?.countedChallenge ?? Current;

    /// <summary>Factor on every hit an enemy lands on the player's side.</summary>
    public static float DamageFactor(GameChallenge c) => Damage[Index(c)];

    /// <summary>Factor on the enemies' walking speed.</summary>
    public static float SpeedFactor(GameChallenge c) => Speed[Index(c)];

    /// <summary>Factor on each wave's number of enemies.</summary>
    public static float NumbersFactor(GameChallenge c) => Numbers[Index(c)];

    /// <summary>Factor on the cookies a finished game pays.</summary>
    public static float RewardFactor(GameChallenge c) => Rewards[Index(c)];

    /// <summary>
    /// A wave's count of one kind at the challenge: a kind that would come at all still sends at
    /// least one, so a scaled-down wave is never empty (an empty wave would never end).
    /// </summary>
    public static float ScaleAmount(float amount, GameChallenge c)
    {
        float factor = NumbersFactor(c);
        if (factor == 1f) return amount;
        float scaled = amount * factor;
        return amount >= 1f && scaled < 1f ? 1f : scaled;
    }

    /// <summary>Cookies at the challenge, whole, never below zero.</summary>
    public static int ScaleReward(int cookies, GameChallenge c)
    {
        float factor = RewardFactor(c);
        if (factor == 1f || cookies <= 0) return cookies;
        return (int)MathF.Round(cookies * factor, MidpointRounding.AwayFromZero);
    }

    /// <summary>The caption word the menus show.</summary>
    public static string Name(GameChallenge c) => c switch
    {
        GameChallenge.Relaxed => "RELAXED",
        GameChallenge.Hard => "HARD",
        _ => "NORMAL",
    };

    /// <summary>One line on what the challenge changes, for under the selector.</summary>
    public static string Description(GameChallenge c) => c switch
    {
        GameChallenge.Relaxed => "Fewer, slower zombies with softer bites. Half the cookies.",
        GameChallenge.Hard => "More, faster zombies with harder bites. Half as many cookies again.",
        _ => "The game as it was made.",
    };

    /// <summary>The next challenge round the ring, for a selector that steps.</summary>
    public static GameChallenge Next(GameChallenge c, int step) => (GameChallenge)(((Index(c) + step) % Count + Count) % Count);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Index(GameChallenge c) => (uint)c < Count ? (int)c : (int)GameChallenge.Normal;
}
