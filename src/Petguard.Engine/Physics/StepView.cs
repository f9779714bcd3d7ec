using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>
/// What a pair search reads of its world during a step: the colliders, the two hashes and the
/// per-slot arrays, which nothing writes while the searches run. The world points it at its
/// current arrays before every search, as they are made anew when they grow.
/// </summary>
internal sealed class StepView
{
    public List<Collider> Colliders = null!;
    public SpatialHash StaticHash = null!;
    public SpatialHash DynamicHash = null!;
    public int[] SlotTags = null!;
    public Vector3[] SlotMin = null!;
    public Vector3[] SlotMax = null!;
    public SlotFacts[] Facts = null!;
    public uint[] LayerMatrix = null!;
}
