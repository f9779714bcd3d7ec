namespace Petguard.Entities;

/// <summary>Authored walking stats of an entity.</summary>
public sealed class LocomotionStats
{
    /// <summary>World units per second.</summary>
    public float speed;
}
