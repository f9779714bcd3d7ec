namespace Petguard.Catalogue;

/// <summary>The weight of one power-up in the end-of-wave drop.</summary>
public sealed class PowerUpProbability
{
    public PowerUpIDs id;
    public int value;
}
