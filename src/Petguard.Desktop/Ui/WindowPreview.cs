using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Desktop.Ui;

/// <summary>
/// The developer view of one window (--show-window): once the start-up has shown the title, it
/// switches to the asked window and shows the asked hidden elements.
/// </summary>
internal sealed class WindowPreview : Component
{
    private UIWindowIDs window;
    private UIElementIDs[] shownElements = [];

    public static void Add(Scene scene, UIWindowIDs window, IReadOnlyList<UIElementIDs> elements)
    {
        var obj = new SceneObject("WindowPreview");
        obj.AddComponent(new WindowPreview { window = window, shownElements = [.. elements] });
        scene.Add(obj);
    }

    protected override void OnFrame()
    {
        if (UIManager.i is not { } ui) return;
        ui.SetWindow(window);
        foreach (UIElementIDs id in shownElements)
        {
            if (ui.elements.TryGetValue(id, out SceneObject? obj)) obj.SetActive(true);
        }
        if (shownElements.Contains(UIElementIDs.LogText)) ui.Log("NOT ENOUGH COINS!");
        if (shownElements.Contains(UIElementIDs.MessageText)) ui.ShowMessage("Wave cleared! The shop is open until the next wave.");
        SceneObject.SetActive(false);
    }
}
