using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>Flashes the entity's renderers white for a moment whenever its health takes a loss.</summary>
public sealed class HurtFlash : Component
{
    /// <summary>Seconds of real time.</summary>
    internal float flashTime = 0.08f;
    private MeshRenderer[] renderers = [];

    protected override void OnCreate()
    {
        Health? health = GetComponent<DynamicObject>()?.GetHealth();
        if (health == null) return;
        var found = new List<MeshRenderer>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        renderers = [.. found];
        health.OnLose += Flash;
    }

    private void Flash()
    {
        // Some players cannot bear flashing; the number and the rock back still tell the hit.
        if (!Presentation.FeelSettings.Flashes) return;
        float until = Clock.UnscaledTime + flashTime;
        foreach (MeshRenderer renderer in renderers) renderer.flashUntil = until;
    }
}
