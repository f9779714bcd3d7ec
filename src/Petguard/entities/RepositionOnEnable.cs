using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>Returns the object, relative to its parent, to the pose of its first activation on every later one.</summary>
public sealed class RepositionOnEnable : Component
{
    private Vector3 originialPosition;
    private Quaternion originalRotation;
    private bool initialized;

    protected override void OnEnable()
    {
        if (!initialized)
        {
            originialPosition = Transform.LocalPosition;
            originalRotation = Transform.LocalRotation;
            initialized = true;
            return;
        }
        Transform.LocalPosition = originialPosition;
        Transform.LocalRotation = originalRotation;
    }
}
