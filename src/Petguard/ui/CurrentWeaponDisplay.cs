using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>The weapon in hand: its rank colour behind its icon. Filled by the player's combat controller.</summary>
public sealed class CurrentWeaponDisplay : Component
{
    public Image? background;
    public Image? icon;
    /// <summary>The rank's mark on the corner, beside its colour.</summary>
    public Label? rankMark;

    /// <summary>What it was last given, whichever widgets it has.</summary>
    public Color BackgroundColor { get; private set; }
    public Icon? IconShown { get; private set; }

    /// <summary>Re-activates the background, so whatever it does on activation (a pop) runs again.</summary>
    public void SetBackGround(Color col)
    {
        BackgroundColor = col;
        DisplayBackground.Restart(background, col);
    }

    public void SetRankMark(ItemRankIDs rank) => rankMark?.SetText(ItemRankMarks.Of(rank));

    public void SetIcon(Icon? texture)
    {
        IconShown = texture;
        if (icon != null) IconTexture.Apply(icon, texture);
    }
}
