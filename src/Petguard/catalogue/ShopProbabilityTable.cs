namespace Petguard.Catalogue;

/// <summary>Weights of the shop kinds that pop up after a wave.</summary>
public sealed class ShopProbabilityTable
{
    public ShopProbability[] probabilities = [];
}
