namespace Petguard.Engine.Rendering;

/// <summary>What the host needs to draw a scene: its enabled renderers, sun, sky and camera.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new(4096);
    private readonly List<ParticleEmitter> emitters = new(256);

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Enabled particle emitters, drawn after the solid scene.</summary>
    public IReadOnlyList<ParticleEmitter> ParticleEmitters => emitters;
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
}
