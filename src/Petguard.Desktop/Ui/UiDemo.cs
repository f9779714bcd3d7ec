using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using UiImage = Petguard.Engine.Ui.Image;

namespace Petguard.Desktop.Ui;

/// <summary>
/// A developer view of the user-interface toolkit (--ui-demo): corner markers, a health bar that
/// breathes by its x scale, a centred panel with a title, three buttons (one disabled) and a
/// scrolling grid of icons, all over the 3D demo scene.
/// </summary>
public static class UiDemo
{
    private static readonly Color Panel = new(0.09f, 0.11f, 0.16f, 0.88f);
    private static readonly Color Accent = new(1f, 0.62f, 0.2f);

    public static void Build(Scene scene)
    {
        RegisterIcons(scene.Ui.Textures);
        var canvas = new SceneObject("DemoCanvas");
        canvas.AddComponent(new UiCanvas());
        scene.Add(canvas);

        Color marker = new(0.95f, 0.3f, 0.45f);
        Vector2[] corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
        foreach (Vector2 c in corners) Box(canvas, "Corner", UiRect.At(c, Vector2.Zero, new(40, 40)), marker, 8);

        // Health bar at the top left: the fill's pivot is its left edge, so its x scale shrinks it leftwards.
        SceneObject bar = Box(canvas, "HealthBar", UiRect.At(new(0, 0), new(70, 60), new(520, 44)), new(0, 0, 0, 0.55f), 22);
        SceneObject fill = Box(bar, "Fill", new UiRect { anchorMin = new(0, 0.5f), anchorMax = new(0, 0.5f), pivot = new(0, 0.5f), anchoredPosition = new(6, 0), sizeDelta = new(508, 32) }, new(0.35f, 0.85f, 0.4f), 16);
        fill.AddComponent(new Breathing());
        Text(bar, "HealthText", UiRect.Fill(), "PET 100%", 26, Color.White, bold: true);

        Text(canvas, "Coins", UiRect.At(new(1, 0), new(-70, 60), new(300, 60)), "1,250 coins", 40, Accent, bold: true).horizontalAlign = HorizontalAlign.Right;
        Label hint = Text(canvas, "Hint", UiRect.At(new(0, 1), new(70, -50), new(760, 120)),
            "Wheel or drag the list to scroll. The panel keeps its 1920×1080 layout on any window; corners hug the edges.", 26, Color.White, bold: false);
        hint.wrap = true;
        hint.outlineWidth = 0;
        hint.horizontalAlign = HorizontalAlign.Left;
        hint.verticalAlign = VerticalAlign.Bottom;

        SceneObject panel = Box(canvas, "Panel", UiRect.At(new(0.5f, 0.5f), new(0, 30), new(1100, 820)), Panel, 28);
        panel.GetComponent<UiImage>()!.outlineWidth = 3;
        panel.GetComponent<UiImage>()!.outlineColor = Accent.WithAlpha(0.9f);
        Text(panel, "Title", UiRect.At(new(0.5f, 0), new(0, 30), new(1000, 90)), "PETGUARD", 76, Color.White, bold: true);
        Label status = Text(panel, "Status", UiRect.At(new(0.5f, 0), new(0, 120), new(1000, 40)), "Press a button", 28, new(0.8f, 0.85f, 0.95f), bold: false);

        string[] names = ["PLAY", "SHOP", "LOCKED"];
        for (int i = 0; i < names.Length; i++)
        {
            SceneObject b = Box(panel, names[i], UiRect.At(new(0.5f, 0), new((i - 1) * 330, 190), new(300, 96)), i == 0 ? Accent : new(0.3f, 0.55f, 0.95f), 20);
            Button button = b.AddComponent(new Button { interactable = i != 2 });
            Text(b, "Caption", UiRect.Fill(), names[i], 40, Color.White, bold: true);
            string name = names[i];
            int clicks = 0;
            button.onClick.AddListener(() => status.SetText($"{name} clicked {++clicks}×"));
        }

        // A scroll view with a grid of icon cells.
        SceneObject scroll = Box(panel, "Scroll", new UiRect { anchorMin = new(0, 0), anchorMax = new(1, 1), pivot = new(0.5f, 1), anchoredPosition = new(0, -40), sizeDelta = new(-80, -370) }, new(0, 0, 0, 0.35f), 18);
        SceneObject viewport = new("Viewport");
        viewport.AddComponent(UiRect.Fill(10));
        viewport.AddComponent(new RectMask());
        scene.Add(viewport, scroll);
        SceneObject content = new("Content");
        content.AddComponent(UiRect.TopStretch(0));
        content.AddComponent(new GridLayout { cellSize = new(150, 170), spacing = new(18, 18), paddingLeft = 14, paddingTop = 14, paddingBottom = 14, fitContentHeight = true, centerColumns = true });
        scene.Add(content, viewport);
        scroll.AddComponent(new ScrollView { viewport = viewport.GetComponent<UiRect>(), content = content.GetComponent<UiRect>() });
        string[] icons = ["icon.heart", "icon.star", "icon.coin"];
        Color[] ranks = [new(0.6f, 0.6f, 0.65f), new(0.3f, 0.75f, 0.35f), new(0.3f, 0.55f, 0.95f), new(0.65f, 0.35f, 0.9f), new(1f, 0.62f, 0.2f)];
        for (int i = 0; i < 30; i++)
        {
            SceneObject cell = Box(content, "Cell" + i, new UiRect(), ranks[i % ranks.Length].WithAlpha(0.9f), 14);
            Button cellButton = cell.AddComponent(new Button());
            var icon = new SceneObject("Icon");
            icon.AddComponent(UiRect.At(new(0.5f, 0), new(0, 12), new(110, 110), pivot: new(0.5f, 0)));
            icon.AddComponent(new UiImage { texture = icons[i % icons.Length], preserveAspect = true, raycastTarget = false });
            scene.Add(icon, cell);
            Text(cell, "Name", UiRect.At(new(0.5f, 1), new(0, -8), new(150, 36), pivot: new(0.5f, 1)), "Item " + (i + 1), 24, Color.White, bold: true);
            int n = i + 1;
            cellButton.onClick.AddListener(() => status.SetText($"Item {n} picked"));
        }
    }

