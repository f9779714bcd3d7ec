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

    internal void Add(MeshRenderer r)
    {
        r.renderIndex = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        // Swap-remove keeps this O(1); the drawing order does not matter.
        int i = r.renderIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r) return;
        MeshRenderer last = renderers[^1];
        renderers[i] = last;
        last.renderIndex = i;
        renderers.RemoveAt(renderers.Count - 1);
        r.renderIndex = -1;
    }

    internal void Add(ParticleEmitter e)
    {
        e.renderIndex = emitters.Count;
        emitters.Add(e);
    }

    internal void Remove(ParticleEmitter e)
    {
        int i = e.renderIndex;
        if (i < 0 || i >= emitters.Count || emitters[i] != e) return;
        ParticleEmitter last = emitters[^1];
        emitters[i] = last;
        last.renderIndex = i;
        emitters.RemoveAt(emitters.Count - 1);
        e.renderIndex = -1;
    }

    internal void Add(PostProcessVolume v)
    {
        v.renderIndex = volumes.Count;
        volumes.Add(v);
    }

    internal void Remove(PostProcessVolume v)
    {
        int i = v.renderIndex;
        if (i < 0 || i >= volumes.Count || volumes[i] != v) return;
        PostProcessVolume last = volumes[^1];
        volumes[i] = last;
        last.renderIndex = i;
        volumes.RemoveAt(volumes.Count - 1);
        v.renderIndex = -1;
    }
}
