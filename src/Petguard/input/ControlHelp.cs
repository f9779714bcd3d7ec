using System.Text;
using Petguard.Core;

namespace Petguard.Input;

/// <summary>
/// The words that tell the player how to play, for the control scheme in use and the keys bound:
/// the throw hint, the move keys, the keys the tips name.
/// </summary>
public static class ControlHelp
{
    /// <summary>The scheme in use: the desktop controls' own, else the settings'.</summary>
    public static DesktopControlScheme Scheme =>
        InputManager.i?.GetComponent<DesktopControls>() is { } controls ? controls.scheme : GameSettings.Current.controlScheme;

    /// <summary>What the equipment's display says when pressed: how to throw, in the scheme in use.</summary>
    public static string ThrowHint() => Scheme == DesktopControlScheme.TouchStyleMouse ? "SWIPE TO USE!" : "RIGHT-CLICK TO USE!";

    /// <summary>"WASD" for four letter keys, else the four caps with slashes.</summary>
    public static string MoveKeys()
    {
        var keys = new[] { Key(GameAction.MoveUp), Key(GameAction.MoveLeft), Key(GameAction.MoveDown), Key(GameAction.MoveRight) };
        bool letters = Array.TrueForAll(keys, static k => k.Length == 1);
        var text = new StringBuilder();
        for (int n = 0; n < keys.Length; n++)
        {
            if (n > 0 && !letters) text.Append(" / ");
            text.Append(keys[n]);
        }
        return text.ToString();
    }

    /// <summary>"press K" for the key bound to <paramref name="action"/>.</summary>
    public static string Press(GameAction action) => "press " + Key(action);

    private static string Key(GameAction action) => KeyNames.Cap(GameSettings.Current.KeyFor(action));
}
