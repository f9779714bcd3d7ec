namespace Petguard.Engine.Rendering;

/// <summary>The view into the scene from the object's pose, looking along its forward.</summary>
public sealed class Camera : Scene.Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 50f;
    public float nearClip = 0.3f;
    public float farClip = 200f;

    protected internal override void OnEnable() => Scene.Rendering.Camera = this;

    protected internal override void OnDisable()
    {
        if (Scene.Rendering.Camera == this) Scene.Rendering.Camera = null;
    }
}
