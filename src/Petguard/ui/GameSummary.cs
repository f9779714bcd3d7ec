using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>
/// What the result cards tell of the game just ended, kept while it is played: the waves cleared.
/// The wave count itself is reset when a game ends, before a result card is shown.
/// </summary>
public sealed class GameSummary : Component
{
    public int wavesCleared;

    protected override void OnCreate()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.GameBegin += () => wavesCleared = 0;
        hub.WaveEnd += () => wavesCleared = WaveManager.i?.currentWave ?? wavesCleared + 1;
    }
}
