using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Input;

/// <summary>The drawn stick of a touch region: a base at the pivot and a knob that follows the finger within reach.</summary>
public sealed class VisibleStick : Component
{
    internal UiRect? origin;
    internal UiRect? stick;
    internal float maxRadiusRatio = 0.1f;
    internal float maxRadius;
    /// <summary>The player's touch-stick size, times the drawn base, knob and reach.</summary>
    internal float sizeScale = 1f;
    private Vector2 originSize;
    private Vector2 knobSize;

    public UiRect? Origin => origin;
    public UiRect? Knob => stick;
    public float MaxRadius => maxRadius;

    // Also measured on creation, so a knob placed before the first shown frame already has its reach.
    protected override void OnCreate() => CalcRadius();

    protected override void OnFirstFrame() => CalcRadius();

    public void SetActive(bool state) => SceneObject.SetActive(state);

    public void SetPosition(Vector2 position)
    {
        if (origin == null || stick == null) return;
        origin.SetScreenPosition(position);
        stick.SetScreenPosition(position);
    }

    public void SetDirection(Vector2 direction)
    {
        if (origin == null || stick == null) return;
        float length = direction.Length();
        float reach = maxRadius > 0f ? maxRadius * MathF.Min(length / maxRadius, 1f) : 0f;
        PixelRect baseRect = origin.ComputeScreenRect();
        Vector2 basePosition = baseRect.Min + origin.pivot * baseRect.Size;
        stick.SetScreenPosition(basePosition + reach * MathUtil.Normalized(direction));
    }

    public void CalcRadius()
    {
        maxRadius = maxRadiusRatio * sizeScale * TouchInputRegion.MeanScreenDimension(Scene.ScreenSize);
        // The authored sizes are taken the first time, whoever measures first.
        if (origin != null)
        {
            if (originSize == Vector2.Zero) originSize = origin.sizeDelta;
            origin.sizeDelta = originSize * sizeScale;
        }
        if (stick != null)
        {
            if (knobSize == Vector2.Zero) knobSize = stick.sizeDelta;
            stick.sizeDelta = knobSize * sizeScale;
        }
    }
}
