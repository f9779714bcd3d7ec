using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Engine.Tests.Ui;

public class UiRectLayoutTests
{
    public static TheoryData<int, int, Vector4, Vector2, Vector4, Vector4> Cases => new()
    {
        // screen, anchors (min x, min y, max x, max y), pivot, position and size, expected x, y, w, h
        // A box hung 20 units in from the top-right corner, at 16:9, 16:9 small, 16:10, 4:3 and 21:9.
        { 1920, 1080, new(1, 0, 1, 0), new(1, 0), new(-20, 20, 200, 100), new(1700, 20, 200, 100) },
        { 1280, 720, new(1, 0, 1, 0), new(1, 0), new(-20, 20, 200, 100), new(1133.333f, 13.333f, 133.333f, 66.667f) },
        { 1920, 1200, new(1, 0, 1, 0), new(1, 0), new(-20, 20, 200, 100), new(1700, 20, 200, 100) },
        { 1024, 768, new(1, 0, 1, 0), new(1, 0), new(-20, 20, 200, 100), new(906.667f, 10.667f, 106.667f, 53.333f) },
        { 2560, 1080, new(1, 0, 1, 0), new(1, 0), new(-20, 20, 200, 100), new(2340, 20, 200, 100) },
        // A centred 1800×1000 panel stays whole on a 4:3 window.
        { 1024, 768, new(0.5f, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0, 1800, 1000), new(32, 117.333f, 960, 533.333f) },
        // Bottom-left, pivot at its own bottom-left, at 21:9.
        { 2560, 1080, new(0, 1, 0, 1), new(0, 1), new(30, -30, 300, 150), new(30, 900, 300, 150) },
        // Stretched across the whole window with a 10-unit margin.
        { 2560, 1080, new(0, 0, 1, 1), new(0.5f, 0.5f), new(0, 0, -20, -20), new(10, 10, 2540, 1060) },
        { 1024, 768, new(0, 0, 1, 1), new(0.5f, 0.5f), new(0, 0, -20, -20), new(5.333f, 5.333f, 1013.333f, 757.333f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_and_pivot_place_the_rectangle_on_any_window(int sw, int sh, Vector4 anchors, Vector2 pivot, Vector4 placement, Vector4 expected)
    {
        var ui = new UiFixture(sw, sh);
        var obj = new SceneObject("Box");
        UiRect rect = obj.AddComponent(new UiRect
        {
            anchorMin = new(anchors.X, anchors.Y),
            anchorMax = new(anchors.Z, anchors.W),
            pivot = pivot,
            anchoredPosition = new(placement.X, placement.Y),
            sizeDelta = new(placement.Z, placement.W),
        });
        ui.Scene.Add(obj, ui.Canvas);

        ui.Layout();

        AssertRect(new PixelRect(expected.X, expected.Y, expected.Z, expected.W), rect.ScreenRect);
        AssertRect(rect.ScreenRect, rect.ComputeScreenRect());
    }

    [Fact]
    public void Local_x_scale_shrinks_a_bar_towards_its_pivot_and_scales_its_children()
    {
        var ui = new UiFixture(1280, 720);
        var bar = new SceneObject("Bar");
        bar.AddComponent(UiRect.At(new(0, 0), new(100, 50), new(600, 40), pivot: new(0, 0.5f)));
        var fill = new SceneObject("Fill");
        fill.AddComponent(UiRect.Fill(margin: 5));
        bar.AddChild(fill);
        ui.Scene.Add(bar, ui.Canvas);

        bar.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        ui.Layout();

        float s = 2f / 3f;
        AssertRect(new PixelRect(100 * s, 30 * s, 300 * s, 40 * s), bar.GetComponent<UiRect>()!.ScreenRect);
        AssertRect(new PixelRect(102.5f * s, 35 * s, 295 * s, 30 * s), fill.GetComponent<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void Setting_a_screen_position_moves_the_pivot_there()
    {
        var ui = new UiFixture(1280, 720);
        SceneObject knob = ui.Widget("Knob", 0, 0, 120, 120);
        UiRect rect = knob.GetComponent<UiRect>()!;
        rect.pivot = new Vector2(0.5f, 0.5f);

        rect.SetScreenPosition(new Vector2(400, 300));

        Assert.Equal(400, rect.ScreenPosition.X, 2);
        Assert.Equal(300, rect.ScreenPosition.Y, 2);
    }

    private static void AssertRect(PixelRect expected, PixelRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
