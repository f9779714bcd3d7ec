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
        canvasObject.AddComponent(new UiCanvas { sortOrder = TouchCanvasSortOrder });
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

        var origin = new SceneObject("Base");
        UiRect originRect = origin.AddComponent(UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(BaseSize, BaseSize), new Vector2(0.5f, 0.5f)));
        origin.AddComponent(new Image
        {
            color = new Color(0.10f, 0.12f, 0.16f, 0.28f),
            cornerRadius = BaseSize / 2,
            outlineWidth = 5f,
            outlineColor = new Color(1f, 1f, 1f, 0.55f),
            raycastTarget = false,
        });
        // A faint inner ring marks the centre, so the knob's offset reads at a glance.
        var ring = new SceneObject("Ring");
        ring.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BaseSize * 0.45f, BaseSize * 0.45f), new Vector2(0.5f, 0.5f)));
        ring.AddComponent(new Image
        {
            color = new Color(1f, 1f, 1f, 0f),
            cornerRadius = BaseSize * 0.225f,
            outlineWidth = 3f,
            outlineColor = new Color(1f, 1f, 1f, 0.22f),
            raycastTarget = false,
        });
        origin.AddChild(ring);
        obj.AddChild(origin);

        var knob = new SceneObject("Knob");
        UiRect knobRect = knob.AddComponent(UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(KnobSize, KnobSize), new Vector2(0.5f, 0.5f)));
        knob.AddComponent(new Image
        {
            color = new Color(0.97f, 0.96f, 0.92f, 0.9f),
            cornerRadius = KnobSize / 2,
            outlineWidth = 4f,
            outlineColor = new Color(0.12f, 0.14f, 0.2f, 0.45f),
            raycastTarget = false,
        });
        obj.AddChild(knob);

        obj.AddComponent(new VisibleStick { origin = originRect, stick = knobRect });
        return obj;
    }
}
