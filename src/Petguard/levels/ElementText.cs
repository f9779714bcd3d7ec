using Petguard.Catalogue;
using Petguard.Engine.Ui;
using Petguard.Ui;

namespace Petguard.Levels;

/// <summary>The text labels of the window manager's elements that the levels write into.</summary>
internal static class ElementText
{
    /// <summary>The label on element <paramref name="id"/>; absent without a window manager, element or label.</summary>
    public static Label? Find(UIElementIDs id)
        => UIManager.i is { } ui && ui.elements.TryGetValue(id, out var element) ? element.GetComponent<Label>() : null;

    public static void Set(UIElementIDs id, string text) => Find(id)?.SetText(text);

    /// <summary>Shows the element, if the user interface has it.</summary>
    public static void Show(UIElementIDs id)
    {
        if (UIManager.i is { } ui && ui.elements.TryGetValue(id, out var element)) element.SetActive(true);
    }

    public static void Log(string message) => UIManager.i?.Log(message);
}
