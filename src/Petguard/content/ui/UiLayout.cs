using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Presentation;
using Petguard.Ui;

namespace Petguard.Content.Ui;

/// <summary>What the window builders fill: the canvas they hang from and the two authored lists.</summary>
internal sealed class UiLayout(SceneObject canvas, GameContent content)
{
    private readonly List<UIWindow> windows = [];
    private readonly List<UIElement> elements = [];

    public SceneObject Canvas { get; } = canvas;
    public GameContent Content { get; } = content;

    /// <summary>The keys and pad buttons that press the windows' buttons; the builders bind them.</summary>
    public KeyboardShortcuts Shortcuts { get; } = canvas.AddComponent(new KeyboardShortcuts());

    /// <summary>A full-screen window root, built inactive so nothing on it runs before it is shown.</summary>
    public SceneObject Window(UIWindowIDs id, CameraManager.CameraPresetIDs preset)
    {
        var root = new SceneObject(id.ToString());
        root.SetActive(false);
        root.AddComponent(UiRect.Fill());
        // Every window is walked by the keys and the pad; the heads-up display only stands for
        // its window, its pop-ups carry scopes of their own.
        root.AddComponent(new FocusScope { navigable = id != UIWindowIDs.InGame });
        Canvas.AddChild(root);
        windows.Add(new UIWindow { id = id, cameraSettings = preset, window = root });
        return root;
    }

    /// <summary>The focus scope of a window built by <see cref="Window"/>.</summary>
    public static FocusScope Scope(SceneObject window) => window.GetComponent<FocusScope>()!;

    public SceneObject Element(UIElementIDs id, SceneObject obj)
    {
        elements.Add(new UIElement { id = id, element = obj });
        return obj;
    }

    public T Element<T>(UIElementIDs id, T component) where T : Component
    {
        Element(id, component.SceneObject);
        return component;
    }

    public UIWindow[] Windows => [.. windows];
    public UIElement[] Elements => [.. elements];
}
