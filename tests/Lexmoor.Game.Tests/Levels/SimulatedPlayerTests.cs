/*
 * Checks that the simulated player finds words using only cards it may take, and that the
 * simulator's results depend on the seed.
 */
using Lexmoor.Content;

namespace LexmoorSolitaire.Tests;

public sealed class SimulatedPlayerTests
{
    /// <summary>
    /// The second case has no U on the table and must draw it from the hand. In the last two, P is
    /// covered or locked, so no word is played, PlayWord returns false and the rack must end empty.
    /// </summary>
    [Theory]
    [InlineData("C U P", "", "CUP")]
    [InlineData("C P", "U Z", "CUP")]
    [InlineData("C U Z P@2", "", null)]
    [InlineData("C U P:keylock", "", null)]
    public void ItDrawsForAWordButTakesNoCoveredOrLockedCard(string cards, string hand, string? expected)
    {
        var game = LxGameModel.Start(Table.NewContext(), new LxGameSetup(Table.Level(cards, hand)));

        var played = new SimulatedPlayer(game, PlayerSkill.Ordinary, new Random(1)).PlayWord();

        Assert.Equal(expected is not null, played);
        Assert.Equal(expected, game.Stats.SpelledWords.SingleOrDefault()?.Word);
        Assert.True(game.TileRack.IsEmpty);
    }

    [Fact]
    public void ASeedRepeatsItsTries()
    {
        var simulator = new Simulator(LxConfigManager.Load());
        var setup = simulator.SetUp(
            Table.Level("? ? ? ? ? ?@0 ?@1 ?@2 ?@3", "? ? ? ? ?"),
            number: 30,
            isMastery: false
        );

        // Compares the scores of the first ten plays: equal for the same seed, different for seeds
        // 1 and 2.
        List<int> Scores(int seed) =>
            [.. simulator.Play(setup, PlayerSkill.Ordinary, seed).Take(10).Select(play => play.Score)];

        Assert.Equal(Scores(1), Scores(1));
        Assert.NotEqual(Scores(1), Scores(2));
    }
}
