namespace Petguard.Engine.Physics;

/// <summary>Whether a query hits trigger volumes: as the world's setting says, never, or always.</summary>
public enum TriggerInteraction
{
    UseGlobal,
    Ignore,
    Collide,
}
