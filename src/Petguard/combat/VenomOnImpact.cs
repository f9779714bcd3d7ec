using Petguard.Engine.Scene;

namespace Petguard.Combat;

/// <summary>Every hit of the emitter beside it leaves venom in the one hit, if it can be afflicted.</summary>
public sealed class VenomOnImpact : Component
{
    internal float power = 6f;
    internal int ticks = 6;
    internal float interval = 0.5f;

    protected override void OnCreate()
    {
        if (GetComponent<ImpactEmitter>() is { } emitter) emitter.OnImpact += Envenom;
    }

    private void Envenom(ImpactReceiver struck) => struck.soul?.GetComponent<Afflictions>()?.Envenom(power, ticks, interval);
}
