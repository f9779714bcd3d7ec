namespace Petguard.Levels;

/// <summary>A wave as the spawner receives it: one entry per enemy kind of the level's growth settings.</summary>
public sealed class WaveSettings
{
    public EnemyWave[] enemyWaves = [];
}
