using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// A melee hit box hits what enters it. A foe too heavy to be knocked out of it (a giant) would
/// then take one hit however long the attack is held, so while the box is in use it is switched
/// off and on every <see cref="interval"/> seconds: whatever still stands inside is hit afresh,
/// one swing at a time.
/// </summary>
public sealed class HitBoxRepeat : Component
{
    internal float interval = 0.45f;
    private float swungAt;

    protected override void OnEnable() => swungAt = Clock.Time;

    protected override void OnFrame()
    {
        if (!GameRunning.Now || Clock.Time <= swungAt + interval) return;
        // Off drops its contacts without a word; on again, the overlaps there are new.
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }
}
