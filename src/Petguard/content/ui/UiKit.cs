using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Ui;

namespace Petguard.Content.Ui;

/// <summary>Small builders for the windows: nodes, panels, text, buttons, icons, bars and lists.</summary>
internal static class UiKit
{
    public static SceneObject Node(SceneObject parent, string name, UiRect rect)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(rect);
        parent.AddChild(obj);
        return obj;
    }

    public static Image Panel(SceneObject parent, string name, UiRect rect, Color color, float radius = UiPalette.Radius, bool outlined = false)
    {
        SceneObject obj = Node(parent, name, rect);
        return obj.AddComponent(new Image
        {
            color = color,
            cornerRadius = radius,
            outlineWidth = outlined ? 4f : 0f,
            outlineColor = UiPalette.Accent.WithAlpha(0.85f),
        });
    }

    /// <summary>Outlined, shadowed type that reads over the arena.</summary>
    public static Label Text(SceneObject parent, string name, UiRect rect, string text, float size, Color color, bool bold = true, HorizontalAlign align = HorizontalAlign.Center)
    {
        SceneObject obj = Node(parent, name, rect);
        return obj.AddComponent(new Label
        {
            text = text,
            fontSize = size,
            color = color,
            bold = bold,
            horizontalAlign = align,
            outlineWidth = bold ? Math.Max(2f, size / 16f) : 0f,
            outlineColor = UiPalette.Outline,
            shadowOffset = bold ? new Vector2(0, Math.Max(2f, size / 14f)) : Vector2.Zero,
        });
    }

    /// <summary>A rounded, captioned button; <paramref name="onClick"/> may be left for its owner to wire later.</summary>
    public static Button Button(SceneObject parent, string name, UiRect rect, string caption, Color color, Action? onClick, float size = UiPalette.ButtonSize)
    {
        Image image = Panel(parent, name, rect, color, UiPalette.ButtonRadius);
        image.outlineWidth = 4f;
        image.outlineColor = new Color(1f, 1f, 1f, 0.35f);
        Button button = image.SceneObject.AddComponent(new Button());
        if (onClick != null) button.onClick.AddListener(onClick);
        if (caption.Length > 0) Text(image.SceneObject, "Caption", UiRect.Fill(8), caption, size, UiPalette.Cream);
        return button;
    }

    /// <summary>A picture that lets presses through to what holds it; invisible until it is given an icon.</summary>
    public static Image Icon(SceneObject parent, string name, UiRect rect)
    {
        SceneObject obj = Node(parent, name, rect);
        return obj.AddComponent(new Image { color = new Color(1, 1, 1, 0), preserveAspect = true, raycastTarget = false });
    }

    /// <summary>A gauge: a dark track and a fill hung at its left edge, which a health bar scales in x.</summary>
    public static SceneObject Bar(SceneObject parent, string name, UiRect rect, Color fill)
    {
        Image track = Panel(parent, name, rect, new Color(0, 0, 0, 0.55f), rect.sizeDelta.Y / 2);
        track.outlineWidth = 3f;
        track.outlineColor = new Color(1, 1, 1, 0.5f);
        track.raycastTarget = false;
        Image bar = Panel(track.SceneObject, "Fill", new UiRect
        {
            anchorMin = new Vector2(0, 0),
            anchorMax = new Vector2(1, 1),
            pivot = new Vector2(0, 0.5f),
            sizeDelta = new Vector2(-10, -10),
            anchoredPosition = new Vector2(5, 0),
        }, fill, (rect.sizeDelta.Y - 10) / 2);
        bar.raycastTarget = false;
        return track.SceneObject;
    }

    /// <summary>
    /// A gauge driven by a health bar: the main fill and, over its lower half, a second one (the
    /// pet's shield, a gun's reserve) that starts empty.
    /// </summary>
    public static HealthBar Gauge(SceneObject parent, string name, UiRect rect, Color main, Color second)
    {
        SceneObject track = Bar(parent, name, rect, main);
        Transform mainFill = track.FindChild("Fill")!.Transform;
        float h = rect.sizeDelta.Y;
        Image extra = Panel(track, "Second", new UiRect
        {
            anchorMin = new Vector2(0, 1),
            anchorMax = new Vector2(1, 1),
            pivot = new Vector2(0, 1),
            sizeDelta = new Vector2(-10, h * 0.35f),
            anchoredPosition = new Vector2(5, -5),
        }, second, h * 0.17f);
        extra.raycastTarget = false;
        extra.Transform.LocalScale = new Vector3(0, 1, 1);
        return track.AddComponent(new HealthBar { health = mainFill, shield = extra.Transform });
    }

    /// <summary>A clipped, scrollable list; returns the content that entries are added to.</summary>
    public static UiRect ScrollList(SceneObject parent, string name, UiRect rect, LayoutGroup layout)
    {
        Image frame = Panel(parent, name, rect, new Color(0, 0, 0, 0.28f), 20);
        SceneObject viewport = Node(frame.SceneObject, "Viewport", UiRect.Fill(10));
        viewport.AddComponent(new RectMask());
        SceneObject content = Node(viewport, "Content", UiRect.TopStretch(0));
        content.AddComponent(layout);
        frame.SceneObject.AddComponent(new ScrollView { viewport = viewport.GetComponent<UiRect>(), content = content.GetComponent<UiRect>() });
        return content.GetComponent<UiRect>()!;
    }

    public static UiRect At(float ax, float ay, float x, float y, float w, float h) => UiRect.At(new Vector2(ax, ay), new Vector2(x, y), new Vector2(w, h));

    /// <summary>Hung from the top centre of its parent, pivot at its own top.</summary>
    public static UiRect TopCentre(float y, float w, float h) => UiRect.At(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(w, h), new Vector2(0.5f, 0));

    /// <summary>Standing on the bottom centre of its parent, <paramref name="y"/> up from the edge.</summary>
    public static UiRect BottomCentre(float y, float w, float h) => UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -y), new Vector2(w, h), new Vector2(0.5f, 1));

    /// <summary>The window's back button at the top left.</summary>
    public static Button BackButton(SceneObject parent, Action onClick, string caption = "BACK")
        => Button(parent, "Back", UiRect.At(new Vector2(0, 0), new Vector2(60, 50), new Vector2(240, 100)), caption, UiPalette.PanelSoft, onClick, 40);

    /// <summary>A window's heading at the top centre.</summary>
    public static Label Heading(SceneObject parent, string text) => Text(parent, "Heading", TopCentre(40, 1100, 120), text, UiPalette.HeadingSize + 16, UiPalette.Cream);

    /// <summary>Two buttons side by side at the bottom of a card, the first on the left.</summary>
    public static void ButtonPair(SceneObject card, float bottom, Vector2 size, (string name, string caption, Color color, Action? onClick) first, (string name, string caption, Color color, Action? onClick) second)
    {
        Button(card, first.name, UiRect.At(new Vector2(0.5f, 1), new Vector2(-20, -bottom), size, new Vector2(1, 1)), first.caption, first.color, first.onClick, 50);
        Button(card, second.name, UiRect.At(new Vector2(0.5f, 1), new Vector2(20, -bottom), size, new Vector2(0, 1)), second.caption, second.color, second.onClick, 50);
    }

    /// <summary>Dims what lies behind and returns a centred card of the given size.</summary>
    public static SceneObject ModalCard(SceneObject window, float w, float h)
    {
        Panel(window, "Dim", UiRect.Fill(), UiPalette.Shade, 0);
        // Solid: a modal card sits over another card (the pause, the settings), whose words must not show through.
        return Panel(window, "Card", Centre(0, 0, w, h), UiPalette.Panel.WithAlpha(1f), UiPalette.Radius, outlined: true).SceneObject;
    }

    /// <summary>
    /// A card held at the left edge over a light veil, for the result screens: the camera frames
    /// the hero in the open space on the right, so the ending is seen as well as read.
    /// </summary>
    public static SceneObject SideCard(SceneObject window, float w, float h)
    {
        Panel(window, "Dim", UiRect.Fill(), UiPalette.Shade.WithAlpha(0.25f), 0);
        var place = UiRect.At(new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(w, h), new Vector2(0, 0.5f));
        // Solid, as a modal card is: the arena's props behind it must not draw faint lines across the words.
        return Panel(window, "Card", place, UiPalette.Panel.WithAlpha(1f), UiPalette.Radius, outlined: true).SceneObject;
    }

    /// <summary>
    /// A small key cap ("F", "TAB") centred on a point of its parent (a corner of a button, by
    /// anchor), so the player learns the key; it lets presses through to the button.
    /// </summary>
    public static Image KeyCap(SceneObject parent, string key, Vector2 anchor, Vector2 offset = default, float height = 38f, Color? face = null)
    {
        Image cap = Panel(parent, "KeyCap", UiRect.At(anchor, offset, new Vector2(KeyCapWidth(key, height), height), new Vector2(0.5f, 0.5f)), face ?? UiPalette.Cream, height * 0.26f);
        cap.outlineWidth = 3f;
        cap.outlineColor = UiPalette.Outline;
        cap.raycastTarget = false;
        // The cap sits on the corner the focus ring runs round; drawn over the ring, it stays whole.
        cap.SceneObject.AddComponent(new OverFocusRing());
        Label label = Text(cap.SceneObject, "Key", UiRect.Fill(), key, KeyCapLabel.TextSize(height), UiPalette.Ink);
        label.outlineWidth = 0f;
        label.shadowOffset = Vector2.Zero;
        return cap;
    }

    /// <summary>A key cap naming the key that <paramref name="action"/> is bound to, kept up to date when it is rebound.</summary>
    public static Image ActionCap(SceneObject parent, GameAction action, Vector2 anchor, Vector2 offset = default, float height = 38f)
    {
        Image cap = KeyCap(parent, KeyNames.Cap(GameSettings.Current.KeyFor(action)), anchor, offset, height);
        cap.SceneObject.AddComponent(new KeyCapLabel { action = action, label = cap.SceneObject.FindChild("Key")!.GetComponent<Label>(), cap = cap.GetComponent<UiRect>(), height = height });
        return cap;
    }

    public static float KeyCapWidth(string key, float height) => KeyCapLabel.Width(key, height);

    /// <summary>An item rank's mark in the top right corner of <paramref name="parent"/>, so the rank reads without its colour.</summary>
    public static Label RankMark(SceneObject parent, float inset = 10f)
        => Text(parent, "RankMark", UiRect.At(new Vector2(1, 0), new Vector2(-inset, inset * 0.5f), new Vector2(80, 40), new Vector2(1, 0)), "", 30, UiPalette.Cream, align: HorizontalAlign.Right);

    public static UiRect Centre(float x, float y, float w, float h) => UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h));
}
