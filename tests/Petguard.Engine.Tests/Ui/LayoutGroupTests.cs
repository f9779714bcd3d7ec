using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Engine.Tests.Ui;

public class LayoutGroupTests
{
    [Fact]
    public void A_vertical_layout_stacks_children_with_padding_spacing_and_preferred_heights()
    {
        var ui = new UiFixture();
        SceneObject list = ui.Widget("List", 100, 50, 500, 0);
        VerticalLayout layout = list.AddComponent(new VerticalLayout
        {
            paddingLeft = 10,
            paddingRight = 30,
            paddingTop = 20,
            paddingBottom = 5,
            spacing = 8,
            fitContentHeight = true,
        });
        SceneObject a = ui.Widget("A", 0, 0, 0, 60, list);
        SceneObject hidden = ui.Widget("Hidden", 0, 0, 0, 60, list);
        hidden.SetActive(false);
        SceneObject b = ui.Widget("B", 0, 0, 0, 60, list);
        b.AddComponent(new LayoutElement { preferredHeight = 120 });

        ui.Layout();

        Assert.Equal(new PixelRect(110, 70, 460, 60), a.GetComponent<UiRect>()!.ScreenRect);
        Assert.Equal(new PixelRect(110, 138, 460, 120), b.GetComponent<UiRect>()!.ScreenRect);
        Assert.Equal(20 + 60 + 8 + 120 + 5, layout.ContentHeight);
        Assert.Equal(layout.ContentHeight, list.GetComponent<UiRect>()!.ScreenRect.Height);
    }

    [Theory]
    [InlineData(0, false, 4, 5, 130f, 130f)] // as many columns as fit: floor((500 - 40 + 10) / 110) = 4
    [InlineData(2, false, 2, 5, 130f, 250f)] // a fixed column count
    [InlineData(2, true, 2, 5, 255f, 250f)]  // two columns centred: (460 - 210) / 2 more on the left
    public void A_grid_fills_rows_left_to_right(int columns, bool centered, int expectedColumns, int index, float x, float y)
    {
        var ui = new UiFixture();
        SceneObject grid = ui.Widget("Grid", 0, 0, 500, 600);
        GridLayout layout = grid.AddComponent(new GridLayout
        {
            cellSize = new Vector2(100, 100),
            spacing = new Vector2(10, 20),
            paddingLeft = 20,
            paddingRight = 20,
            paddingTop = 10,
            columns = columns,
            centerColumns = centered,
        });
        var cells = new List<SceneObject>();
        for (int i = 0; i < 7; i++) cells.Add(ui.Widget("Cell" + i, 0, 0, 10, 10, grid));

        ui.Layout();

        Assert.Equal(expectedColumns, layout.ColumnCount);
        Assert.Equal(new PixelRect(x, y, 100, 100), cells[index].GetComponent<UiRect>()!.ScreenRect);
    }
}
