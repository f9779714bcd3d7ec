using System.Numerics;

namespace Petguard.Levels;

/// <summary>
/// Where figures belong on a map, in the map's own space: the ground inside the walls, from a
/// little below the ground upwards without limit (a figure thrown up comes down again inside).
/// </summary>
public readonly record struct ArenaBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>A square arena of the given half size on the ground plane, whose floor lies <paramref name="fallDepth"/> below the ground.</summary>
    public static ArenaBounds Square(float halfSize, float fallDepth)
        => new(new Vector3(-halfSize, -fallDepth, -halfSize), new Vector3(halfSize, float.PositiveInfinity, halfSize));

    public bool Contains(Vector3 local)
        => local.X >= Min.X && local.X <= Max.X
        && local.Y >= Min.Y && local.Y <= Max.Y
        && local.Z >= Min.Z && local.Z <= Max.Z;
}
