using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.UI;

/// <summary>The weapon in hand: its rank colour behind its icon. Filled by the player's combat controller.</summary>
public sealed class CurrentWeaponDisplay : Component
{
    public Image? background;
    public Image? icon;

    /// <summary>Re-activates the background, so whatever it does on activation (a pop) runs again.</summary>
    public void SetBackGround(Color col) => DisplayBackground.Restart(background, col);

    public void SetIcon(Icon? texture)
    {
        if (icon != null) IconTexture.Apply(icon, texture);
    }
}
