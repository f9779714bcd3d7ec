using System.Numerics;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Engine.Tests.Ui;

public class FocusNavigationTests
{
    /// <summary>Three buttons in a row over two below, in a scope: the arrows walk to the nearest one that way.</summary>
    private static (UiFixture ui, FocusScope scope) Grid()
    {
        var ui = new UiFixture();
        SceneObject root = ui.Widget("Window", 0, 0, 1920, 1080);
        FocusScope scope = root.AddComponent(new FocusScope());
        ui.Button("A", 100, 100, 300, 100, root);
        ui.Button("B", 800, 100, 300, 100, root);
        ui.Button("C", 1500, 100, 300, 100, root);
        ui.Button("D", 100, 600, 300, 100, root);
        ui.Button("E", 1100, 600, 300, 100, root);
        ui.Host.Step();
        return (ui, scope);
    }

    private static string? FocusedName(UiFixture ui) => ui.Scene.Ui.Focus.Focused?.SceneObject.Name;

    /// <summary>A key down for one frame, offered to the focus as the game's key handler does.</summary>
    private static bool Press(UiFixture ui, Key key)
    {
        ui.Host.KeyDown(key);
        ui.Host.Step();
        bool acted = ui.Scene.Ui.Focus.Navigate(ui.Scene.Input.Keyboard, ui.Scene.Input.Gamepad, ui.Scene.Clock.UnscaledTime);
        ui.Host.KeyUp(key);
        ui.Host.Step();
        return acted;
    }

    [Theory]
    [InlineData("", "A")]
    [InlineData("R", "B")]
    [InlineData("R R", "C")]
    [InlineData("R R R", "C")]
    [InlineData("D", "D")]
    [InlineData("R D", "E")]
    [InlineData("R R D", "E")]
    [InlineData("R R D L", "D")]
    [InlineData("D U", "A")]
    public void The_arrows_walk_to_the_nearest_button_that_way_and_stop_at_the_edge(string keys, string expected)
    {
        (UiFixture ui, _) = Grid();
        foreach (string k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Press(ui, k switch { "R" => Key.Right, "L" => Key.Left, "U" => Key.Up, _ => Key.Down });
        }
        Assert.Equal(expected, FocusedName(ui));
    }

    [Fact]
    public void Enter_presses_the_focus_and_escape_presses_the_scopes_cancel()
    {
        var ui = new UiFixture();
        SceneObject root = ui.Widget("Window", 0, 0, 1920, 1080);
        (Button ok, List<string> log) = ui.Button("Ok", 100, 100, 300, 100, root);
        (Button back, List<string> backLog) = ui.Button("Back", 800, 100, 300, 100, root);
        root.AddComponent(new FocusScope { firstFocus = ok, cancel = back });
        ui.Host.Step();

        Assert.True(Press(ui, Key.Enter));
        ui.Host.KeyDown(Key.Escape);
        ui.Host.Step();
        Assert.True(ui.Scene.Ui.Focus.Cancel(ui.Scene.Input.Keyboard, ui.Scene.Input.Gamepad));

        Assert.Equal(["Ok"], log);
        Assert.Equal(["Back"], backLog);
    }

    /// <summary>A dialog shown over a window leads the focus and mutes the window; closed, the window's focus comes back where it was.</summary>
    [Fact]
    public void A_modal_scope_leads_and_mutes_the_rest_until_it_closes()
    {
        (UiFixture ui, _) = Grid();
        Press(ui, Key.Right);
        SceneObject dialog = ui.Widget("Dialog", 600, 300, 700, 500);
        (Button yes, _) = ui.Button("Yes", 650, 600, 200, 100);
        yes.SceneObject.SetParent(dialog);
        dialog.AddComponent(new FocusScope { modal = true });
        ui.Host.Step();

        UiFocus focus = ui.Scene.Ui.Focus;
        Assert.Equal("Yes", FocusedName(ui));
        SceneObject b = ui.Canvas.FindChild("B")!;
        Assert.True(focus.IsMutedByModal(b));
        Assert.False(focus.IsMutedByModal(yes.SceneObject));
        // Nothing of the window can be reached from inside the dialog.
        Assert.False(Press(ui, Key.Up));
        Assert.Equal("Yes", FocusedName(ui));

        dialog.SetActive(false);
        ui.Host.Step();
        Assert.Equal("B", FocusedName(ui));
        Assert.False(focus.IsMutedByModal(b));
    }

