using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// A value from 0 to 1 set along a track: pressed or dragged with the pointer at a point of the
/// track, or stepped with left and right while it has the focus. <see cref="fill"/> shows the value.
/// </summary>
public sealed class Slider : Component, IFocusable, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public float value = 1f;

    /// <summary>How far one key press moves the value.</summary>
    public float step = 0.1f;

    /// <summary>The bar drawn to the value's length.</summary>
    public Image? fill;

    /// <summary>The rectangle whose width spans 0 to 1; the slider's own when empty.</summary>
    public UiRect? track;

    public readonly UiAction onValueChanged = new();

    public bool CanFocus => IsActive;

    public bool ShowsFocusRing => true;

    protected internal override void OnCreate() => ShowValue();

    public void SetValue(float newValue)
    {
        // Whole steps stay whole, so ten presses from 0 reach exactly 1.
        float v = MathF.Round(Math.Clamp(newValue, 0f, 1f) * 1000f) / 1000f;
        if (v == value) return;
        value = v;
        ShowValue();
        onValueChanged.Invoke();
    }

    /// <summary>Sets the value without telling the listeners (a screen showing what is stored).</summary>
    public void ShowStored(float stored)
    {
        value = Math.Clamp(stored, 0f, 1f);
        ShowValue();
    }

    void IFocusable.Submit() { }

    public bool Adjust(int direction)
    {
        SetValue(value + direction * step);
        return true;
    }

    public void OnPointerDown(in UiPointerEvent e)
    {
        TryGetScene()?.Ui.Focus.SetFocus(this, scrollIntoView: false);
        SetFromPointer(e.Position.X);
    }

    public void OnDrag(in UiPointerEvent e) => SetFromPointer(e.Position.X);

    public void OnPointerUp(in UiPointerEvent e) { }

    private void SetFromPointer(float x)
    {
        UiRect? rect = track ?? GetComponent<UiRect>();
        if (rect == null || rect.ScreenRect.Width <= 0) return;
        PixelRect r = rect.ScreenRect;
        SetValue((x - r.X) / r.Width);
    }

    private void ShowValue()
    {
        if (fill == null) return;
        fill.fill = ImageFill.Horizontal;
        fill.fillAmount = value;
    }
}
