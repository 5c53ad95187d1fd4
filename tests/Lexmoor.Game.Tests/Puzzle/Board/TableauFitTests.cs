namespace LexmoorSolitaire.Tests;

public sealed class TableauFitTests : BoardTest
{
    /// <summary>The board is scaled to the tableau's size, so a turned card left out of it would reach off the screen.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(90, true)]
    [InlineData(-90, true)]
    public void TheTableauHoldsItsCardsAsTheyAreTurned(float angle, bool across)
    {
        var level = Table.Level("A");
        level.Layout[0].Angle = angle;
        Deal(level);
        var (width, height) = (LxGameTilePanel.TileWidth, LxGameTilePanel.TileHeight);
        var expected = across ? new Vector2(height, width) : new Vector2(width, height);
        Assert.True(Vector2.Distance(expected, View.Tableau.Node.Size) < 0.01f, $"{View.Tableau.Node.Size}");
    }
}
