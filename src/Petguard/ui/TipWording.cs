using System.Text;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>
/// Puts the control scheme in use into a tip: a tip names an action by a word in braces
/// ("{reload}") and reads "press R" with keyboard and mouse, "tap the right half" with touch. A
/// word that starts with a capital ("{Reload}") starts the phrase with one.
/// </summary>
public static class TipWording
{
    private static readonly Dictionary<string, (string Keys, string Touch)> Phrases = new(StringComparer.Ordinal)
    {
        ["move"] = ("walk with W A S D", "walk with a finger on the left half of the screen"),
        ["attack"] = ("hold the mouse button", "hold the right half of the screen"),
        ["throw"] = ("click quickly", "swipe across the right half"),
        ["reload"] = ("press R", "tap the right half"),
        ["switch"] = ("press Tab", "tap the weapon display"),
        ["shop"] = ("press G", "tap the shop button"),
        ["skip"] = ("press N", "tap the wave display"),
        ["powerup"] = ("press F", "tap the power-up display"),
        ["turret"] = ("press T", "tap the turret display"),
        ["pause"] = ("press Escape", "tap the pause button"),
    };

    /// <summary>The action words a tip may use.</summary>
    public static IEnumerable<string> Words => Phrases.Keys;

    /// <summary>The scheme in use: the desktop's keyboard and mouse, unless its mouse plays as a finger (or there is no desktop).</summary>
    public static bool KeysInUse()
        => InputManager.i?.GetComponent<DesktopControls>() is { scheme: DesktopControlScheme.KeyboardMouse };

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
        if (!Phrases.TryGetValue(key, out (string Keys, string Touch) p)) return null;
        string phrase = keys ? p.Keys : p.Touch;
        return capital ? char.ToUpperInvariant(phrase[0]) + phrase[1..] : phrase;
    }
}
