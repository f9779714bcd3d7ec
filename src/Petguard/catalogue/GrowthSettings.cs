namespace Petguard.Catalogue;

/// <summary>Which enemies a level's waves have and how their numbers grow.</summary>
public sealed class GrowthSettings
{
    public EnemyGrowthConfig[] enemies = [];
}
