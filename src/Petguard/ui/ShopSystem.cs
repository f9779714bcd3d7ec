using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// A shop list panel: a scrolling column of <see cref="ShopEntry"/> rows, one per item for sale.
/// Every time the panel is shown the price colours are brought up to date. The derived lists
/// decide what each row sells.
/// </summary>
public abstract class ShopSystem : Component
{
    public delegate void EntryAction(int index);

    internal UiRect? scrollViewContent;
    public readonly List<ShopEntry> shopEntryContainers = new(32);
    public EntryAction? InitEntry;
    /// <summary>Declared alongside <see cref="InitEntry"/>; nothing raises it.</summary>
    public EntryAction? UpdateEntry;

    protected override void OnEnable() => UpdateEntries();

    private bool rowsMade;

    // A list shown for the first time makes its rows then, unless they were made at start-up.
    protected override void OnFirstFrame() => MakeRows();

    /// <summary>
    /// Makes the list's rows once, ahead of its first showing: the window builder calls it at
    /// start-up, so no row is made while a game runs. Without the databanks nothing is made yet.
    /// </summary>
    public void MakeRows()
    {
        if (rowsMade || DatabankManager.i == null) return;
        rowsMade = true;
        InitEvents();
        InitEntries();
    }

    /// <summary>Subscribes the list's row initialiser to <see cref="InitEntry"/>.</summary>
    protected abstract void InitEvents();

    /// <summary>Creates the list's rows.</summary>
    protected abstract void InitEntries();

    public void InitEmptyShopEntryContainers(int count)
    {
        if (scrollViewContent != null && DatabankManager.i is { } db && db.assetsDB.templates.TryGetValue(GeneralAssetIDs.ShopEntry, out Template? template))
        {
            // The old rows' objects are left alone; the list only forgets them.
            shopEntryContainers.Clear();
            float spacing = scrollViewContent.GetComponent<VerticalLayout>()?.spacing ?? 0f;
            for (int k = 0; k < count; k++)
            {
                SceneObject copy = Instantiate(template, scrollViewContent.SceneObject);
                if (copy.GetComponent<ShopEntry>() is not { } entry) continue;
                shopEntryContainers.Add(entry);
                InitEntry?.Invoke(shopEntryContainers.Count - 1);
                // A row left out of the list takes no room in the scroll.
                if (!copy.ActiveSelf) continue;
                float height = copy.GetComponent<LayoutElement>() is { preferredHeight: >= 0 } element ? element.preferredHeight : copy.GetComponent<UiRect>()?.sizeDelta.Y ?? 0f;
                scrollViewContent.sizeDelta = new System.Numerics.Vector2(scrollViewContent.sizeDelta.X, scrollViewContent.sizeDelta.Y + height + spacing);
            }
            // Placed now rather than at the next frame's layout, so the new rows are never drawn or pressed unplaced.
            Scene.Ui.UpdateLayout();
        }
        UpdateEntries();
    }

    public void UpdateEntries()
    {
        for (int k = 0; k < shopEntryContainers.Count; k++) shopEntryContainers[k].OnUpdate?.Invoke();
    }

    public void CloseShop() => SceneObject.SetActive(false);
}
