using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;

namespace Petguard.Input;

/// <summary>
/// Keys, gamepad buttons and the mouse wheel as presses of on-screen buttons, then the interface's
/// focus walk for the keys no shortcut took. A shortcut presses its button exactly as a click does
/// (<see cref="Button.Click"/>), so the button's own rules hold: a hidden or disabled button's
/// shortcut does nothing, and a shortcut works only while its window is the one shown and, while a
/// dialog is up, only inside the dialog. At most one key acts a frame, so Escape that resumes
/// from pause does not pause again in the same frame.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    private readonly List<ShortcutBinding> bindings = new(32);
    private readonly List<SceneObject> wheelBlockers = new(8);
    private UIWindowIDs wheelWindow;
    private Button? wheelButton;
    private float wheelTravel;

    public IReadOnlyList<ShortcutBinding> Bindings => bindings;

    /// <summary>Lets <paramref name="keyOrNone"/> (and the others) press <paramref name="button"/> while <paramref name="window"/> is shown.</summary>
    public void Bind(UIWindowIDs window, Button button, Key keyOrNone, Key altKey = Key.None, GamepadButton pad = GamepadButton.Count, GamepadButton altPad = GamepadButton.Count)
        => bindings.Add(new ShortcutBinding(window, button, GameAction.Count, keyOrNone, altKey, pad, altPad));

    /// <summary>Lets the key bound to <paramref name="action"/> in the settings (and the others) press <paramref name="button"/> while <paramref name="window"/> is shown.</summary>
    public void Bind(UIWindowIDs window, Button button, GameAction action, Key altKey = Key.None, GamepadButton pad = GamepadButton.Count, GamepadButton altPad = GamepadButton.Count)
        => bindings.Add(new ShortcutBinding(window, button, action, Key.None, altKey, pad, altPad));

    /// <summary>Lets the keys bound to either action press <paramref name="button"/> while <paramref name="window"/> is shown.</summary>
    public void Bind(UIWindowIDs window, Button button, GameAction action, GameAction altAction)
        => bindings.Add(new ShortcutBinding(window, button, action, Key.None, Key.None, GamepadButton.Count, GamepadButton.Count, altAction));

    /// <summary>A notch of the mouse wheel presses <paramref name="button"/> while <paramref name="window"/> is shown.</summary>
    public void BindWheel(UIWindowIDs window, Button button)
    {
        wheelWindow = window;
        wheelButton = button;
    }

    /// <summary>While any of these is shown the wheel belongs to it (a shop list scrolls) and presses nothing.</summary>
    public void BlockWheelWhileShown(SceneObject panel) => wheelBlockers.Add(panel);

    protected override void OnFrame()
    {
        if (UIManager.i is not { } ui) return;
        UiFocus focus = Scene.Ui.Focus;
        // A key being rebound is the settings' own.
        if (focus.KeyCapture != null || focus.KeyUsedIn(Clock.FrameCount)) return;
        UIWindowIDs shown = ui.currentWindow;
        Keyboard keys = Scene.Input.Keyboard;
        Gamepad pad = Scene.Input.Gamepad;
        if (focus.Cancel(keys, pad))
        {
            wheelTravel = 0;
            focus.UseKey(Clock.FrameCount);
            return;
        }
        for (int n = 0; n < bindings.Count; n++)
        {
            ShortcutBinding b = bindings[n];
            if (b.window != shown || !b.Pressed(keys, pad) || !Pressable(b.button) || focus.IsMutedByModal(b.button.SceneObject)) continue;
            b.button.Click();
            wheelTravel = 0;
            // The key stays the shortcut's while it is held: it does not walk the focus as well.
            focus.TakeHeldDirection(keys, pad);
            focus.UseKey(Clock.FrameCount);
            return;
        }
        if (focus.Navigate(keys, pad, Clock.UnscaledTime))
        {
            focus.UseKey(Clock.FrameCount);
            return;
        }
        if (focus.ModalScope == null) Wheel(shown, Scene.Input.Pointer.Wheel);
    }

    private void Wheel(UIWindowIDs shown, float wheel)
    {
        if (wheelButton == null || shown != wheelWindow || WheelBlocked())
        {
            wheelTravel = 0;
            return;
        }
        if (wheel == 0)
        {
            wheelTravel = 0;
            return;
        }
        // Touchpads scroll in fractions of a notch: a whole notch presses once.
        wheelTravel += MathF.Abs(wheel);
        if (wheelTravel < 1f) return;
        wheelTravel = 0;
        if (Pressable(wheelButton)) wheelButton.Click();
    }

    private bool WheelBlocked()
    {
        for (int n = 0; n < wheelBlockers.Count; n++)
        {
            if (wheelBlockers[n].ActiveInHierarchy) return true;
        }
        return false;
    }

    private static bool Pressable(Button button) => button.interactable && button.IsActive;
}
