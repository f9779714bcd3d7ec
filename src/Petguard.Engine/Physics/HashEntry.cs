using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>
/// One item in one cell of the spatial hash, with the item's bounds as they were when it went in,
/// so a pass over a cell can turn most partners down without looking anything else up.
/// </summary>
internal struct HashEntry
{
    public int Item;
    public int Tag;
    public int Next;
    public Vector3 Min;
    public Vector3 Max;
}
