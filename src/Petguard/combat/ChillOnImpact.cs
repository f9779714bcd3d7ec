using Petguard.Engine.Scene;

namespace Petguard.Combat;

/// <summary>Every hit of the emitter beside it slows the one hit, if it can be afflicted.</summary>
public sealed class ChillOnImpact : Component
{
    /// <summary>Share of its pace the one hit keeps.</summary>
    internal float slowTo = 0.4f;
    internal float duration = 2f;

    protected override void OnCreate()
    {
        if (GetComponent<ImpactEmitter>() is { } emitter) emitter.OnImpact += Chill;
    }

    private void Chill(ImpactReceiver struck) => struck.soul?.GetComponent<Afflictions>()?.Chill(slowTo, duration);
}
