/*
 * Lays children along a path that advances one cell per child in PathDirection while the other
 * coordinate swings to and fro. Arrange picks the span, which is ConstraintCount when fixed and
 * otherwise the number of cells that fit, then works out each cell as if from the upper left and
 * mirrors it for the other corners. The two measuring methods report the size wanted, using the
 * same pitch.
 */
namespace LexmoorSolitaire;

/// <summary>Gives each child its own row or column and sways across the other axis, like a path on a map.</summary>
public sealed class ZigZagLayoutGroup : LayoutGroup
{
    /// <summary>Where the first child goes.</summary>
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    /// <summary>The way that the path advances.</summary>
    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    /// <summary>Whether the path sways across all the room there is, or across a set number of cells.</summary>
    public enum Constraint
    {
        Flexible,
        FixedCount,
    }

    public Corner StartCorner
    {
        get;
        set => SetLayout(ref field, value);
    }
    public Direction PathDirection
    {
        get;
        set => SetLayout(ref field, value);
    } = Direction.Vertical;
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
    public Constraint SpanConstraint
    {
        get;
        set => SetLayout(ref field, value);
    }
    public int ConstraintCount
    {
        get;
        set => SetLayout(ref field, value);
    } = 2;

    private Vector2 Pitch => CellSize + Spacing;
    private bool IsVertical => PathDirection == Direction.Vertical;
    private bool IsFixed => SpanConstraint == Constraint.FixedCount;

    protected override float MeasureContentWidth(List<Node> items)
    {
        var columns = IsFixed ? FixedCells(items.Count).X : MathF.Ceiling(MathF.Sqrt(items.Count));
        // A run of cells has one gap fewer than cells: three columns of 100 with spacing 10 take
        // 110 * 3 - 10 = 320.
        return Pitch.X * columns - Spacing.X;
    }

    protected override float MeasureContentHeight(List<Node> items, float width)
    {
        var rows = IsFixed ? FixedCells(items.Count).Y : MathF.Ceiling(items.Count / CellsIn(new Vector2(width)).X);
        return Pitch.Y * rows - Spacing.Y;
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        var cells = IsFixed ? FixedCells(items.Count) : CellsIn(area.Size);
        // The span shrinks to the number of children, so that a short path is aligned by the cells
        // it fills and not by empty ones.
        var used = Vector2.Max(Vector2.One, Vector2.Min(cells, new Vector2(items.Count)));
        var slack = area.Size - (used * Pitch - Spacing);
        var topLeft = new Vector2(area.X + slack.X * Alignment.X, area.YMax - slack.Y * (1 - Alignment.Y));
        // The highest column and row on the path; subtracting a cell from it mirrors the path, so
        // columns 0, 1, 2, 1 become 2, 1, 0, 1.
        var last = IsVertical ? new Vector2(used.X - 1, items.Count - 1) : new Vector2(items.Count - 1, used.Y - 1);

        for (var i = 0; i < items.Count; i++)
        {
            var cell = IsVertical ? new Vector2(Sway(i, (int)cells.X), i) : new Vector2(i, Sway(i, (int)cells.Y));
            if (StartCorner is Corner.UpperRight or Corner.LowerRight)
                cell.X = last.X - cell.X;
            if (StartCorner is Corner.LowerLeft or Corner.LowerRight)
                cell.Y = last.Y - cell.Y;
            // Rows count downwards while y grows upwards, and the rectangle starts at its lower
            // edge, hence the extra cell height taken off.
            Place(
                items[i],
                new Rect(topLeft + new Vector2(cell.X * Pitch.X, -cell.Y * Pitch.Y - CellSize.Y), CellSize)
            );
        }
    }

    /// <summary>Counts 0, 1, ... up to the span and back down, over and over.</summary>
    private static int Sway(int index, int span)
    {
        // Each end is visited once per swing: span 3 has period 4 and gives 0, 1, 2, 1, 0. A span
        // of 1 would give period 0 and a division by zero, so the period is at least 1.
        var period = Math.Max(1, 2 * span - 2);
        return index % period < span ? index % period : period - index % period;
    }

    private Vector2 FixedCells(int count) => IsVertical ? new(ConstraintCount, count) : new(count, ConstraintCount);

    /// <summary>
    /// Adding one spacing to the room makes up for the last cell having no gap: 320 with cells of
    /// 100 and spacing 10 gives 330 / 110 = 3. The small extra keeps rounding from losing a cell
    /// that fits exactly.
    /// </summary>
    private Vector2 CellsIn(Vector2 room) =>
        Vector2.Max(Vector2.One, Vector2.Truncate((room + Spacing + new Vector2(0.001f)) / Pitch));
}
