using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Engine.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>A 300-high viewport at (100,100) over ten 100-high buttons: 700 units of travel.</summary>
    private static (UiFixture ui, ScrollView scroll, List<string> clicks) List()
    {
        var ui = new UiFixture();
        SceneObject root = ui.Widget("Scroll", 100, 100, 400, 300);
        SceneObject viewport = new("Viewport");
        viewport.AddComponent(UiRect.Fill());
        viewport.AddComponent(new RectMask());
        ui.Scene.Add(viewport, root);
        SceneObject content = new("Content");
        content.AddComponent(UiRect.TopStretch(0));
        content.AddComponent(new VerticalLayout { fitContentHeight = true });
        ui.Scene.Add(content, viewport);
        var clicks = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            (Button button, _) = ui.Button("Item" + i, 0, 0, 0, 100, content);
            int n = i;
            button.onClick.AddListener(() => clicks.Add("Item" + n));
        }
        ScrollView scroll = root.AddComponent(new ScrollView
        {
            viewport = viewport.GetComponent<UiRect>(),
            content = content.GetComponent<UiRect>(),
        });
        ui.Host.Step();
        return (ui, scroll, clicks);
    }

    [Theory]
    [InlineData(-1f, 90f)]
    [InlineData(-3f, 270f)]
    [InlineData(-50f, 700f)]
    [InlineData(2f, 0f)]
    public void The_wheel_scrolls_and_the_offset_stays_in_range(float wheel, float expected)
    {
        (UiFixture ui, ScrollView scroll, _) = List();
        ui.Host.Wheel(wheel, new(200, 200));
        ui.Host.Step();

        ui.Layout();
        Assert.Equal(expected, scroll.scrollOffset, 3);
        Assert.Equal(700f, scroll.MaxOffset, 3);
        Assert.Equal(100 - expected, scroll.content!.ScreenRect.Y, 3);
    }

    [Fact]
    public void Dragging_from_a_button_scrolls_the_list_and_cancels_the_click()
    {
        (UiFixture ui, ScrollView scroll, List<string> clicks) = List();

        ui.Host.PointerDown(new(200, 350));
        ui.Host.Step();
        ui.Host.PointerDrag(new(200, 300));
        ui.Host.Step();
        ui.Host.PointerDrag(new(200, 150));
        ui.Host.PointerUp(new(200, 150));
        ui.Host.Step();

        Assert.Equal(200f, scroll.scrollOffset, 3);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_take_no_pointer()
    {
        (UiFixture ui, ScrollView scroll, List<string> clicks) = List();

        // Item 3 lies at 400..500, below the viewport's bottom edge (400): the press misses it.
        ui.Host.Click(new(200, 450));
        scroll.scrollOffset = 100;
        ui.Host.Click(new(200, 350));

        Assert.Equal(["Item3"], clicks);
    }
}
