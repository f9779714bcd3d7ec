using Petguard.Engine.Rendering;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>The shared background step of the weapon and equipment displays.</summary>
internal static class DisplayBackground
{
    public static void Restart(Image? background, Color col)
    {
        if (background == null) return;
        background.SceneObject.SetActive(false);
        background.SceneObject.SetActive(true);
        background.SetColor(col);
    }
}
