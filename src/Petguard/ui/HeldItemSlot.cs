using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>The in-game slot of an item in hand (the power-up, the turret): shown only while one is held, in its icon and rank glow.</summary>
public static class HeldItemSlot
{
    public static void Refresh(UIElementIDs slot, bool held, Icon? icon, ItemRankIDs rank)
    {
        if (UIManager.i is not { } ui || !ui.elements.TryGetValue(slot, out SceneObject? element)) return;
        element.SetActive(held);
        if (!held || element.GetComponent<ItemDisplay>() is not { } display) return;
        display.SetIcon(icon);
        display.SetRank(rank);
    }
}
