using Petguard.Catalogue;
using Petguard.Engine.Ui;

namespace Petguard.UI;

/// <summary>Puts a catalogue icon on an image: the pixels join the scene's texture registry once, by name.</summary>
internal static class IconTexture
{
    public static void Apply(Image image, Icon? icon)
    {
        if (icon == null)
        {
            image.SetTexture(null);
            return;
        }
        UiTextureRegistry textures = image.Scene.Ui.Textures;
        if (!textures.Contains(icon.Name)) textures.Register(icon.Name, icon.Width, icon.Height, icon.Pixels);
        image.SetTexture(icon.Name);
    }
}
