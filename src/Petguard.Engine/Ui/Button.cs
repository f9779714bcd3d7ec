using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// A pressable widget: tints its image by state (hover, pressed, disabled) and raises
/// <see cref="onClick"/> when a pointer goes down and up over it while it is interactable.
/// A disabled button still takes the pointer (nothing behind it reacts) but does nothing.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IFocusable
{
    public bool interactable = true;

    /// <summary>Whether the keyboard's and the pad's focus stops here.</summary>
    public bool focusable = true;

    /// <summary>Whether the focus is drawn as a ring around it; a window-wide button wears none.</summary>
    public bool focusRing = true;

    /// <summary>The image tinted by the state; the image on the same object when left empty.</summary>
    public Image? targetImage;

    public Color normalColor = Color.White;
    public Color highlightedColor = new(1.08f, 1.08f, 1.08f);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor = new(0.55f, 0.55f, 0.55f, 0.6f);

    /// <summary>How opaque the button's children (its label, icons) are drawn while it is disabled.</summary>
    public float disabledContentAlpha = 0.5f;

    public readonly UiAction onClick = new();
    public readonly UiAction onPointerDown = new();
    public readonly UiAction onPointerUp = new();

    private int pointersDown;

    public ButtonState State =>
        !interactable ? ButtonState.Disabled
        : pointersDown > 0 ? ButtonState.Pressed
        : TryGetScene() is { } scene && (scene.Ui.Hovered == SceneObject || (scene.Ui.Focus.Visible && scene.Ui.Focus.Focused == this)) ? ButtonState.Highlighted
        : ButtonState.Normal;

    public Color Tint => State switch
    {
        ButtonState.Disabled => disabledColor,
        ButtonState.Pressed => pressedColor,
        ButtonState.Highlighted => highlightedColor,
        _ => normalColor,
    };

    /// <summary>Alpha multiplier for the button's children.</summary>
    public float ContentAlpha => interactable ? 1f : disabledContentAlpha;

    protected internal override void OnCreate()
    {
        targetImage ??= GetComponent<Image>();
        if (targetImage != null) targetImage.tintedBy = this;
    }

    protected internal override void OnDisable()
    {
        pointersDown = 0;
    }

    /// <summary>Presses the button from code (a keyboard shortcut): the same as a click when interactable.</summary>
    public void Click()
    {
        if (interactable && IsActive) onClick.Invoke();
    }

    public bool CanFocus => focusable && interactable && IsActive;

    public bool ShowsFocusRing => focusRing;

    void IFocusable.Submit() => Click();

    bool IFocusable.Adjust(int step) => false;

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (!interactable) return;
        // The keys carry on from what the pointer pressed.
        if (CanFocus) TryGetScene()?.Ui.Focus.SetFocus(this, scrollIntoView: false);
        pointersDown++;
        onPointerDown.Invoke();
    }

    public void OnPointerUp(in UiPointerEvent e)
    {
        if (pointersDown == 0) return;
        pointersDown--;
        if (interactable) onPointerUp.Invoke();
    }

    public void OnPointerClick(in UiPointerEvent e)
    {
        if (interactable) onClick.Invoke();
    }
}
