using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Content.Icons;
using Petguard.Engine.Rendering;

namespace Petguard.Tests.Icons;

public sealed class ModelIconTests
{
    private static readonly Color Ring = Color.FromHex("#2B2B35");

    private static Icon Draw(string model) =>
        new ModelIconRenderer().Draw(new IconDefinition { name = "x", model = model, outline = Ring });

    [Theory]
    [InlineData("Pet.Howard")]
    [InlineData("Weapon.AKAY4TY7")]
    [InlineData("Equipment.Grenade")]
    [InlineData("Map.Playgrounds")]
    public void A_model_fills_the_middle_and_leaves_the_corners_clear(string model)
    {
        Icon icon = Draw(model);

        Assert.Equal(ModelIconRenderer.DefaultSize, icon.Width);
        int size = icon.Width;
        Assert.Equal(255, Alpha(icon, size / 2, size / 2));
        foreach ((int x, int y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.Equal(0, Alpha(icon, x, y));
    }

    [Fact]
    public void The_ring_around_the_silhouette_is_darker_than_the_model_inside_it()
    {
        Icon icon = Draw("Pet.Howard");
        int row = icon.Height / 2;

        // Walk in from the left edge along the middle row: the first opaque pixel is ring, the model follows.
        int x = 0;
        while (Alpha(icon, x, row) < 255) x++;
        float ring = Brightness(icon, x, row);
        while (Brightness(icon, x, row) <= ring + 0.01f && x < icon.Width / 2) x++;
        Assert.True(x < icon.Width / 2, "no model colour inside the ring");
        Assert.InRange(ring, 0f, 0.25f);
        Assert.True(Brightness(icon, icon.Width / 2, row) > ring + 0.1f);
    }

    [Fact]
    public void Drawing_the_same_model_twice_gives_the_same_pixels()
    {
        var renderer = new ModelIconRenderer();
        var definition = new IconDefinition { name = "x", model = "Pet.Momo", outline = Ring };

        byte[] first = renderer.Draw(definition).Pixels;
        renderer.Draw(new IconDefinition { name = "y", model = "Map.Lot", outline = Ring });
        Assert.Equal(first, renderer.Draw(definition).Pixels);
    }

    [Fact]
    public void A_model_with_nothing_to_see_falls_back_to_the_flat_shape()
    {
        var definition = new IconDefinition { name = "bite", model = "Weapon.ZombieBiteEmitterBasic", shape = IconShape.Triangle, fill = Color.Red, outline = Ring };

        Assert.Equal(IconGenerator.Draw(definition).Pixels, new ModelIconRenderer().Draw(definition).Pixels);
    }

    [Fact]
    public void An_unknown_model_is_a_content_fault_naming_file_entry_and_field()
    {
        Dictionary<string, string> files = ContentFiles.ReadEmbedded();
        files[ContentFiles.Icons] = files[ContentFiles.Icons].Replace("\"Pet.Howard\"", "\"Pet.Hovard\"", StringComparison.Ordinal);

        ContentLoadResult result = ContentLoader.LoadAll(files, ContentTemplates.CreateRegistry(), new IconRegistry());

        ContentFault fault = Assert.Single(result.Faults);
        Assert.Equal((ContentFiles.Icons, "model"), (fault.File, fault.Field));
        Assert.Contains("pet-howard", fault.Entry, StringComparison.Ordinal);
        Assert.Contains("Pet.Hovard", fault.Problem, StringComparison.Ordinal);
    }

    private static int Alpha(Icon icon, int x, int y) => icon.Pixels[(y * icon.Width + x) * 4 + 3];

    private static float Brightness(Icon icon, int x, int y)
    {
        int p = (y * icon.Width + x) * 4;
        return (0.299f * icon.Pixels[p] + 0.587f * icon.Pixels[p + 1] + 0.114f * icon.Pixels[p + 2]) / 255f;
    }
}
