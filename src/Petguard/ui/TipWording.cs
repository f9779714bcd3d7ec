using System.Text;
using Petguard.Core;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>
/// Puts the control scheme in use into a tip: a tip names an action by a word in braces
/// ("{reload}") and reads "press R" with keyboard and mouse, "tap the right side" with touch; the
/// key named is the one bound in the settings. A word that starts with a capital ("{Reload}") starts the phrase with one.
/// </summary>
public static class TipWording
{
    private static readonly string[] Known = ["move", "attack", "throw", "reload", "switch", "shop", "skip", "powerup", "turret", "pause"];

    /// <summary>The action words a tip may use.</summary>
    public static IEnumerable<string> Words => Known;

    /// <summary>The scheme in use: the desktop's keyboard and mouse, unless its mouse plays as a finger.</summary>
    public static bool KeysInUse() => ControlHelp.Scheme == DesktopControlScheme.KeyboardMouse;

    /// <summary><paramref name="tip"/> with each action word replaced by its phrase for the scheme; unknown words are left as written.</summary>
    public static string Word(string tip, bool keys)
    {
        ArgumentNullException.ThrowIfNull(tip);
        if (!tip.Contains('{', StringComparison.Ordinal)) return tip;
        var text = new StringBuilder(tip.Length + 32);
        int k = 0;
        while (k < tip.Length)
        {
            int open = tip.IndexOf('{', k);
            int close = open < 0 ? -1 : tip.IndexOf('}', open + 1);
            if (close < 0)
            {
                text.Append(tip, k, tip.Length - k);
                break;
            }
            text.Append(tip, k, open - k);
            string word = tip.Substring(open + 1, close - open - 1);
            if (Phrase(word, keys) is { } phrase) text.Append(phrase);
            else text.Append(tip, open, close - open + 1);
            k = close + 1;
        }
        return text.ToString();
    }

    /// <summary>The first action word of <paramref name="tip"/> that has no phrase, or absent when all are known.</summary>
    public static string? UnknownWord(string tip)
    {
        ArgumentNullException.ThrowIfNull(tip);
        int k = 0;
        while (true)
        {
            int open = tip.IndexOf('{', k);
            if (open < 0) return null;
            int close = tip.IndexOf('}', open + 1);
            if (close < 0) return tip[open..];
            string word = tip.Substring(open + 1, close - open - 1);
            if (Phrase(word, keys: true) == null) return word;
            k = close + 1;
        }
    }

    private static string? Phrase(string word, bool keys)
    {
        if (word.Length == 0) return null;
        bool capital = char.IsUpper(word[0]);
        string key = capital ? char.ToLowerInvariant(word[0]) + word[1..] : word;
        string? phrase = keys ? KeysPhrase(key) : TouchPhrase(key);
        if (phrase == null) return null;
        return capital ? char.ToUpperInvariant(phrase[0]) + phrase[1..] : phrase;
    }

    private static string? KeysPhrase(string word) => word switch
    {
        "move" => "walk with " + ControlHelp.MoveKeys(),
        "attack" => AttackModeText.For(GameSettings.Current.attackMode, "hold the mouse button", "click once to start and once to stop", "walk up to a zombie: you attack on your own"),
        "throw" => "right-click",
        "reload" => ControlHelp.Press(GameAction.Reload),
        "switch" => ControlHelp.Press(GameAction.NextWeapon),
        "shop" => ControlHelp.Press(GameAction.Shop),
        "skip" => ControlHelp.Press(GameAction.NextWave),
        "powerup" => ControlHelp.Press(GameAction.PowerUp),
        "turret" => ControlHelp.Press(GameAction.Turret),
        "pause" => ControlHelp.Press(GameAction.Pause),
        _ => null,
    };

    private static string? TouchPhrase(string word) => word switch
    {
        "move" => "drag a thumb on the left side",
        "attack" => AttackModeText.For(GameSettings.Current.attackMode, "hold a thumb on the right side", "touch the right side once to start and once to stop", "walk up to a zombie: you attack on your own"),
        "throw" => "swipe on the right side",
        "reload" => "tap the right side",
        "switch" => "tap the weapon display",
        "shop" => "tap the shop button",
        "skip" => "tap the wave display",
        "powerup" => "tap the power-up display",
        "turret" => "tap the turret display",
        "pause" => "tap the pause button",
        _ => null,
    };
}
