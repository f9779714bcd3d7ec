using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Ui;

namespace Petguard.Input;

/// <summary>
/// One shortcut: up to two keys and two gamepad buttons that press <see cref="button"/> while
/// <see cref="window"/> is shown. <see cref="Key.None"/> and <see cref="GamepadButton.Count"/> mean
/// "no key" and "no pad button".
/// </summary>
public readonly record struct ShortcutBinding(UIWindowIDs window, Button button, Key key, Key altKey, GamepadButton pad, GamepadButton altPad)
{
    public bool Pressed(Keyboard keys, Gamepad gamepad) =>
        (key != Key.None && keys.WasPressed(key))
        || (altKey != Key.None && keys.WasPressed(altKey))
        || (gamepad.Connected && pad != GamepadButton.Count && gamepad.WasPressed(pad))
        || (gamepad.Connected && altPad != GamepadButton.Count && gamepad.WasPressed(altPad));
}
