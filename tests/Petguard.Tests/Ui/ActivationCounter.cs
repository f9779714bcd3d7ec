using Petguard.Engine.Scene;

namespace Petguard.Tests.Ui;

/// <summary>Counts its object's activations.</summary>
public sealed class ActivationCounter : Component
{
    public int enables;

    protected override void OnEnable() => enables++;
}
