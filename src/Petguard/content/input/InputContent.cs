using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;

namespace Petguard.Content.Input;

/// <summary>
/// The input manager with its two in-game touch regions, full-height halves of the screen (left
/// moves, right aims and attacks), each with a round visible stick, and the desktop's controls.
/// </summary>
internal static class InputContent
{
    /// <summary>Below every window, so buttons take the pointer first and the regions get the rest.</summary>
    private const int TouchCanvasSortOrder = -100;

    // Base diameter in reference units: twice the knob's travel (0.1 of the mean screen side), so
    // the knob's centre reaches the rim.
    private const float BaseSize = 300f;
    private const float KnobSize = 124f;

    public static void Build(Scene scene)
    {
        var root = new SceneObject(nameof(InputManager));
        var canvasObject = new SceneObject("TouchCanvas");
        canvasObject.AddComponent(new UiRect());
        canvasObject.AddComponent(new UiCanvas { sortOrder = TouchCanvasSortOrder, followsInterfaceScale = false });
        root.AddChild(canvasObject);

        TouchInputRegion left = AddRegion(canvasObject, "LeftRegion", new Vector2(0, 0), new Vector2(0.5f, 1));
        TouchInputRegion right = AddRegion(canvasObject, "RightRegion", new Vector2(0.5f, 0), new Vector2(1, 1));

        root.AddComponent(new InputManager { left = left, right = right });
        root.AddComponent(new DesktopControls());
        scene.Add(root);
    }

    private static TouchInputRegion AddRegion(SceneObject canvas, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new UiRect { anchorMin = anchorMin, anchorMax = anchorMax, sizeDelta = Vector2.Zero });
        TouchInputRegion region = obj.AddComponent(new TouchInputRegion());
        obj.AddChild(BuildVisibleStick());
        canvas.AddChild(obj);
        return region;
    }

    private static SceneObject BuildVisibleStick()
    {
        var obj = new SceneObject("VisibleStick");
        obj.AddComponent(UiRect.Fill());

        SceneObject origin = RoundImage("Base", Vector2.Zero, BaseSize, new Color(0.10f, 0.12f, 0.16f, 0.28f), 5f, new Color(1f, 1f, 1f, 0.55f));
        // A faint inner ring marks the centre, so the knob's offset reads at a glance.
        origin.AddChild(RoundImage("Ring", new Vector2(0.5f, 0.5f), BaseSize * 0.45f, new Color(1f, 1f, 1f, 0f), 3f, new Color(1f, 1f, 1f, 0.22f)));
        obj.AddChild(origin);
        SceneObject knob = RoundImage("Knob", Vector2.Zero, KnobSize, new Color(0.97f, 0.96f, 0.92f, 0.9f), 4f, new Color(0.12f, 0.14f, 0.2f, 0.45f));
        obj.AddChild(knob);
        UiRect originRect = origin.GetComponent<UiRect>()!;
        UiRect knobRect = knob.GetComponent<UiRect>()!;

        obj.AddComponent(new VisibleStick { origin = originRect, stick = knobRect });
        return obj;
    }

    /// <summary>A round, see-through disc with an outline that lets the pointer through.</summary>
    private static SceneObject RoundImage(string name, Vector2 anchor, float size, Color fill, float outlineWidth, Color outline)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(UiRect.At(anchor, Vector2.Zero, new Vector2(size, size), new Vector2(0.5f, 0.5f)));
        obj.AddComponent(new Image
        {
            color = fill,
            cornerRadius = size / 2,
            outlineWidth = outlineWidth,
            outlineColor = outline,
            raycastTarget = false,
        });
        return obj;
    }
}
