/*
 * Checks how the bot chooses and plays its words, from the pick of a single word to its win rate
 * over whole levels. The first two theories call the lookup and the difficulty model with bare
 * numbers; the next two let a Duel plan and play a real turn. The last simulates the shipped
 * levels.
 */
using Lexmoor.Content;

namespace LexmoorSolitaire.Tests;

public sealed class BotPlayTests
{
    /// <summary>
    /// The scores are 8, 5, 3 and 5. A target of 6 takes either 5 rather than the 8, while 2 lies
    /// below all scores and takes the lowest, 3. Forty picks give both equal words the chance to
    /// turn up.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 3 })]
    [InlineData(6, new[] { 1, 3 })]
    [InlineData(2, new[] { 2 })]
    [InlineData(9, new[] { 0 })]
    public void The_bot_aims_at_its_target_and_rather_below_than_above(int target, int[] expected)
    {
        var random = new Random(1);
        var picks = Enumerable
            .Range(0, 40)
            .Select(_ => LxPvBBotWordLookup.FindWordIndexWithTargetPointsPerLetter([8, 5, 3, 5], target, random));

        Assert.Equal(expected, picks.Distinct().Order());
    }

    /// <summary>
    /// Starts at index 2. Two leads do not fill the window of three; 5, 15 and 25 average 15, above
    /// 10, and ease the bot to 1, but an average of 10.33 does not. A word of 45 points passes the
    /// limit of 40 and acts at once. After three leads of 90 the zeros cause no second step, though
    /// 90, 90, 0 would still average 60.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 15 }, 10, 2)]
    [InlineData(new[] { 5, 15, 25 }, 10, 1)]
    [InlineData(new[] { 10, 10, 11 }, 10, 2)]
    [InlineData(new[] { -45 }, 45, 3)]
    [InlineData(new[] { -45, -45, -45 }, 45, 3)]
    [InlineData(new[] { 90, 90, 90, 0, 0, 0 }, 10, 1)]
    public void The_rubber_band_follows_the_mean_gap_of_a_full_window_or_a_big_word(
        int[] botLeads,
        int wordScore,
        int step
    )
    {
        var config = new LxBotConfig
        {
            RubberbandingScoreThreshold = 10,
            RubberbandingScoreWindowSize = 3,
            RubberbandingForceAdjustScoreThreshold = 40,
        };
        var settings = new LxBotLevelSettings
        {
            BaseBotDifficultyIndex = 2,
            MaxBotDifficultyIndex = 9,
            Difficulties =
            [
                .. Enumerable.Range(0, 4).Select(index => new LxBotDifficulty { TargetPointsPerLetter = index }),
            ],
        };
        var difficulty = new LxPvBBotDifficultyModel(config, settings, new VtLogger("Test"));

        foreach (var lead in botLeads)
            difficulty.AdjustDifficultyByScoreDifference(playerScore: 100, botScore: 100 + lead, wordScore);

        Assert.Equal(step, difficulty.TargetPointsPerLetter);
    }

    [Theory]
    [InlineData("C T ?@0 ?@1")]
    [InlineData("E:enchanted:1 T R S@0")]
    public void A_hidden_card_is_used_only_after_all_that_covers_it(string cards)
    {
        var duel = new Duel(cards, target: 99, bot => bot.UseHiddenTiles = true);
        // Listed before the turn, because cards turn face up as those above them are taken.
        var hidden = duel.Table.Game.Tableau.Tiles.Where(tile => !tile.FaceUp).ToList();

        var (_, plan) = duel.BotPlays();

        Assert.NotEmpty(plan.WordTiles.Intersect(hidden));
    }

    /// <summary>
    /// With no draws allowed the extra cards must be wild; with two allowed they must be ordinary
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Without_a_word_on_the_board_the_bot_brings_cards_from_its_own_pile(int drawLimit)
    {
        var (word, plan) = new Duel("X O:keylock:1", adjust: bot => bot.DrawPileTilesMax = drawLimit).BotPlays();

        Assert.NotEmpty(plan.UsedExtraTiles);
        Assert.All(
            plan.UsedExtraTiles,
            tile => Assert.Equal((LxCardLocation.WildPileBot, drawLimit == 0), (tile.HomeLocation, tile.IsWildCard))
        );
        Assert.True(word.TileCount >= 2);
    }

    [Fact]
    public void The_ordinary_player_wins_most_first_tries_against_the_shipped_bot_but_not_all()
    {
        var simulator = new BotSimulator(LxConfigManager.Load());
        // Seeded by level number, so the rate is the same on each run; two duels count for each
        // level.
        var duels = simulator.BotLevels.SelectMany(level => simulator.Play(level, seed: level.Number).Take(2));

        Assert.InRange(duels.Average(duel => duel.Won ? 1.0 : 0), BotCommand.LeastWinRate, BotCommand.MostWinRate);
    }
}
