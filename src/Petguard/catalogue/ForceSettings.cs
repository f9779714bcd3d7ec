namespace Petguard.Catalogue;

/// <summary>A push: starting strength, decay per physics step, and where it ends.</summary>
public sealed class ForceSettings
{
    /// <summary>Starting strength, world units per second.</summary>
    public float force;

    /// <summary>Multiplies the strength after every physics step; below 1 it decays.</summary>
    public float resistance;

    /// <summary>Fraction of the starting strength at or below which the push ends.</summary>
    public float stopThreshold;
}
