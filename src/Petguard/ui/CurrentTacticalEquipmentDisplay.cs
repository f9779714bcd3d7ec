using System.Globalization;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.UI;

/// <summary>The equipment held: a background, its icon and how many. Filled by the player's equipment.</summary>
public sealed class CurrentTacticalEquipmentDisplay : Component
{
    public Image? background;
    public Image? icon;
    public Label? count;

    public void SetBackGround(Color col) => DisplayBackground.Restart(background, col);

    public void SetIcon(Icon? texture)
    {
        if (icon != null) IconTexture.Apply(icon, texture);
    }

    public void SetCount(int n) => count?.SetText(n.ToString(CultureInfo.InvariantCulture));
}
