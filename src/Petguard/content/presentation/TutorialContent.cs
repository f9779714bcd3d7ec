using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;
using UiPalette = Petguard.Content.Ui.UiPalette;

namespace Petguard.Content.Presentation;

/// <summary>
/// The tutorial manager, and the tutorial card (element <c>TutorialVideo</c>, authored with the
/// in-game window) made into the "video": the card grows and shows the controls drawn for the
/// scheme in use, keyboard and mouse (with the keys as bound) or touch, and the attack as the
/// attack mode asks for it; its button closes it.
/// </summary>
internal static class TutorialContent
{
    private static readonly Color MoveSide = new(0.25f, 0.62f, 0.9f, 0.55f);
    private static readonly Color AimSide = new(1f, 0.6f, 0.18f, 0.5f);
    private static readonly Color KeyCap = new(0.95f, 0.94f, 0.98f);
    private static readonly Color KeyEdge = new(0.45f, 0.45f, 0.6f);

    public static void Build(SceneBuildContext ctx)
    {
        var obj = new SceneObject(nameof(TutorialManager));
        obj.AddComponent(new TutorialManager());
        if (OverlayWiring.Element(UIElementIDs.TutorialVideo) is { } panel)
        {
            var video = panel.AddComponent(new TutorialVideo());
            OverlayWiring.OnClick(panel, "Close", video.Close);
            if (panel.FindChild("Card") is { } card) Illustrate(card);
        }
        ctx.Scene.Add(obj);
    }

    private static void Illustrate(SceneObject card)
    {
        if (card.GetComponent<UiRect>() is { } rect) rect.sizeDelta = new Vector2(1640, 900);
        if (card.FindChild("Body") is { } body) body.SetActive(false);
        Text(card, "Goal", TopCentre(140, 1500, 50), "Zombies come in waves. Keep your pet alive, pick up coins and spend them at the shops.", 32, UiPalette.Muted, bold: false);
        SceneObject keyboard = Column(card, "Keyboard");
        KeyboardHints(keyboard);
        SceneObject touch = Column(card, "Touch");
        TouchHints(touch);
        card.AddComponent(new SchemeCard { keyboardAndMouse = keyboard, touch = touch });
    }

    /// <summary>One column in the card's middle; the card shows the one of the scheme in use.</summary>
    private static SceneObject Column(SceneObject card, string name)
    {
        Image box = Panel(card, name, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 210), new Vector2(900, 500), new Vector2(0.5f, 0)), new Color(1, 1, 1, 0.05f), 22f);
        box.raycastTarget = false;
        return box.SceneObject;
    }

    private static void KeyboardHints(SceneObject box)
    {
        Text(box, "Heading", TopCentre(16, 700, 56), "KEYBOARD AND MOUSE", 38, UiPalette.Accent);

        // Up over left, down and right, the way the fingers rest on them.
        Key(box, GameAction.MoveUp, new(136, 92));
        Key(box, GameAction.MoveLeft, new(44, 184));
        Key(box, GameAction.MoveDown, new(136, 184));
        Key(box, GameAction.MoveRight, new(228, 184));
        Hint(box, new(340, 150), "Move");

        // A mouse: a rounded body with its left button lit.
        Image mouse = Panel(box, "Mouse", UiRect.At(Vector2.Zero, new(124, 284), new(96, 116)), KeyCap, 44f);
        mouse.raycastTarget = false;
        Panel(mouse.SceneObject, "LeftButton", UiRect.At(Vector2.Zero, new(8, 8), new(38, 50)), UiPalette.Accent, 16f).raycastTarget = false;
        Label aim = Hint(box, new(340, 280), "");
        aim.SceneObject.AddComponent(new AttackModeText
        {
            label = aim,
            hold = "Aim with the mouse\nLeft button: attack\nRight button: throw",
            toggle = "Aim with the mouse\nClick: attack on / off\nRight button: throw",
            automatic = "Aim with the mouse\nYou attack on your own\nRight button: throw",
        });

        Key(box, GameAction.Reload, new(136, 408));
        Hint(box, new(340, 434), "Reload");
    }

    private static void TouchHints(SceneObject box)
    {
        Text(box, "Heading", TopCentre(16, 700, 56), "TOUCH", 38, UiPalette.Accent);

        // A phone held sideways: the left half moves, the right half aims and attacks.
        Image phone = Panel(box, "Phone", TopCentre(90, 600, 280), new Color(0.16f, 0.16f, 0.26f), 36f);
        phone.raycastTarget = false;
        phone.outlineWidth = 6f;
        phone.outlineColor = UiPalette.Muted;
        Half(phone.SceneObject, "MoveHalf", 0f, MoveSide, "MOVE");
        Label aimHalf = Half(phone.SceneObject, "AimHalf", 0.5f, AimSide, "");
        aimHalf.SceneObject.AddComponent(new AttackModeText { label = aimHalf, hold = "AIM + ATTACK", toggle = "ATTACK ON / OFF", automatic = "AIM" });

        Label gestures = Text(box, "Gestures", TopCentre(390, 680, 100), "", 30, UiPalette.Cream, bold: false);
        gestures.wrap = true;
        gestures.SceneObject.AddComponent(new AttackModeText
        {
            label = gestures,
            hold = "Drag a thumb on either side for its stick.\nTap the right side: reload.  Swipe it: throw.",
            toggle = "A new touch on the right aims and turns the attack on or off.\nTap it: reload.  Swipe it: throw.",
            automatic = "Drag a thumb on either side for its stick; you attack on your own.\nTap the right side: reload.  Swipe it: throw.",
        });
    }

    private static Label Half(SceneObject phone, string name, float from, Color color, string caption)
    {
        var rect = new UiRect { anchorMin = new(from, 0), anchorMax = new(from + 0.5f, 1), sizeDelta = new(-28, -28) };
        Image half = Panel(phone, name, rect, color, 22f);
        half.raycastTarget = false;
        Image ring = Panel(half.SceneObject, "Stick", Centre(0, -18, 120, 120), new Color(1, 1, 1, 0.25f), 60f);
        ring.raycastTarget = false;
        Panel(ring.SceneObject, "Knob", Centre(18, -14, 56, 56), new Color(1, 1, 1, 0.85f), 28f).raycastTarget = false;
        return Text(half.SceneObject, "Label", BottomCentre(10, 270, 44), caption, 30, UiPalette.Cream);
    }

    /// <summary>A key cap naming the key bound to <paramref name="action"/>, following a rebinding.</summary>
    private static void Key(SceneObject parent, GameAction action, Vector2 position)
    {
        Image cap = Panel(parent, "Key" + action, UiRect.At(Vector2.Zero, position, new Vector2(84, 84)), KeyCap, 14f);
        cap.raycastTarget = false;
        cap.outlineWidth = 4f;
        cap.outlineColor = KeyEdge;
        Label letter = Text(cap.SceneObject, "Letter", UiRect.Fill(), "", 40, UiPalette.Outline, bold: false);
        cap.SceneObject.AddComponent(new KeyCapLabel { action = action, label = letter });
    }

    private static Label Hint(SceneObject box, Vector2 position, string text)
    {
        Label label = Text(box, "Hint", UiRect.At(Vector2.Zero, position, new(380, 130)), text, 30, UiPalette.Cream, bold: false, align: HorizontalAlign.Left);
        label.verticalAlign = VerticalAlign.Top;
        label.wrap = true;
        return label;
    }
}
