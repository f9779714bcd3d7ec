using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Engine.Tests.Ui;

/// <summary>The player's interface scale: what grows by all of it, what is held where it would not fit, and what follows.</summary>
public class InterfaceScaleTests
{
    private static SceneObject Piece(UiFixture ui, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(UiRect.At(anchor, position, size));
        obj.AddComponent(new Image());
        ui.Scene.Add(obj, parent);
        return obj;
    }

    private static SceneObject Layer(UiFixture ui, SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(UiRect.Fill());
        ui.Scene.Add(obj, parent);
        return obj;
    }

    private static PixelRect Rect(SceneObject obj) => obj.GetComponent<UiRect>()!.ScreenRect;

    public static TheoryData<string, float, float> Fits => new()
    {
        // which piece, the scale, the fit it gets. A corner's small card alone grows by all of it.
        { "alone", 1.5f, 1.5f },
        { "alone", 0.75f, 0.75f },
        // A card 1600 wide on a 1920-wide window grows until it is 24 units from either side.
        { "wide", 1.5f, 1872f / 1600f },
        // Shrinking always fits.
        { "wide", 0.75f, 0.75f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_piece_grows_by_the_whole_scale_unless_it_would_leave_its_window(string which, float scale, float fit)
    {
        var ui = new UiFixture(1920, 1080);
        SceneObject window = Layer(ui, ui.Canvas, "Window");
        SceneObject piece = which == "alone"
            ? Piece(ui, window, "Card", Vector2.Zero, new Vector2(40, 40), new Vector2(300, 100))
            : Piece(ui, window, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1600, 600));
        ui.Scene.Ui.InterfaceScale = scale;

        ui.Layout();

        UiRect rect = piece.GetComponent<UiRect>()!;
        Assert.Equal(fit, rect.InterfaceFit, 2);
        Assert.Equal(fit, rect.PixelScale.X, 2);
        Assert.True(rect.ScreenRect.X >= -0.5f && rect.ScreenRect.Max.X <= 1920.5f, $"{rect.ScreenRect}");
    }

    [Fact]
    public void Pieces_grow_alike_and_stop_where_two_on_different_anchors_would_meet()
    {
        var ui = new UiFixture(1920, 1080);
        SceneObject window = Layer(ui, ui.Canvas, "Window");
        // 500 wide from the left edge and 500 wide from the right: 880 units apart; they stop 16 apart, at 1904 / 1040.
        SceneObject left = Piece(ui, window, "Left", Vector2.Zero, new Vector2(20, 20), new Vector2(500, 100));
        SceneObject right = Piece(ui, window, "Right", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(500, 100));
        SceneObject under = Piece(ui, window, "Under", Vector2.Zero, new Vector2(20, 140), new Vector2(200, 100));
        ui.Scene.Ui.InterfaceScale = 2f;

        ui.Layout();

        float meet = 1904f / 1040f;
        Assert.Equal(meet, left.GetComponent<UiRect>()!.InterfaceFit, 2);
        Assert.Equal(meet, right.GetComponent<UiRect>()!.InterfaceFit, 2);
        // Its corner's neighbour grows as far, so the corner keeps its proportions.
        Assert.Equal(meet, under.GetComponent<UiRect>()!.InterfaceFit, 2);
        Assert.True(Rect(left).Max.X <= Rect(right).X - 15f, $"{Rect(left)} {Rect(right)}");
    }

    public static TheoryData<bool, float, float> GivingWay => new()
    {
        // whether the middle card gives way; the fit of the corners, of the middle card.
        // Holding, it stops the corners where it would meet them: 120 f + 16 = 540 - 200 f.
        { false, 524f / 320f, 524f / 320f },
        // Giving way, the corners grow until they near each other, and it into the room under them.
        { true, 1904f / 1040f, (540f - 16f - 120f * 1904f / 1040f) / 200f },
    };

    [Theory]
    [MemberData(nameof(GivingWay))]
    public void A_piece_that_gives_way_grows_into_what_the_others_leave_it(bool givesWay, float corners, float middle)
    {
        var ui = new UiFixture(1920, 1080);
        SceneObject window = Layer(ui, ui.Canvas, "Window");
        SceneObject left = Piece(ui, window, "Left", Vector2.Zero, new Vector2(20, 20), new Vector2(500, 100));
        SceneObject right = Piece(ui, window, "Right", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(500, 100));
        SceneObject card = Piece(ui, window, "Middle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 400));
        card.GetComponent<UiRect>()!.givesWay = givesWay;
        ui.Scene.Ui.InterfaceScale = 2f;

        ui.Layout();

        Assert.Equal(corners, left.GetComponent<UiRect>()!.InterfaceFit, 2);
        Assert.Equal(corners, right.GetComponent<UiRect>()!.InterfaceFit, 2);
        Assert.Equal(middle, card.GetComponent<UiRect>()!.InterfaceFit, 2);
        Assert.True(Rect(left).Max.Y + 15f <= Rect(card).Y, $"{Rect(left)} {Rect(card)}");
    }

    [Fact]
    public void A_dialog_grows_on_its_own_over_a_window_held_by_its_full_card()
    {
        var ui = new UiFixture(1920, 1080);
        SceneObject window = Layer(ui, ui.Canvas, "Window");
        SceneObject full = Piece(ui, window, "Full", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1900, 1000));
        SceneObject dialog = Layer(ui, window, "Dialog");
        dialog.AddComponent(new FocusScope { modal = true });
        SceneObject card = Piece(ui, dialog, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 400));
        ui.Scene.Ui.InterfaceScale = 1.5f;

        ui.Layout();

        // It had only 10 units to either side, and keeps them.
        Assert.Equal(1f, full.GetComponent<UiRect>()!.InterfaceFit, 2);
        Assert.Equal(1.5f, card.GetComponent<UiRect>()!.InterfaceFit, 3);
    }

