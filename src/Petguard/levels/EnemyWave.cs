using Petguard.Catalogue;

namespace Petguard.Levels;

/// <summary>One enemy kind of a wave and how many of it to spawn (the integer part counts).</summary>
public sealed class EnemyWave
{
    public EnemyIDs id;
    public float amount;
}
