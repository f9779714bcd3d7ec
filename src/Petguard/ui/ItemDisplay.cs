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

    public void SetIcon(Icon? image)
    {
        if (icon != null) IconTexture.Apply(icon, image);
    }

    public void SetGlow(Color col)
    {
        if (glow != null) glow.SetColor(col);
    }
}
