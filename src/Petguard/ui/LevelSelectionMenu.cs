using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>The campaign grid: one icon per level, built once, locks refreshed on every showing.</summary>
public sealed class LevelSelectionMenu : Component
{
    public UiRect? scrollViewContent;
    public readonly List<LevelSelectionIcon> entries = [];

    /// <summary>The level-icon template when the general-asset databank has none (a scene of its own).</summary>
    internal Template? iconTemplate;

    protected override void OnCreate()
    {
        int count = LevelManager.i?.levelDB?.levels.Length ?? 0;
        Template? template = IconTemplate();
        if (scrollViewContent != null && template != null)
        {
            GridLayout? grid = scrollViewContent.GetComponent<GridLayout>();
            float spacing = grid?.spacing.Y ?? 0f;
            for (int n = 0; n < count; n++)
            {
                SceneObject copy = Scene.Instantiate(template, scrollViewContent.SceneObject);
                if (copy.GetComponent<LevelSelectionIcon>() is not { } icon) continue;
                // Two icons to a row: the content grows on every second one, from the first.
                if (n % 2 == 0)
                {
                    float height = copy.GetComponent<LayoutElement>() is { preferredHeight: >= 0 } le ? le.preferredHeight : grid?.cellSize.Y ?? 0f;
                    scrollViewContent.sizeDelta += new Vector2(0, height + spacing);
                }
                icon.Init(n);
                entries.Add(icon);
            }
        }
        UpdateEntries();
    }

    protected override void OnEnable() => UpdateEntries();

    public void UpdateEntries()
    {
        for (int k = 0; k < entries.Count; k++) entries[k].SetLock(LevelSelectionIcon.IsUnlocked(k));
    }

    private Template? IconTemplate()
    {
        if (DatabankManager.i is { } db && db.assetsDB.templates.TryGetValue(GeneralAssetIDs.LevelSelectionIcon, out Template? t)) return t;
        return iconTemplate;
    }
}
