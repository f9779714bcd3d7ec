using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Engine.Tests.Ui;

public class PointerRoutingTests
{
    [Fact]
    public void The_top_most_taker_gets_the_down_and_keeps_the_drag_and_the_up()
    {
        var ui = new UiFixture();
        PointerRecorder below = ui.Recorder("Below", 0, 0, 400, 400);
        PointerRecorder above = ui.Recorder("Above", 100, 100, 200, 200);
        PointerRecorder elsewhere = ui.Recorder("Elsewhere", 600, 0, 400, 400);

        ui.Host.PointerDown(new(150, 150));
        ui.Host.Step();
        ui.Host.PointerDrag(new(700, 100));
        ui.Host.PointerUp(new(800, 100));
        ui.Host.Step();

        Assert.Equal(["down 0", "drag 0", "up 0"], above.Log);
        Assert.Empty(below.Log);
        Assert.Empty(elsewhere.Log);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_its_age()
    {
        var ui = new UiFixture();
        ui.Canvas.GetComponent<UiCanvas>()!.sortOrder = 5;
        ui.Scene.Ui.SortOrderChanged();
        PointerRecorder front = ui.Recorder("Front", 0, 0, 400, 400);
        SceneObject lowCanvas = ui.Scene.CreateObject("Low");
        lowCanvas.AddComponent(new UiCanvas { sortOrder = 0 });
        PointerRecorder back = ui.Recorder("Back", 0, 0, 400, 400, lowCanvas);

        ui.Host.Click(new(50, 50));

        Assert.Equal(["down 0", "up 0"], front.Log);
        Assert.Empty(back.Log);
    }

    [Fact]
    public void Two_pointers_are_routed_by_their_ids()
    {
        var ui = new UiFixture();
        PointerRecorder left = ui.Recorder("Left", 0, 0, 960, 1080);
        PointerRecorder right = ui.Recorder("Right", 960, 0, 960, 1080);

        ui.Host.PointerDown(new(100, 500), pointerId: 3);
        ui.Host.PointerDown(new(1500, 500), pointerId: 7);
        ui.Host.Step();
        // Each finger crosses into the other half; its events stay with its own region.
        ui.Host.PointerDrag(new(1200, 500), pointerId: 3);
        ui.Host.PointerDrag(new(300, 500), pointerId: 7);
        ui.Host.PointerUp(new(1200, 500), pointerId: 3);
        ui.Host.Step();
        ui.Host.PointerUp(new(300, 500), pointerId: 7);
        ui.Host.Step();

        Assert.Equal(["down 3", "drag 3", "up 3"], left.Log);
        Assert.Equal(["down 7", "drag 7", "up 7"], right.Log);
    }

    [Fact]
    public void A_down_outside_every_widget_reaches_nobody_and_is_not_over_the_ui()
    {
        var ui = new UiFixture();
        PointerRecorder widget = ui.Recorder("Widget", 0, 0, 200, 200);

        ui.Host.PointerDown(new(1000, 800));
        ui.Host.Step();
        Assert.Null(ui.Scene.Ui.CapturedBy(0));
        ui.Host.PointerDrag(new(100, 100));
        ui.Host.PointerUp(new(100, 100));
        ui.Host.Step();

        Assert.Empty(widget.Log);
        Assert.False(ui.Scene.Ui.IsOverUi(new(1000, 800)));
        Assert.True(ui.Scene.Ui.IsOverUi(new(100, 100)));
    }

    [Fact]
    public void A_label_lets_the_press_through_but_a_plain_panel_blocks_it()
    {
        var ui = new UiFixture();
        PointerRecorder widget = ui.Recorder("Widget", 0, 0, 400, 400);
        SceneObject caption = ui.Widget("Caption", 0, 0, 400, 100, widget.SceneObject);
        caption.AddComponent(new Label { text = "Go" });
        SceneObject panel = ui.Widget("Panel", 0, 200, 400, 200);
        panel.AddComponent(new Image());

        ui.Host.Click(new(50, 50));
        ui.Host.Click(new(50, 300));

        Assert.Equal(["down 0", "up 0"], widget.Log);
        Assert.Same(panel, ui.Scene.Ui.Raycast(new(50, 300)));
    }

    [Fact]
    public void A_taker_switched_off_mid_press_gets_nothing_more()
    {
        var ui = new UiFixture();
        PointerRecorder widget = ui.Recorder("Widget", 0, 0, 400, 400);

        ui.Host.PointerDown(new(50, 50));
        ui.Host.Step();
        widget.SceneObject.SetActive(false);
        ui.Host.PointerDrag(new(60, 60));
        ui.Host.PointerUp(new(60, 60));
        ui.Host.Step();

        Assert.Equal(["down 0"], widget.Log);
        Assert.Null(ui.Scene.Ui.CapturedBy(0));
    }
}
