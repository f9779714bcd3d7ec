using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Engine.Rendering;

namespace Petguard.Tests.Catalogue;

public sealed class IconGeneratorTests
{
    [Theory]
    [InlineData(IconShape.Circle)]
    [InlineData(IconShape.Square)]
    [InlineData(IconShape.Diamond)]
    [InlineData(IconShape.Triangle)]
    [InlineData(IconShape.Star)]
    [InlineData(IconShape.Hexagon)]
    [InlineData(IconShape.Cross)]
    [InlineData(IconShape.Heart)]
    public void A_shape_is_filled_at_its_heart_and_clear_in_the_corners(IconShape shape)
    {
        Icon icon = IconGenerator.Draw(new IconDefinition { name = "x", shape = shape, fill = Color.FromHex("#FF0000"), outline = Color.Black }, 32);

        Assert.Equal(32 * 32 * 4, icon.Pixels.Length);
        int centre = (16 * 32 + 16) * 4;
        Assert.Equal([255, 0, 0, 255], icon.Pixels[centre..(centre + 4)]);
        Assert.Equal(0, icon.Pixels[3]);
        Assert.Equal(0, icon.Pixels[(32 * 32 - 1) * 4 + 3]);
    }
}