    [Fact]
    public void A_focused_slider_takes_left_and_right_and_lets_up_and_down_move_on()
    {
        var ui = new UiFixture();
        SceneObject root = ui.Widget("Window", 0, 0, 1920, 1080);
        root.AddComponent(new FocusScope());
        SceneObject row = ui.Widget("Volume", 100, 100, 600, 80, root);
        Slider slider = row.AddComponent(new Slider { value = 0.5f, step = 0.1f });
        int changes = 0;
        slider.onValueChanged.AddListener(() => changes++);
        ui.Button("Below", 100, 300, 600, 80, root);
        ui.Host.Step();

        Press(ui, Key.Left);
        Press(ui, Key.Left);
        Press(ui, Key.Right);
        Assert.Equal((0.4f, 3, "Volume"), (slider.value, changes, FocusedName(ui)));
        Press(ui, Key.Down);
        Assert.Equal("Below", FocusedName(ui));
    }

    /// <summary>A held arrow moves once, then again after the delay and at the interval, on the unscaled clock (menus work in the pause).</summary>
    [Fact]
    public void A_held_arrow_repeats_after_a_delay_even_with_the_clock_stopped()
    {
        var ui = new UiFixture();
        SceneObject root = ui.Widget("Window", 0, 0, 1920, 1080);
        root.AddComponent(new FocusScope());
        for (int n = 0; n < 10; n++) ui.Button("Row" + n, 100, 20 + n * 100, 600, 80, root);
        ui.Scene.Clock.TimeScale = 0f;
        ui.Host.Step();
        UiFocus focus = ui.Scene.Ui.Focus;

        ui.Host.KeyDown(Key.Down);
        int frames = 0;
        var seen = new List<string>();
        // 0.8 s at 60 frames a second: the press, then a repeat at 0.4 s and every 0.15 s after.
        while (frames++ < 48)
        {
            ui.Host.Step();
            if (focus.Navigate(ui.Scene.Input.Keyboard, ui.Scene.Input.Gamepad, ui.Scene.Clock.UnscaledTime)) seen.Add(FocusedName(ui)!);
        }
        Assert.Equal(["Row1", "Row2", "Row3", "Row4"], seen);
    }

    [Fact]
    public void The_pointer_hides_the_ring_and_the_next_arrow_shows_it_without_moving()
    {
        (UiFixture ui, _) = Grid();
        UiFocus focus = ui.Scene.Ui.Focus;
        Assert.True(focus.Visible);
        ui.Host.Click(new Vector2(900, 150));
        Assert.False(focus.Visible);
        // The press of the pointer took the focus with it.
        Assert.Equal("B", FocusedName(ui));
        Press(ui, Key.Right);
        Assert.Equal(("B", true), (FocusedName(ui), focus.Visible));
        Press(ui, Key.Right);
        Assert.Equal("C", FocusedName(ui));
    }

    [Fact]
    public void Walking_down_a_list_scrolls_the_focus_into_view()
    {
        var ui = new UiFixture();
        SceneObject root = ui.Widget("Window", 0, 0, 1920, 1080);
        root.AddComponent(new FocusScope());
        SceneObject frame = ui.Widget("List", 100, 100, 600, 300, root);
        SceneObject viewport = ui.Widget("Viewport", 0, 0, 600, 300, frame);
        viewport.AddComponent(new RectMask());
        var content = new SceneObject("Content");
        content.AddComponent(UiRect.TopStretch(0));
        content.AddComponent(new VerticalLayout { spacing = 0, fitContentHeight = true });
        ui.Scene.Add(content, viewport);
        var scroll = frame.AddComponent(new ScrollView { viewport = viewport.GetComponent<UiRect>(), content = content.GetComponent<UiRect>() });
        for (int n = 0; n < 8; n++)
        {
            (Button b, _) = ui.Button("Entry" + n, 0, 0, 600, 100, content);
            b.SceneObject.AddComponent(new LayoutElement { preferredHeight = 100 });
        }
        ui.Host.Step();

        for (int n = 0; n < 5; n++) Press(ui, Key.Down);
        Assert.Equal("Entry5", FocusedName(ui));
        // Entry 5 spans 500..600 of the content; its bottom meets the 300 high view's.
        Assert.Equal(300f, scroll.scrollOffset, 1);
    }
}
