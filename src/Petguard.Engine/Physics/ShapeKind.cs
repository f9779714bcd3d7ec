namespace Petguard.Engine.Physics;

/// <summary>Spheres and capsules are both a segment with a radius; boxes are oriented boxes.</summary>
public enum ShapeKind
{
    Swept,
    Box,
}