    [Fact]
    public void What_is_inside_a_piece_grows_with_it_and_a_click_lands_on_the_grown_button()
    {
        var ui = new UiFixture(1280, 720);
        SceneObject window = Layer(ui, ui.Canvas, "Window");
        SceneObject panel = Piece(ui, window, "Panel", Vector2.Zero, new Vector2(30, 30), new Vector2(400, 300));
        (Button button, List<string> clicks) = ui.Button("Ok", 100, 100, 200, 100, panel);
        ui.Layout();
        PixelRect before = button.GetComponent<UiRect>()!.ScreenRect;

        ui.Scene.Ui.InterfaceScale = 1.5f;
        ui.Layout();
        PixelRect after = button.GetComponent<UiRect>()!.ScreenRect;

        Assert.Equal(before.Width * 1.5f, after.Width, 2);
        Assert.Equal(before.X * 1.5f, after.X, 2);
        // Inside the grown button, past where it stood before.
        var point = new Vector2(after.Max.X - 2, after.Max.Y - 2);
        Assert.False(before.Contains(point));
        ui.Host.Click(point);
        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void A_piece_its_owner_moves_takes_the_whole_scale_and_lands_where_it_is_sent()
    {
        var ui = new UiFixture(1920, 1080);
        SceneObject window = Layer(ui, ui.Canvas, "Window");
        Piece(ui, window, "Wide", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1900, 1000));
        SceneObject badge = Piece(ui, window, "Badge", Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        UiRect rect = badge.GetComponent<UiRect>()!;
        rect.followsScreenPoint = true;
        rect.pivot = new Vector2(0.5f, 0.5f);
        ui.Scene.Ui.InterfaceScale = 1.5f;
        ui.Layout();

        rect.SetScreenPosition(new Vector2(1900, 500));
        ui.Layout();

        Assert.Equal(1.5f, rect.InterfaceFit, 3);
        Assert.Equal(150f, rect.ScreenRect.Width, 2);
        Assert.Equal(new Vector2(1900, 500), rect.ScreenPosition);
    }

    [Fact]
    public void A_canvas_that_does_not_follow_the_scale_keeps_its_size()
    {
        var ui = new UiFixture(1920, 1080);
        ui.Canvas.GetComponent<UiCanvas>()!.followsInterfaceScale = false;
        SceneObject piece = Piece(ui, ui.Canvas, "Stick", Vector2.Zero, new Vector2(40, 40), new Vector2(300, 300));
        ui.Scene.Ui.InterfaceScale = 1.5f;

        ui.Layout();

        Assert.Equal(300f, Rect(piece).Width, 2);
    }
}
