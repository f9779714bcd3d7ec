using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>Places the children in cells of one size, left to right and then down.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 cellSize = new(160, 160);
    public Vector2 spacing = new(16, 16);

    /// <summary>Fixed number of columns; 0 fits as many as the width allows (at least one).</summary>
    public int columns;

    /// <summary>Centres the block of columns in the width left after the padding.</summary>
    public bool centerColumns;

    /// <summary>The column count of the last arrangement.</summary>
    public int ColumnCount { get; private set; } = 1;

    protected override float ArrangeChildren(float width)
    {
        int cols = columns > 0
            ? columns
            : Math.Max(1, (int)MathF.Floor((width - paddingLeft - paddingRight + spacing.X) / Math.Max(cellSize.X + spacing.X, 1e-3f)));
        ColumnCount = cols;
        float left = paddingLeft;
        if (centerColumns) left += Math.Max(0, (width - paddingLeft - paddingRight - (cols * cellSize.X + (cols - 1) * spacing.X)) * 0.5f);
        int index = 0;
        IReadOnlyList<SceneObject> children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            UiRect? rect = LaidOut(children[i], out _);
            if (rect == null) continue;
            int col = index % cols;
            int row = index / cols;
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.Zero;
            rect.pivot = Vector2.Zero;
            rect.anchoredPosition = new Vector2(left + col * (cellSize.X + spacing.X), paddingTop + row * (cellSize.Y + spacing.Y));
            rect.sizeDelta = cellSize;
            index++;
        }
        int rows = (index + cols - 1) / cols;
        return rows == 0 ? 0 : rows * cellSize.Y + (rows - 1) * spacing.Y;
    }
}
