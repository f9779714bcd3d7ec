namespace Petguard.Engine.Rendering;

/// <summary>The sky gradient behind the scene and the distance fog that blends into it.</summary>
public sealed class Sky : Scene.Component
{
    public Color top = new(0.32f, 0.55f, 0.85f);
    public Color horizon = new(0.78f, 0.86f, 0.93f);
    public Color fog = new(0.78f, 0.86f, 0.93f);
    public float fogStart = 30f;
    public float fogEnd = 90f;

    protected internal override void OnEnable() => Scene.Rendering.Sky = this;

    /// <summary>Makes this the scene's sky again, over whichever one was enabled last.</summary>
    public void MakeCurrent() => Scene.Rendering.Sky = this;

    protected internal override void OnDisable()
    {
        if (Scene.Rendering.Sky == this) Scene.Rendering.Sky = null;
    }
}
