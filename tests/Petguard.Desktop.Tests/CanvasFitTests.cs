using System.Numerics;
using Petguard.Engine.Ui;

namespace Petguard.Desktop.Tests;

/// <summary>A replay's interface, laid out at the size it was recorded at, is shown whole in a window of another size.</summary>
public sealed class CanvasFitTests
{
    [Theory]
    // canvas w, h; window w, h; the canvas's far corner in the window; its near corner
    [InlineData(1920, 1080, 1280, 720, 1280, 720, 0, 0)]
    [InlineData(1280, 720, 1920, 1080, 1920, 1080, 0, 0)]
    [InlineData(1920, 1080, 1000, 1000, 1000, 781.25f, 0, 218.75f)]
    [InlineData(800, 1200, 1600, 900, 1100, 900, 500, 0)]
    public void TheRecordedLayoutFitsTheWindowWholeAndCentred(float cw, float ch, float ww, float wh, float farX, float farY, float nearX, float nearY)
    {
        CanvasFit fit = CanvasFit.Of(new Vector2(cw, ch), new Vector2(ww, wh));
        PixelRect whole = fit.ToWindow(new PixelRect(0, 0, cw, ch));
        Assert.Equal(nearX, whole.X, 0.01f);
        Assert.Equal(nearY, whole.Y, 0.01f);
        Assert.Equal(farX, whole.X + whole.Width, 0.01f);
        Assert.Equal(farY, whole.Y + whole.Height, 0.01f);
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1280.2f, 720, 1280, 720)]
    [InlineData(0, 0, 1280, 720)]
    [InlineData(1280, 720, 0, 0)]
    public void InPlayOrWithNoSizeTheLayoutIsDrawnAsItIs(float cw, float ch, float ww, float wh)
    {
        Assert.True(CanvasFit.Of(new Vector2(cw, ch), new Vector2(ww, wh)).IsNone);
    }
}
