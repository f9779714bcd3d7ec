using Petguard.Desktop.Rendering;

namespace Petguard.Desktop.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(512, 1, 10)]
    [InlineData(64, 64, 7)]
    [InlineData(96, 40, 7)]
    [InlineData(3, 5, 3)]
    public void The_chain_halves_down_to_one_pixel_with_room_for_every_level(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        int bytes = 0;
        for (int l = 0; l < levels; l++) bytes += Math.Max(1, width >> l) * Math.Max(1, height >> l) * 4;
        Assert.Equal(bytes, MipChain.Build(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void Each_level_averages_the_pixels_it_covers_and_keeps_the_picture_on_top()
    {
        // A 4×2 picture: the left pair of columns red and clear, the right pair white, opaque.
        byte[] pixels =
        [
            255, 0, 0, 255, 0, 0, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255,
            255, 0, 0, 255, 0, 0, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255,
        ];
        byte[] chain = MipChain.Build(pixels, 4, 2);

        Assert.Equal(pixels, chain[..32]);
        // 2×1: the average of each 2×2 block (a half rounds up).
        Assert.Equal([128, 0, 0, 128, 255, 255, 255, 255], chain[32..40]);
        // 1×1: the average of the two.
        Assert.Equal([192, 128, 128, 192], chain[40..44]);
    }

    [Fact]
    public void An_odd_side_is_sampled_between_its_pixels_as_the_drivers_own_chain_is()
    {
        // Three columns 0, 90, 180 shrink to one: the middle column's centre, 90.
        byte[] pixels = [0, 0, 0, 0, 90, 90, 90, 90, 180, 180, 180, 180];
        byte[] chain = MipChain.Build(pixels, 3, 1);

        Assert.Equal([90, 90, 90, 90], chain[12..16]);
    }
}
