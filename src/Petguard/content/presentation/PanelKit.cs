using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Content.Presentation;

/// <summary>Small builders for the overlay panels: canvases, boxes, labels and buttons in the reference layout.</summary>
internal static class PanelKit
{
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.72f);
    public static readonly Color PanelFill = new(0.09f, 0.11f, 0.16f, 0.95f);
    public static readonly Color Accent = new(1f, 0.62f, 0.2f);
    public static readonly Color Good = new(0.3f, 0.78f, 0.4f);
    public static readonly Color Bad = new(0.9f, 0.3f, 0.3f);
    public static readonly Color Soft = new(0.82f, 0.86f, 0.95f);

    /// <summary>A full-window canvas that starts hidden; its backdrop takes every pointer so nothing under it reacts.</summary>
    public static SceneObject OverlayCanvas(string name, int sortOrder, Color backdrop)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        root.AddComponent(UiRect.Fill());
        root.AddComponent(new UiCanvas { sortOrder = sortOrder });
        root.AddComponent(new Image { color = backdrop });
        return root;
    }

    public static SceneObject Box(SceneObject parent, string name, UiRect rect, Color color, float radius = 0f, bool takesPointer = false)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(rect);
        obj.AddComponent(new Image { color = color, cornerRadius = radius, raycastTarget = takesPointer });
        parent.AddChild(obj);
        return obj;
    }

    public static Label Text(SceneObject parent, string name, UiRect rect, string text, float size, Color color, bool bold = false)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(rect);
        Label label = obj.AddComponent(new Label
        {
            text = text, fontSize = size, color = color, bold = bold, wrap = true,
            outlineWidth = bold ? 2.5f : 0f, shadowOffset = bold ? new Vector2(0, 3) : Vector2.Zero,
        });
        parent.AddChild(obj);
        return label;
    }

    public static Button Button(SceneObject parent, string name, UiRect rect, string caption, Color color, Action onClick)
    {
        SceneObject obj = Box(parent, name, rect, color, 22f, takesPointer: true);
        obj.GetComponent<Image>()!.outlineWidth = 3f;
        var button = obj.AddComponent(new Button { targetImage = obj.GetComponent<Image>() });
        button.onClick.AddListener(onClick);
        Text(obj, "Caption", UiRect.Fill(), caption, 44, Color.White, bold: true);
        return button;
    }

    /// <summary>A key cap with its letter, for the control hints.</summary>
    public static SceneObject Key(SceneObject parent, string letter, Vector2 anchor, Vector2 position, float size = 84f)
    {
        SceneObject cap = Box(parent, "Key" + letter, UiRect.At(anchor, position, new Vector2(size, size)), new Color(0.93f, 0.94f, 0.97f), 14f);
        Image image = cap.GetComponent<Image>()!;
        image.outlineWidth = 4f;
        image.outlineColor = new Color(0.45f, 0.5f, 0.6f);
        Text(cap, "Letter", UiRect.Fill(), letter, size * 0.48f, new Color(0.12f, 0.14f, 0.2f), bold: false);
        return cap;
    }
}
