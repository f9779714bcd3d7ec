using System.Globalization;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>The equipment held: a background, its icon and how many. Filled by the player's equipment.</summary>
public sealed class CurrentTacticalEquipmentDisplay : Component
{
    public Image? background;
    public Image? icon;
    public Label? count;

    /// <summary>What it was last given, whichever widgets it has.</summary>
    public Color BackgroundColor { get; private set; }
    public Icon? IconShown { get; private set; }
    public int CountShown { get; private set; }

    public void SetBackGround(Color col)
    {
        BackgroundColor = col;
        DisplayBackground.Restart(background, col);
    }

    public void SetIcon(Icon? texture)
    {
        IconShown = texture;
        if (icon != null) IconTexture.Apply(icon, texture);
    }

    public void SetCount(int n)
    {
        CountShown = n;
        count?.SetText(n.ToString(CultureInfo.InvariantCulture));
    }
}
