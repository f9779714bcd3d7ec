using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;

namespace Petguard.Content.Presentation;

/// <summary>
/// The window manager authors the overlay cards with buttons for their owners to wire up; these
/// find an element and a button on it by name.
/// </summary>
internal static class OverlayWiring
{
    public static SceneObject? Element(UIElementIDs id)
        => UIManager.i is { } ui && ui.elements.TryGetValue(id, out SceneObject? element) ? element : null;

    public static void OnClick(SceneObject element, string buttonName, Action action)
    {
        if (element.FindChild(buttonName)?.GetComponent<Button>() is { } button) button.onClick.AddListener(action);
    }
}
