/*
 * Derives a column count from the available width and the rows from that, through ColumnsIn for
 * both measuring and arranging, so both wrap at the same place. Children are not measured: each
 * one gets CellSize.
 */
namespace Motor;

/// <summary>Places children in equal cells, row by row from the top; a short last row is aligned like the rest.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    } = new(100);
    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Zero fits as many columns as there is room for.</summary>
    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// Without a set column count, the preferred width is that of all items in a single row.
    /// </summary>
    protected override float MeasureContentWidth(List<Node> items) =>
        WidthOf(Columns > 0 ? Math.Min(Columns, items.Count) : items.Count);

    protected override float MeasureContentHeight(List<Node> items, float width)
    {
        var columns = ColumnsIn(width);
        // Rounds up: 5 items in 2 columns make (5 + 1) / 2 = 3 rows.
        var rows = (items.Count + columns - 1) / columns;
        return Math.Max(0, rows * Pitch.Y - Spacing.Y);
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        var columns = ColumnsIn(area.Width);
        var top = area.YMax - (area.Height - MeasureContentHeight(items, area.Width)) * (1 - Alignment.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // With 5 items in 3 columns, the second row holds 2 and is aligned by their width
            // alone.
            var inRow = Math.Min(columns, items.Count - row * columns);
            var left = area.X + (area.Width - WidthOf(inRow)) * Alignment.X;
            Place(items[i], new Rect(new Vector2(left + column * Pitch.X, top - row * Pitch.Y - CellSize.Y), CellSize));
        }
    }

    private float WidthOf(int cells) => Math.Max(0, cells * Pitch.X - Spacing.X);

    /// <summary>
    /// Cells need one gap fewer than their count, so a spacing is added before dividing: cells of
    /// 100 spaced by 10 in 320 give 330.01 / 110, 3 columns. The 0.01 absorbs rounding error, and
    /// the minimum of 1 keeps the row count from dividing by zero.
    /// </summary>
    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, MathUtil.FloorToInt((width + Spacing.X + 0.01f) / Pitch.X));
}
