using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Desktop.Ui;

/// <summary>
/// The developer view of one window (--show-window): once the start-up has shown the title, it
/// switches to the asked window and shows the asked hidden elements. Until the level manager
/// exists, the campaign grid reads the content's levels so its cards can be looked at.
/// </summary>
internal sealed class WindowPreview : Component
{
    private UIWindowIDs window;
    private UIElementIDs[] shownElements = [];

    public static void Add(Scene scene, UIWindowIDs window, IReadOnlyList<UIElementIDs> elements)
    {
        if (UiHooks.CampaignLevels == null)
        {
            LevelSO[] levels = SceneBuilder.LoadContent().Levels.levels;
            UiHooks.CampaignLevels = () => levels;
        }
        if (ManagerHooks.UnlockedLevels == null)
        {
            // The save's flags, or the first level open as in a new game.
            bool[] firstOnly = [true];
            ManagerHooks.UnlockedLevels = () => SaveStateManager.currentSaveState?.unlockedLevels ?? firstOnly;
        }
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
