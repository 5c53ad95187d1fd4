/*
 * Checks where the tableau places its cards and how the board is scaled to stay below the top bar.
 * The layout test compares card positions with the level's coordinates, measured in tile widths
 * and heights. The fit tests move or resize the bar, call the resizer by hand and compare the
 * board's scale and world corners. Warnings are gathered from the log, since hitting the smallest
 * scale is reported there.
 */
namespace LexmoorSolitaire.Tests;

public sealed class TableauFitTests : BoardTest
{
    private const float Column = LxGameTilePanel.TileWidth;
    private const float Row = LxGameTilePanel.TileHeight;
    private const float Foot = LxTableauPanel.BottomCenterY;

    /// <summary>
    /// The layout's middle, halfway between its outermost cards whatever their widths, goes over the bottom centre,
    /// and its row 0 on it; a card that joins later is shifted alike.
    /// </summary>
    [Theory]
    [InlineData(new float[] { -2, 4, 1 }, new float[] { 0, 1, 3 }, 1)]
    [InlineData(new float[] { 3 }, new float[] { 2 }, 3)]
    public void TheLayoutStandsOnTheBottomCentre(float[] xs, float[] ys, float middle)
    {
        // One letter per position, so three coordinates give the cards "A B C".
        var level = Table.Level(string.Join(' ', xs.Select((_, i) => (char)('A' + i))));
        // The angles 0, 30 and 60 must not affect where the cards are placed.
        foreach (var (card, i) in level.Layout.Select((card, i) => (card, i)))
            (card.X, card.Y, card.Angle) = (xs[i], ys[i], i * 30);
        Deal(level);

        // For x values -2, 4 and 1 the middle is (-2 + 4) / 2 = 1, so the outer cards land three
        // columns to either side.
        for (var i = 0; i < xs.Length; i++)
            AssertNear(
                new Vector2((xs[i] - middle) * Column, ys[i] * Row + Foot),
                PanelOf(Table[i]).Node.LocalPosition
            );
        // The joiner sits at column 0, row 0, so only the shift found for the layout moves it: one
        // column left when the middle is 1.
        var joiner = Game.TileFactory.CreateTile("S", LxTileType.none, LxCardLocation.Tableau);
        AssertNear(
            new Vector2(-middle * Column, Foot),
            View.Tableau.CreateCardAndAddToTableau(joiner).Node.LocalPosition
        );
    }

    [Fact]
    public void TheBoardShrinksAboutItsFootOnlyAsFarAsTheTopBarReachesIntoIt()
    {
        var warnings = new List<string>();
        void Record(LogMessage message)
        {
            if (message.Kind == LogKind.Warning)
                warnings.Add(message.Text);
        }
        Log.Received += Record;
        Deal(Table.Level("C A T"));
        var (board, bar) = (View.Tableau.Node, View.TopHUD.Node);
        var (scale, foot) = (board.LocalScale, Corners(board).Bottom);
        // The board must start clear of the bar, or the first scale would already be a shrunken
        // one.
        Assert.True(Corners(board).Top < Corners(bar).Bottom, "the room holds the board as it is");

        bar.AnchoredPosition -= new Vector2(0, 300);
        View.GameboardResizer.ResizeContent();
        Assert.True(board.LocalScale.X < scale.X);
        Assert.Equal(board.LocalScale.X, board.LocalScale.Y);
        // Two heights are packed into each vector to share the tolerance: the foot has not moved
        // and the top touches the bar.
        AssertNear(new Vector2(foot, Corners(bar).Bottom), new Vector2(Corners(board).Bottom, Corners(board).Top));
        Assert.Empty(warnings);

        bar.AnchoredPosition -= new Vector2(0, 2000);
        View.GameboardResizer.ResizeContent();
        // The scale stops at a tenth of the starting one, however far down the bar reaches.
        AssertNear(scale * 0.1f, board.LocalScale);
        Assert.Contains(
            warnings,
            text => text.EndsWith("Hit min scale sanity check. Gameboard Content and Hud will overlap.")
        );

        // Undoes both moves, 300 + 2000. The exact starting scale must return, so shrinking does
        // not build up from one fit to the next.
        bar.AnchoredPosition += new Vector2(0, 2300);
        View.GameboardResizer.ResizeContent();
        Assert.Equal(scale, board.LocalScale);
        Log.Received -= Record;
    }

    [Fact]
    public void AFitBeforeTheTopBarHasItsSizeLeavesTheBoardAsItIs_WithoutAWarning()
    {
        Deal(Table.Level("C A T"));
        var (board, bar) = (View.Tableau.Node, View.TopHUD.Node);
        var (scale, size) = (board.LocalScale, bar.Size);
        var warnings = new List<string>();
        void Record(LogMessage message)
        {
            if (message.Kind == LogKind.Warning)
                warnings.Add(message.Text);
        }
        Log.Received += Record;

        // As a screen comes on the stage, a stretched bar whose parent has no width yet.
        bar.Size = new Vector2(-48, 244);
        bar.AnchoredPosition -= new Vector2(0, 2000);
        View.GameboardResizer.ResizeContent();
        // Recording stops here because the fit further down reaches the smallest scale, which logs
        // a warning.
        Log.Received -= Record;
        Assert.Empty(warnings);
        Assert.Equal(scale, board.LocalScale);

        // With the bar still in the same low place, restoring its size alone makes the board
        // shrink.
        bar.Size = size;
        View.GameboardResizer.ResizeContent();
        AssertNear(scale * 0.1f, board.LocalScale);
    }

    /// <summary>
    /// Corner 0 gives the lower edge and corner 1 the upper one, in world space, so the scale is
    /// included.
    /// </summary>
    private static (float Bottom, float Top) Corners(Node node) =>
        (node.GetWorldCorners()[0].Y, node.GetWorldCorners()[1].Y);

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual}, not {expected}");
}
