/*
 * Checks the rules of a bot duel: who wins, whose turn it is, and how a lost game is reopened with
 * more tiles. Most tests play one word for each side through Duel and then question its mode. The
 * layout sizes are asked of the helper directly.
 */
namespace LexmoorSolitaire.Tests;

public sealed class BotModeTests
{
    /// <summary>
    /// In "A T A T" both sides play the same word, and the tie goes to the bot. Duel sets the star
    /// limits at leads of 5 and 20, so "hat" earns two stars and "jazz" three.
    /// </summary>
    [Theory]
    [InlineData("A T A T", "at", false, 0)]
    [InlineData("H A T A T", "hat", true, 2)]
    [InlineData("J A Z Z A T", "jazz", true, 3)]
    [InlineData("A T O X", "at", false, 0)]
    public void Whoever_leads_on_a_cleared_board_wins_and_a_tie_is_the_bots(
        string cards,
        string word,
        bool wins,
        int stars
    )
    {
        var duel = new Duel(cards);
        duel.PlayerPlays(word);
        // With cards still on the board the game is undecided, whoever leads.
        Assert.False(duel.Mode.IsGameWon() || duel.Mode.IsGameLost());

        duel.BotPlays();

        Assert.Equal((wins, !wins, stars), (duel.Mode.IsGameWon(), duel.Mode.IsGameLost(), duel.Mode.CalculateStars()));
    }

    [Fact]
    public void A_word_passes_the_turn_and_a_booster_keeps_it()
    {
        var duel = new Duel("A T O X");
        duel.Mode.ProcessTurnEnd(usedBooster: true, []);
        Assert.Equal(CompetitorType.Player, duel.Mode.CurrentCompetitor);

        duel.PlayerPlays("at");
        Assert.Equal(CompetitorType.Bot, duel.Mode.CurrentCompetitor);
    }

    /// <summary>
    /// From ten cards, one purchase takes two and leaves 8. A deficit of 20 costs nothing yet,
    /// while 45 costs four cards. Nine purchases would take 18, but the minimum of 4 holds; a
    /// minimum of 15 cannot add to the ten there are.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 10)]
    [InlineData(4, 1, 0, 8)]
    [InlineData(4, 0, 20, 10)]
    [InlineData(4, 0, 45, 6)]
    [InlineData(4, 9, 0, 4)]
    [InlineData(15, 0, 0, 10)]
    public void More_tiles_shrink_with_purchases_and_the_deficit_but_stay_within_the_layout(
        int least,
        int purchases,
        int deficit,
        int expected
    )
    {
        var config = new LxMoreTilesConfig
        {
            MoreTilesReplayLayoutMinTiles = least,
            MoreTilesReplayLayoutTilesRemovedPerFailure = 2,
            MoreTilesPointDeficitTierInflationRate = 20,
        };
        var helper = new LxPvBReplayLayoutHelper(new Duel("A T", moreTiles: config).Table.Game);

        Assert.Equal(
            expected,
            helper.CreateMoreTilesLayout(Table.Level("? ? ? ? ? ? ? ? ? ?"), purchases, deficit).Count
        );
    }

    [Fact]
    public void More_tiles_reopen_a_lost_game_with_a_word_that_carries_the_special_cards()
    {
        var config = new LxMoreTilesConfig
        {
            MoreTilesCoinsPrice = [100, 200],
            MoreTilesWords = ["OWL"],
            MoreTilesReplayLayoutBoosters = [new() { DeflationCount = 1, WordMult2xCount = 5 }],
        };
        var duel = new Duel("A T O X", moreTiles: config);
        duel.PlayerPlays("at");
        duel.BotPlays();
        Assert.Equal(100, duel.Mode.GetMoreTilesCoinsPrice());

        var tiles = duel.Mode.CreateMoreTilesLayout(Table.Level("? ? ? ?:key ?"));
        // Making the tiles does not reopen the game; they have to be applied first.
        Assert.True(duel.Mode.IsGameLost());
        duel.Mode.ApplyMoreTilesLayout(tiles, []);
        duel.Mode.IncrementMoreTilesAddedCounter();
        // The second increment goes past the end of the two prices, and the last one, 200, stays
        // in force.
        duel.Mode.IncrementMoreTilesAddedCounter();

        Assert.False(duel.Mode.IsGameLost());
        Assert.Equal(["O", "W", "L"], tiles.Take(3).Select(tile => tile.Letter));
        // "OWL" has room for three special cards: the one deflation fits, and only two of the five
        // multipliers do.
        Assert.Equal(
            [LxTileType.wordmult2x, LxTileType.wordmult2x, LxTileType.deflation],
            tiles.Take(3).Select(tile => tile.TileType).Order()
        );
        // The other tiles come out plain and with letters set, even the one laid out as a key.
        Assert.All(
            tiles.Skip(3),
            tile => Assert.True(tile is { IsNormal: true, IsWildCard: false, IsUnsetLetter: false })
        );
        Assert.Equal(200, duel.Mode.GetMoreTilesCoinsPrice());
    }
}
