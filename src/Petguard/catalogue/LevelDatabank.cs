namespace Petguard.Catalogue;

/// <summary>The survival level and the campaign in play order (index = level number).</summary>
public sealed class LevelDatabank
{
    public LevelSO survivalLevelConfig = new() { survival = true };
    public LevelSO[] levels = [];
}
