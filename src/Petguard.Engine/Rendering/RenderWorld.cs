namespace Petguard.Engine.Rendering;

/// <summary>What the host needs to draw a scene: its enabled renderers, sun, sky and camera.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new(4096);

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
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
}
