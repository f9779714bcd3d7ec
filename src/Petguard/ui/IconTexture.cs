using Petguard.Catalogue;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>Puts a catalogue icon on an image: the pixels join the scene's texture registry once, by name.</summary>
internal static class IconTexture
{
    public static void Apply(Image image, Icon? icon)
    {
        // An empty slot draws nothing rather than a blank tile.
        if (icon == null)
        {
            image.SetTexture(null);
            image.color = image.color.WithAlpha(0);
            return;
        }
        UiTextureRegistry textures = image.Scene.Ui.Textures;
        if (!textures.Contains(icon.Name)) textures.Register(icon.Name, icon.Width, icon.Height, icon.Pixels);
        image.SetTexture(icon.Name);
        image.color = image.color.WithAlpha(1);
    }
}