    private static SceneObject Box(SceneObject parent, string name, UiRect rect, Color color, float radius)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(rect);
        obj.AddComponent(new UiImage { color = color, cornerRadius = radius });
        parent.Scene!.Add(obj, parent);
        return obj;
    }

    private static Label Text(SceneObject parent, string name, UiRect rect, string text, float size, Color color, bool bold)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(rect);
        Label label = obj.AddComponent(new Label { text = text, fontSize = size, color = color, bold = bold, outlineWidth = 2.5f, shadowOffset = new(0, 3) });
        parent.Scene!.Add(obj, parent);
        return label;
    }

    /// <summary>Small icons drawn into pixels, as the game draws its item icons at start-up.</summary>
    private static void RegisterIcons(UiTextureRegistry registry)
    {
        registry.Register("icon.heart", 128, 128, Rasterise(128, (x, y) =>
        {
            // Two circles and a triangle make a heart.
            float l = Vector2.Distance(new(x, y), new(-0.28f, -0.2f)) - 0.32f;
            float r = Vector2.Distance(new(x, y), new(0.28f, -0.2f)) - 0.32f;
            float v = MathF.Max(MathF.Abs(x) * 1.05f + (y - 0.7f) * 0.95f, -y - 0.2f);
            return (MathF.Min(MathF.Min(l, r), v), new Color(0.95f, 0.25f, 0.35f));
        }));
        registry.Register("icon.star", 128, 128, Rasterise(128, (x, y) =>
        {
            float a = MathF.Atan2(y, x) + MathF.PI / 2;
            float k = MathF.Cos(5 * a) * 0.5f + 0.5f;
            return (new Vector2(x, y).Length() - (0.45f + 0.42f * k * k), new Color(1f, 0.85f, 0.25f));
        }));
        registry.Register("icon.coin", 128, 128, Rasterise(128, (x, y) =>
        {
            float d = new Vector2(x, y).Length();
            return (d - 0.85f, d < 0.6f ? new Color(1f, 0.75f, 0.15f) : new Color(1f, 0.88f, 0.4f));
        }));
    }

    /// <summary>Fills RGBA pixels from a signed distance (negative inside) over −1..1, with a soft edge.</summary>
    private static byte[] Rasterise(int size, Func<float, float, (float distance, Color color)> shape)
    {
        byte[] px = new byte[size * size * 4];
        float edge = 2.5f / size;
        for (int j = 0; j < size; j++)
        {
            for (int i = 0; i < size; i++)
            {
                float x = (i + 0.5f) / size * 2 - 1;
                float y = (j + 0.5f) / size * 2 - 1;
                (float d, Color c) = shape(x, y);
                float a = Math.Clamp(0.5f - d / edge, 0, 1);
                int o = (j * size + i) * 4;
                px[o] = (byte)(c.R * 255);
                px[o + 1] = (byte)(c.G * 255);
                px[o + 2] = (byte)(c.B * 255);
                px[o + 3] = (byte)(a * 255);
            }
        }
        return px;
    }

    /// <summary>Swings the health bar's fill between a quarter and full by its x scale.</summary>
    private sealed class Breathing : Component
    {
        protected override void OnFrame()
        {
            float t = 0.625f + 0.375f * MathF.Sin(Clock.UnscaledTime * 1.2f);
            Transform.LocalScale = new Vector3(t, 1, 1);
        }
    }
}
