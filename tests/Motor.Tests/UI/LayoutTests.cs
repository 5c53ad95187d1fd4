/*
 * Checks where rows, columns and grids place their children and how fitted nodes take their size
 * from their content. Sizes are chosen so that the expected places can be worked out by hand, with
 * rectangles measured from the centre of the stage.
 */
namespace Motor.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void ARowSharesItsRoom_SkippingHiddenAndFloatingChildren()
    {
        Node[] items = [new Node().Sized(100, 40), new Node().Growing(), new Node().Growing(3), new Node().Hidden()];
        var badge = new Node().Sized(30, 30).Floating();
        var row = new RowLayout
        {
            Spacing = 10,
            Padding = new Insets(20),
            Stretch = true,
        };
        Show(new Node("row", [.. items, badge]).Sized(560, 140).With(row));

        Host.Step();

        // Padding leaves 520 of the 560. The fixed 100 and two gaps of 10 leave 400, shared 1 to 3
        // as 100 and 300. Stretch gives the growing items the inner height of 100, while the first
        // keeps its 40.
        Rect[] expected = [new(-260, -20, 100, 40), new(-150, -50, 100, 100), new(-40, -50, 300, 100)];
        Assert.Equal(expected, items.Take(3).Select(item => item.WorldRect));
        Assert.Equal(Vector2.Zero, badge.Position);
    }

    [Fact]
    public void AFittedColumnGrowsWhenNestedTextWrapsOrAChildAppears()
    {
        var extra = new Node().Sized(50, 70).Hidden();
        var row = new Node("row", new Node().With(new Label("Hoot"), out var label)).With(new RowLayout());
        var column = Show(
            new Node("column", row, extra).Sized(width: 300).With(new ColumnLayout()).With(new SizeFitter())
        );
        Host.Step();
        var oneLine = column.Height;

        label.Text = "An owl lives on the moor and reads";
        extra.SetActive(true);
        Host.Step();

        Assert.False(label.Overflows);
        Assert.Equal(oneLine * label.LineCount + 70, column.Height, 15f);
    }

    [Fact]
    public void AGridCentresItsShortLastRow()
    {
        var cells = Enumerable.Range(0, 4).Select(_ => new Node()).ToArray();
        var grid = new Node("grid", cells).Sized(width: 330).With(new GridLayout { Spacing = new Vector2(10) });

        LayoutSystem.Rebuild(grid.With(new SizeFitter()));

        // Centres 110 apart are cells of 100 with gaps of 10: three take 320 of the 330, and the
        // fourth sits alone at x 0.
        Assert.Equal([new(-110, 55), new(0, 55), new(110, 55), new(0, -55)], cells.Select(cell => cell.Position));
    }
}
