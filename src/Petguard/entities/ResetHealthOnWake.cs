using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>Every wake starts at full health.</summary>
public sealed class ResetHealthOnWake : Component
{
    private DynamicObject? soul;

    protected override void OnCreate()
    {
        soul = GetComponent<DynamicObject>();
        if (soul != null) soul.OnWake += ResetHealth;
    }

    private void ResetHealth() => soul!.GetHealth()?.ResetHealth();
}
