using Petguard.Catalogue;
using Petguard.Content;

namespace Petguard.Tests.Icons;

/// <summary>The window paints the icons after its first frame; the pictures must be the ones painted at load, under the same names and objects.</summary>
public sealed class DeferredIconTests
{
    [Fact]
    public void Icons_painted_after_loading_match_those_painted_while_loading()
    {
        GameContent now = SceneBuilder.LoadContent();
        GameContent later = SceneBuilder.LoadContent(paintIconsLater: true);
        Assert.True(later.Icons.HasWaiting);
        Assert.Equal(now.Icons.Count, later.Icons.Count);
        Dictionary<string, Icon> handedOut = later.Icons.Icons.ToDictionary(i => i.Name);
        Assert.All(handedOut.Values, icon => Assert.False(icon.Painted));

        IReadOnlyList<Icon> painted = later.Icons.PaintWaiting();

        Assert.False(later.Icons.HasWaiting);
        Assert.Equal(now.Icons.Count, painted.Count);
        foreach (Icon icon in painted)
        {
            Assert.True(now.Icons.TryGet(icon.Name, out Icon reference));
            Assert.Same(handedOut[icon.Name], icon);
            Assert.True(icon.Painted);
            Assert.Equal((reference.Width, reference.Height), (icon.Width, icon.Height));
            Assert.Equal(reference.Pixels, icon.Pixels);
        }
    }
}
