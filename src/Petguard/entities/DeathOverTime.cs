using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>A woken entity dies <see cref="lifeTime"/> seconds of game time later, unless woken again.</summary>
public sealed class DeathOverTime : Component
{
    internal float lifeTime = 1f;
    private DynamicObject? soul;

    protected override void OnCreate()
    {
        soul = GetComponent<DynamicObject>();
        if (soul != null) soul.OnWake += DieLater;
    }

    private void DieLater() => soul!.Die(lifeTime);
}
