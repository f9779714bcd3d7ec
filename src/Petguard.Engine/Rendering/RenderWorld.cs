namespace Petguard.Engine.Rendering;

/// <summary>What the host needs to draw a scene: its enabled renderers, sun, sky, camera and post-processing volumes.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new(4096);
    private readonly List<ParticleEmitter> emitters = new(256);
    private readonly List<PostProcessVolume> volumes = new(8);

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Enabled particle emitters, drawn after the solid scene.</summary>
    public IReadOnlyList<ParticleEmitter> ParticleEmitters => emitters;
    /// <summary>Active post-processing volumes; empty means the frame is drawn without post-processing.</summary>
    public IReadOnlyList<PostProcessVolume> PostProcessVolumes => volumes;

    public Light? Sun { get; internal set; }
    public Sky? Sky { get; internal set; }
    public Camera? Camera { get; internal set; }

    internal void Add(MeshRenderer r) => Add(renderers, r);

    internal void Remove(MeshRenderer r) => Remove(renderers, r);

    internal void Add(ParticleEmitter e) => Add(emitters, e);

    internal void Remove(ParticleEmitter e) => Remove(emitters, e);

    internal void Add(PostProcessVolume v) => Add(volumes, v);

    internal void Remove(PostProcessVolume v) => Remove(volumes, v);

    private static void Add<T>(List<T> list, T item) where T : class, IRenderListed
    {
        item.RenderIndex = list.Count;
        list.Add(item);
    }

    private static void Remove<T>(List<T> list, T item) where T : class, IRenderListed
    {
        // Swap-remove keeps this O(1); the drawing order does not matter.
        int i = item.RenderIndex;
        if (i < 0 || i >= list.Count || list[i] != item) return;
        T last = list[^1];
        list[i] = last;
        last.RenderIndex = i;
        list.RemoveAt(list.Count - 1);
        item.RenderIndex = -1;
    }
}
