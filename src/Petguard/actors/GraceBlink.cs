using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Actors;

/// <summary>The blinking that says "nothing can hurt me now": the hero after getting up, the pet after the continue.</summary>
public static class GraceBlink
{
    /// <summary>Every part of <paramref name="model"/>'s figure, to blink together; none without a model.</summary>
    public static MeshRenderer[] PartsOf(Transform? model)
    {
        if (model == null) return [];
        var found = new List<MeshRenderer>();
        model.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return [.. found];
    }

    /// <summary>Whether the figure shows <paramref name="elapsed"/> seconds into its grace; always, with flashes turned off.</summary>
    public static bool Shown(float elapsed, float blinkRate)
        => !Presentation.FeelSettings.Flashes || MathF.Sin(elapsed * blinkRate * MathF.Tau) > -0.3f;

    public static void Show(MeshRenderer[] parts, bool shown)
    {
        if (parts.Length == 0 || parts[0].visible == shown) return;
        foreach (MeshRenderer part in parts) part.visible = shown;
    }
}
