using Petguard.Core;

namespace Petguard.Entities;

/// <summary>Whether gameplay runs now: a game manager exists and its game is active and not paused.</summary>
internal static class GameRunning
{
    public static bool Now => GameManager.i is { } game && game.UpdateReady();
}
