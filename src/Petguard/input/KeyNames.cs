using Petguard.Engine.Input;

namespace Petguard.Input;

/// <summary>How keys and actions are written on caps, in the settings and in the settings file.</summary>
public static class KeyNames
{
    private static readonly string[] Caps = BuildCaps();

    private static readonly string[] ActionNames =
    [
        "MOVE UP", "MOVE LEFT", "MOVE DOWN", "MOVE RIGHT", "RELOAD", "THROW", "NEXT WEAPON", "POWER-UP",
        "TURRET", "BUY", "SHOP", "NEXT WAVE", "YES", "NO", "PAUSE",
        "SHOP LIST UP", "SHOP LIST DOWN", "PREVIOUS MAP / PET", "NEXT MAP / PET", "NEXT PET",
    ];

    /// <summary>A key's cap: "W", "TAB", "ESC", "LEFT" (the type has no arrow signs).</summary>
    public static string Cap(Key key) => (uint)key < (uint)Caps.Length ? Caps[(int)key] : "?";

    public static string Of(GameAction action) => (uint)action < (uint)ActionNames.Length ? ActionNames[(int)action] : action.ToString();

    private static string[] BuildCaps()
    {
        var caps = new string[(int)Key.Count];
        for (int k = 0; k < caps.Length; k++)
        {
            var key = (Key)k;
            caps[k] = key switch
            {
                Key.None => "-",
                Key.Left => "LEFT",
                Key.Right => "RIGHT",
                Key.Up => "UP",
                Key.Down => "DOWN",
                Key.Escape => "ESC",
                Key.Backspace => "BKSP",
                Key.LeftShift => "SHIFT",
                Key.LeftControl => "CTRL",
                >= Key.D0 and <= Key.D9 => ((char)('0' + (k - (int)Key.D0))).ToString(),
                _ => key.ToString().ToUpperInvariant(),
            };
        }
        return caps;
    }
}
