using Petguard.Engine.Scene;

namespace Petguard.Soak;

/// <summary>
/// Holds the scene's object count and the heap to a flat line from game to game: both are measured
/// once each game is over and the menus have settled; the second game's figures are the baseline
/// (the first fills caches and lists to their working sizes).
/// </summary>
internal sealed class GrowthWatch(Tally tally)
{
    /// <summary>Heap growth over the baseline that counts as a leak: this much, or a quarter of the baseline if more.</summary>
    private const long HeapSlack = 16L * 1024 * 1024;

    private int baselineObjects = -1;
    private long baselineHeap = -1;

    public int Objects { get; private set; }
    public long Heap { get; private set; }

    public void Measure(Scene scene, int game)
    {
        Objects = CountObjects(scene);
        Heap = GC.GetTotalMemory(forceFullCollection: true);
        if (game < 2) return;
        if (baselineObjects < 0)
        {
            baselineObjects = Objects;
            baselineHeap = Heap;
            return;
        }
        int objects = Objects;
        tally.Check(objects <= baselineObjects, "scene objects",
            () => $"scene objects grew from {baselineObjects} after game 2 to {objects} after game {game}");
        long heap = Heap;
        long limit = baselineHeap + Math.Max(HeapSlack, baselineHeap / 4);
        tally.Check(heap <= limit, "heap",
            () => $"the heap grew from {Megabytes(baselineHeap)} after game 2 to {Megabytes(heap)} after game {game}");
    }

    public static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):F1} MB";

    public static int CountObjects(Scene scene)
    {
        int n = 0;
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int k = 0; k < roots.Count; k++) n += Count(roots[k]);
        return n;
    }

    private static int Count(SceneObject obj)
    {
        int n = 1;
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int k = 0; k < children.Count; k++) n += Count(children[k]);
        return n;
    }
}
