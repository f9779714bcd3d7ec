using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>An item's icon over a glow in its rank colour (the item display, the stored power-up and turret).</summary>
public sealed class ItemDisplay : Component
{
    public Image? icon;
    public Image? glow;
    /// <summary>The rank's mark on the glow's corner (<see cref="ItemRankMarks"/>).</summary>
    public Label? rankMark;

    public void SetIcon(Icon? image)
    {
        if (icon != null) IconTexture.Apply(icon, image);
    }

    public void SetGlow(Color col)
    {
        if (glow != null) glow.SetColor(col);
    }

    /// <summary>The rank's colour as the glow and its mark on the corner.</summary>
    public void SetRank(ItemRankIDs rank)
    {
        if (DatabankManager.i is { } db && db.itemClassification.itemRankColors.TryGetValue(rank, out Color col)) SetGlow(col);
        rankMark?.SetText(ItemRankMarks.Of(rank));
    }
}
