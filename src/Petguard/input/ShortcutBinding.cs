using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Ui;

namespace Petguard.Input;

/// <summary>
/// One shortcut: up to two rebindable actions' keys, up to two fixed keys and two gamepad buttons
/// that press <see cref="button"/> while <see cref="window"/> is shown. <see cref="GameAction.Count"/>,
/// <see cref="Key.None"/> and <see cref="GamepadButton.Count"/> mean "none".
/// </summary>
public readonly record struct ShortcutBinding(UIWindowIDs window, Button button, GameAction action, Key key, Key altKey, GamepadButton pad, GamepadButton altPad, GameAction altAction = GameAction.Count)
{
    public bool Pressed(Keyboard keys, Gamepad gamepad) =>
        (action != GameAction.Count && keys.WasPressed(GameSettings.Current.KeyFor(action)))
        || (altAction != GameAction.Count && keys.WasPressed(GameSettings.Current.KeyFor(altAction)))
        || (key != Key.None && keys.WasPressed(key))
        || (altKey != Key.None && keys.WasPressed(altKey))
        || (gamepad.Connected && pad != GamepadButton.Count && gamepad.WasPressed(pad))
        || (gamepad.Connected && altPad != GamepadButton.Count && gamepad.WasPressed(altPad));
}
