using System.Numerics;
using Petguard.Catalogue;
using Petguard.Economy.Seams;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using static Petguard.Content.Presentation.PanelKit;

namespace Petguard.Content.Presentation;

/// <summary>
/// The tutorial manager and its panel (element <c>TutorialVideo</c>): the controls drawn for
/// keyboard and mouse on the left, for touch on the right, and a button that closes it.
/// </summary>
internal static class TutorialContent
{
    private static readonly Color MoveSide = new(0.3f, 0.55f, 0.95f, 0.55f);
    private static readonly Color AimSide = new(1f, 0.62f, 0.2f, 0.5f);

    public static void Build(SceneBuildContext ctx)
    {
        Scene scene = ctx.Scene;
        var obj = new SceneObject(nameof(TutorialManager));
        obj.AddComponent(new TutorialManager());
        SceneObject panel = Panel();
        obj.AddChild(panel);
        scene.Add(obj);
        UIManagerSeam.AddElement(scene, UIElementIDs.TutorialVideo, panel);
    }

    private static SceneObject Panel()
    {
        SceneObject root = OverlayCanvas("TutorialVideo", sortOrder: 60, Backdrop);
        var video = root.AddComponent(new TutorialVideo());
        SceneObject panel = Box(root, "Panel", UiRect.At(new(0.5f, 0.5f), Vector2.Zero, new(1640, 900)), PanelFill, 30f);
        Image frame = panel.GetComponent<Image>()!;
        frame.outlineWidth = 4f;
        frame.outlineColor = Accent;
        Text(panel, "Title", UiRect.At(new(0.5f, 0), new(0, 30), new(1400, 90), new(0.5f, 0)), "PROTECT YOUR PET!", 68, Color.White, bold: true);
        Text(panel, "Goal", UiRect.At(new(0.5f, 0), new(0, 118), new(1400, 50), new(0.5f, 0)),
            "Zombies come in waves. Keep your pet alive, pick up coins and spend them at the shops.", 32, Soft);

        SceneObject keys = Box(panel, "Keyboard", UiRect.At(new(0, 0), new(60, 200), new(740, 540)), new Color(1, 1, 1, 0.05f), 22f);
        KeyboardHints(keys);
        SceneObject touch = Box(panel, "Touch", UiRect.At(new(1, 0), new(-60, 200), new(740, 540)), new Color(1, 1, 1, 0.05f), 22f);
        TouchHints(touch);

        Button(panel, "Close", UiRect.At(new(0.5f, 1), new(0, -36), new(360, 110), new(0.5f, 1)), "LET'S GO!", Good, video.Close);
        return root;
    }

    private static void KeyboardHints(SceneObject box)
    {
        Text(box, "Heading", UiRect.At(new(0.5f, 0), new(0, 16), new(700, 56), new(0.5f, 0)), "KEYBOARD AND MOUSE", 38, Accent, bold: true);

        // W over A S D, the way the fingers rest on them.
        Vector2 anchor = new(0, 0);
        PanelKit.Key(box, "W", anchor, new(136, 100));
        PanelKit.Key(box, "A", anchor, new(44, 192));
        PanelKit.Key(box, "S", anchor, new(136, 192));
        PanelKit.Key(box, "D", anchor, new(228, 192));
        Hint(box, new(340, 150), "Move");

        // A mouse: a rounded body with the left button lit.
        SceneObject mouse = Box(box, "Mouse", UiRect.At(anchor, new(110, 310), new(110, 160)), new Color(0.93f, 0.94f, 0.97f), 50f);
        Box(mouse, "LeftButton", UiRect.At(new(0, 0), new(8, 8), new(44, 62)), Accent, 18f);
        Box(mouse, "Split", UiRect.At(new(0.5f, 0), new(0, 8), new(4, 62), new(0.5f, 0)), new Color(0.45f, 0.5f, 0.6f), 0f);
        Hint(box, new(340, 300), "Aim with the mouse\nHold the button: attack\nQuick click: throw");

        PanelKit.Key(box, "R", anchor, new(136, 440));
        Hint(box, new(340, 450), "Reload");
    }

    private static void TouchHints(SceneObject box)
    {
        Text(box, "Heading", UiRect.At(new(0.5f, 0), new(0, 16), new(700, 56), new(0.5f, 0)), "TOUCH", 38, Accent, bold: true);

        // A phone held sideways: the left half moves, the right half aims and attacks.
        SceneObject phone = Box(box, "Phone", UiRect.At(new(0.5f, 0), new(0, 90), new(600, 300), new(0.5f, 0)), new Color(0.16f, 0.18f, 0.24f), 36f);
        Image body = phone.GetComponent<Image>()!;
        body.outlineWidth = 6f;
        body.outlineColor = new Color(0.6f, 0.64f, 0.72f);
        SceneObject left = Box(phone, "MoveHalf", new UiRect { anchorMin = new(0, 0), anchorMax = new(0.5f, 1), sizeDelta = new(-24, -24), anchoredPosition = new(6, 0) }, MoveSide, 22f);
        Stick(left);
        Text(left, "Label", UiRect.At(new(0.5f, 1), new(0, -14), new(280, 44), new(0.5f, 1)), "MOVE", 32, Color.White, bold: true);
        SceneObject right = Box(phone, "AimHalf", new UiRect { anchorMin = new(0.5f, 0), anchorMax = new(1, 1), sizeDelta = new(-24, -24), anchoredPosition = new(-6, 0) }, AimSide, 22f);
        Stick(right);
        Text(right, "Label", UiRect.At(new(0.5f, 1), new(0, -14), new(280, 44), new(0.5f, 1)), "AIM + ATTACK", 32, Color.White, bold: true);

        Text(box, "Gestures", UiRect.At(new(0.5f, 0), new(0, 410), new(680, 110), new(0.5f, 0)),
            "Drag a thumb on either side for its stick.\nTap the right side: reload.   Swipe it: throw.", 32, Soft);
    }

    private static void Stick(SceneObject half)
    {
        SceneObject ring = Box(half, "Stick", UiRect.At(new(0.5f, 0.5f), new(0, -18), new(130, 130)), new Color(1, 1, 1, 0.25f), 65f);
        Box(ring, "Knob", UiRect.At(new(0.5f, 0.5f), new(18, -14), new(60, 60)), new Color(1, 1, 1, 0.85f), 30f);
    }

    private static void Hint(SceneObject box, Vector2 position, string text)
    {
        Label label = Text(box, "Hint", UiRect.At(new(0, 0), position, new(380, 130)), text, 30, Color.White);
        label.horizontalAlign = HorizontalAlign.Left;
        label.verticalAlign = VerticalAlign.Top;
    }
}
