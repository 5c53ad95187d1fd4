namespace LexmoorPrototype.Tests;

/// <summary>Where the board puts its cards: the tableau's scale by the window's shape, and the piles' places.</summary>
public sealed class BoardPlacesTests
{
    [Theory]
    [InlineData(1080, 1920, 0.85f)] // 16:9
    [InlineData(900, 2100, 1.05f)] // 21:9
    [InlineData(1000, 2000, 0.93f)] // 2:1
    [InlineData(800, 2400, 1.05f)] // taller still
    [InlineData(1200, 1600, 0.85f)] // squarer
    public void The_tableau_grows_from_a_16_by_9_window_to_a_21_by_9_one(int width, int height, float scale) =>
        Assert.Equal(scale, GameBoard.TableauScaleFor(width, height), 3);

    [Fact]
    public void The_draw_and_waste_piles_step_ten_units_a_card_and_a_place_that_is_no_pile_has_no_location()
    {
        var first = GameBoard.GetCardsPileLocation(CardLocation.DrawPile, 0);
        Assert.Equal(first + new Vector2(30, 0), GameBoard.GetCardsPileLocation(CardLocation.DrawPile, 3));
        // The waste pile has a place for each of its first five cards, each ten units right of the last; later
        // cards lie on the fifth.
        var waste = GameBoard.GetCardsPileLocation(CardLocation.WastePile, 0);
        foreach (var (index, step) in new[] { (1, 1), (4, 4), (5, 4), (40, 4) })
            Assert.Equal(
                waste + new Vector2(10 * step, 0),
                GameBoard.GetCardsPileLocation(CardLocation.WastePile, index)
            );
        foreach (var location in new[] { CardLocation.Tableau, CardLocation.Deck })
            Assert.Equal(
                "Not implemented or intended if I am honest. ",
                Assert.Throws<NotImplementedException>(() => GameBoard.GetCardsPileLocation(location, 0)).Message
            );
    }
}
