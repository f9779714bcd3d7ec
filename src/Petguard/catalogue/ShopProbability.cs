namespace Petguard.Catalogue;

/// <summary>The weight of one shop kind in a level's pop-up shop draw.</summary>
public sealed class ShopProbability
{
    public ShopIDs id;
    public int value;
}
