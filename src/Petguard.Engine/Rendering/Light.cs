namespace Petguard.Engine.Rendering;

/// <summary>The sun: a directional light along the object's forward, plus the ambient term.</summary>
public sealed class Light : Scene.Component
{
    public Color color = new(1f, 0.96f, 0.88f);
    public float intensity = 1f;
    public Color ambient = new(0.38f, 0.42f, 0.5f);

    protected internal override void OnEnable() => Scene.Rendering.Sun = this;

    /// <summary>Makes this the scene's sun again, over whichever one was enabled last.</summary>
    public void MakeCurrent() => Scene.Rendering.Sun = this;

    protected internal override void OnDisable()
    {
        if (Scene.Rendering.Sun == this) Scene.Rendering.Sun = null;
    }
}
