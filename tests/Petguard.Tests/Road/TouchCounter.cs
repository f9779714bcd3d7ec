using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Tests.Road;

/// <summary>Counts how often a collider of <see cref="body"/> begins to overlap the trigger on this object.</summary>
internal sealed class TouchCounter : Component
{
    public SceneObject? body;
    public int touches;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject == body) touches++;
    }
}
