namespace Petguard.Catalogue;

/// <summary>Weights of the power-ups the last enemy of a wave may drop.</summary>
public sealed class PowerUpProbabilityTable
{
    // The field's spelling is the one the drop code and the data share.
    public PowerUpProbability[] probabilites = [];
}
