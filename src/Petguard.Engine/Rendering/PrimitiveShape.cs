namespace Petguard.Engine.Rendering;

/// <summary>The low-poly shapes models are made of; each is unit sized and centred on its origin.</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    /// <summary>One unit tall and half a unit across (radius 0.25): at size s it matches a capsule collider of radius s/4 and height s.</summary>
    Capsule,

    /// <summary>A flat square in x–z at y = 0, facing up.</summary>
    Plane,
    Count,
}
