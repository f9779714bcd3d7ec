namespace Petguard.Core;

/// <summary>
/// How hard the enemies press, chosen before a game and in the pause: gentlest first, so a run
/// that was played at more than one counts under the lowest of them.
/// </summary>
public enum GameChallenge
{
    Relaxed = 0,
    Normal = 1,
    Hard = 2,
}
