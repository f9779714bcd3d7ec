namespace Petguard.Engine.Rendering;

/// <summary>The low-poly shapes models are made of; each is unit sized and centred on its origin.</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
    Count,
}
