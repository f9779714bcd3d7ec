namespace Petguard.Catalogue;

/// <summary>How one enemy kind takes part in a level's waves.</summary>
public sealed class EnemyGrowthConfig
{
    public EnemyIDs id;

    /// <summary>Number in the first qualifying wave, before growth.</summary>
    public float startAmount;

    /// <summary>Growth per wave (geometric).</summary>
    public float growthFactor;

    /// <summary>1: every wave; k ≥ 2: waves k, 2k, 3k…; 0: never.</summary>
    public int interval;
}
