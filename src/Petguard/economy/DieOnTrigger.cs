using Petguard.Entities;

namespace Petguard.Economy;

/// <summary>Kills its own entity as soon as anything with the triggering tag enters.</summary>
public sealed class DieOnTrigger : SpaceTrigger
{
    protected override void OnFirstFrame()
    {
        soul ??= GetComponent<DynamicObject>();
    }

    public override void OnEnter()
    {
        soul?.Die();
    }
}
