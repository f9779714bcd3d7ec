using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Shows two ratios as the x scale of two bars: health and shield, or a weapon's magazine and
/// reserve. Ratios are not clamped: above 1 a bar draws longer than full.
/// </summary>
public sealed class HealthBar : Component
{
    public Transform? health;
    public Transform? shield;

    public void SetHealth(float ratio) => SetWidth(health, ratio);

    public void SetShield(float ratio) => SetWidth(shield, ratio);

    private static void SetWidth(Transform? bar, float ratio)
    {
        if (bar == null) return;
        Vector3 scale = bar.LocalScale;
        bar.LocalScale = new Vector3(ratio, scale.Y, scale.Z);
    }
}
