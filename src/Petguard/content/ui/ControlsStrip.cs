using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// The controls at a glance, for the title and pause screens: a dark strip with three centred
/// rows, keyboard and mouse first, then the button keys, then touch. Keys are cream caps, mouse
/// gestures sky-blue and touch gestures green, each followed by what it does (the attack as the
/// attack mode asks for it).
/// </summary>
internal static class ControlsStrip
{
    public const float Height = 170f;

    private const float RowHeight = 44f;
    private const float CapHeight = 36f;
    private const float CaptionSize = 27f;
    private const float HeadingSize = 27f;
    private const float HeadingWidth = 270f;
    private const float ItemGap = 34f;
    private const float SidePadding = 46f;

    private enum Kind { Key, Mouse, Touch }

    /// <summary>What an item does: the same in every attack mode, or told apart where the attack mode changes it.</summary>
    private readonly record struct Caption(string hold, string toggle, string automatic)
    {
        public static implicit operator Caption(string text) => new(text, text, text);

        public bool ByAttackMode => hold != toggle || hold != automatic;

        public string For(AttackMode mode) => AttackModeText.For(mode, hold, toggle, automatic);
    }

    private static readonly AttackMode[] AttackModes = [AttackMode.Hold, AttackMode.Toggle, AttackMode.Automatic];

    /// <summary>A cap: its text, or the action whose bound key it names (and follows when rebound).</summary>
    private readonly record struct Cap(string text, GameAction action = GameAction.Count)
    {
        public string Shown => action == GameAction.Count ? text : KeyNames.Cap(GameSettings.Current.KeyFor(action));

        public static implicit operator Cap(string text) => new(text);

        public static implicit operator Cap(GameAction action) => new("", action);
    }

    private static (Cap[] caps, Caption caption, Kind kind)[] KeyboardAndMouse() =>
    [
        ([ControlHelp.MoveKeys()], "move", Kind.Key),
        (["MOUSE"], "aim", Kind.Mouse),
        (["CLICK"], new Caption("attack", "attack on/off", "attack (auto)"), Kind.Mouse),
        (["RIGHT CLICK"], "throw", Kind.Mouse),
        ([GameAction.Reload], "reload", Kind.Key),
        ([GameAction.NextWeapon, "WHEEL"], "weapon", Kind.Key),
    ];

    private static readonly (Cap[] caps, Caption caption, Kind kind)[] ButtonKeys =
    [
        ([GameAction.PowerUp], "power-up", Kind.Key),
        ([GameAction.Turret], "turret", Kind.Key),
        ([GameAction.Buy], "buy", Kind.Key),
        ([GameAction.Shop], "shop", Kind.Key),
        ([GameAction.NextWave], "next wave", Kind.Key),
        ([GameAction.Yes, GameAction.No], "yes / no", Kind.Key),
        ([GameAction.Pause], "pause", Kind.Key),
    ];

    private static readonly (Cap[] caps, Caption caption, Kind kind)[] Touch =
    [
        (["LEFT HALF"], "move", Kind.Touch),
        (["RIGHT HALF"], new Caption("aim & attack", "aim, attack on/off", "aim (auto attack)"), Kind.Touch),
        (["TAP"], "reload", Kind.Touch),
        (["SWIPE"], "throw", Kind.Touch),
    ];

    /// <summary>The strip standing on the bottom centre of <paramref name="parent"/>, <paramref name="bottom"/> up from its edge.</summary>
    public static SceneObject Build(SceneObject parent, float bottom)
    {
        // The rows start at one left edge, the widest centred, so the headings line up.
        (Cap[] caps, Caption caption, Kind kind)[] keyboardAndMouse = KeyboardAndMouse();
        float widest = 0f;
        foreach (AttackMode mode in AttackModes)
            widest = MathF.Max(widest, MathF.Max(RowWidth(keyboardAndMouse, mode), MathF.Max(RowWidth(ButtonKeys, mode), RowWidth(Touch, mode))));
        Image strip = Panel(parent, "ControlsStrip", BottomCentre(bottom, widest + 2 * SidePadding, Height), UiPalette.Panel, 22, outlined: true);
        strip.outlineColor = UiPalette.Accent.WithAlpha(0.5f);
        strip.raycastTarget = false;
        float top = (Height - 3 * RowHeight) / 2;
        float left = -widest / 2;
        Rows(strip.SceneObject, top, left, "KEYBOARD & MOUSE", keyboardAndMouse);
        Rows(strip.SceneObject, top + RowHeight, left, "", ButtonKeys);
        Rows(strip.SceneObject, top + 2 * RowHeight, left, "TOUCH", Touch);
        return strip.SceneObject;
    }

