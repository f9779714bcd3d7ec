using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Tests.Entities;

/// <summary>Starts an immediate death from inside a frame, before that frame's late phase, as a hit does.</summary>
internal sealed class DiesInItsFrame : Component
{
    public bool armed;

    protected override void OnFrame()
    {
        if (!armed) return;
        armed = false;
        GetComponent<DynamicObject>()!.Die(0f);
    }
}