    /// <summary>
    /// A row; one a mode for a row whose words change with the attack mode, each laid out to its
    /// own words, and the one of the mode in use shown.
    /// </summary>
    private static void Rows(SceneObject strip, float y, float x, string heading, (Cap[] caps, Caption caption, Kind kind)[] items)
    {
        if (!Array.Exists(items, static item => item.caption.ByAttackMode))
        {
            Row(strip, y, x, heading, items, AttackMode.Hold);
            return;
        }
        SceneObject hold = Row(strip, y, x, heading, items, AttackMode.Hold);
        SceneObject toggle = Row(strip, y, x, heading, items, AttackMode.Toggle);
        SceneObject automatic = Row(strip, y, x, heading, items, AttackMode.Automatic);
        hold.AddComponent(new AttackModeShown { hold = hold, toggle = toggle, automatic = automatic });
    }

    private static float RowWidth((Cap[] caps, Caption caption, Kind kind)[] items, AttackMode mode)
    {
        float total = HeadingWidth;
        for (int n = 0; n < items.Length; n++) total += ItemWidth(items[n].caps, items[n].caption.For(mode)) + (n > 0 ? ItemGap : 0);
        return total;
    }

    private static SceneObject Row(SceneObject strip, float y, float x, string heading, (Cap[] caps, Caption caption, Kind kind)[] items, AttackMode mode)
    {
        SceneObject row = Node(strip, heading.Length > 0 ? heading : "Keys", TopCentre(y, 0, RowHeight));
        if (heading.Length > 0) Text(row, "Heading", RowRect(x, HeadingWidth), heading, HeadingSize, UiPalette.Accent, align: HorizontalAlign.Left);
        x += HeadingWidth;
        for (int n = 0; n < items.Length; n++)
        {
            (Cap[] caps, Caption caption, Kind kind) = items[n];
            for (int c = 0; c < caps.Length; c++)
            {
                float w = KeyCapWidth(caps[c].Shown, CapHeight);
                Vector2 at = new(x + w / 2, 0);
                if (caps[c].action != GameAction.Count) ActionCap(row, caps[c].action, new Vector2(0.5f, 0.5f), at, CapHeight);
                else KeyCap(row, caps[c].text, new Vector2(0.5f, 0.5f), at, CapHeight, Face(kind));
                x += w + 6;
            }
            string said = caption.For(mode);
            float captionWidth = CaptionWidth(said);
            Text(row, "Caption", RowRect(x + 2, captionWidth), said, CaptionSize, UiPalette.Cream, bold: false, align: HorizontalAlign.Left);
            x += captionWidth + ItemGap;
        }
        return row;
    }

    private static Color Face(Kind kind) => kind switch
    {
        Kind.Mouse => new Color(0.62f, 0.82f, 1f),
        Kind.Touch => new Color(0.66f, 0.9f, 0.62f),
        _ => UiPalette.Cream,
    };

    private static UiRect RowRect(float x, float w) => UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(w, RowHeight), new Vector2(0, 0.5f));

    private static float ItemWidth(Cap[] caps, string caption)
    {
        float w = CaptionWidth(caption) + 2;
        for (int c = 0; c < caps.Length; c++) w += KeyCapWidth(caps[c].Shown, CapHeight) + 6;
        return w;
    }

    // Plain type runs about half its size a letter; the spare covers a short word of wide letters ("move").
    private static float CaptionWidth(string caption) => caption.Length * CaptionSize * 0.44f + 10;
}
