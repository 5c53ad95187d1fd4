/*
 * Checks how bonus goals move from active to achieved or failed as words are played, time passes
 * or a booster clears the board. Most tests build a small level with its goals, play on it through
 * the table helper and then read the goal from the level's goals manager. The letter pair goal is
 * also built alone, with a fixed random seed, to test its exclusions and its choice of pair. The
 * last test asks for a goal's description without playing a level.
 */
using static LexmoorSolitaire.LxBonusGoalState;
using static LexmoorSolitaire.LxLevelGoalType;

namespace LexmoorSolitaire.Tests;

public sealed class BonusGoalTests
{
    /// <summary>The board is cleared by "at", "so" and "north", or by "at", "sort" and "hon".</summary>
    private const string Cards = "A T S O N O R T H:goldCard";

    /// <summary>
    /// A goal may be decided before the board is empty. With a limit of fewer than 3 words, "at so"
    /// fails already, because cards are left and the next word would be the third. A forbidden
    /// length fails at once, but is achieved only when the board is cleared. An exact count of 4
    /// fails when the third word clears the board. The gold card H must leave with the last word,
    /// so "north" played first fails.
    /// </summary>
    [Theory]
    [InlineData(earn_two_stars, 2, "north", Achieved)]
    [InlineData(earn_three_stars, 3, "at so north", Failed)]
    [InlineData(earn_points, 4, "at", Active)]
    [InlineData(earn_points, 4, "at so", Achieved)]
    [InlineData(word_count, 3, "at so north", Achieved)]
    [InlineData(word_count, 4, "at so north", Failed)]
    [InlineData(make_2_letter_words, 2, "at so", Achieved)]
    [InlineData(make_4_letter_words, 1, "at so north", Failed)]
    [InlineData(make_gt4_letter_words, 1, "sort", Active)]
    [InlineData(make_gt4_letter_words, 1, "north", Achieved)]
    [InlineData(no_2_letter_words, 0, "at", Failed)]
    [InlineData(no_3_letter_words, 0, "at so north", Achieved)]
    [InlineData(gold_cards, 0, "at so north", Achieved)]
    [InlineData(gold_cards, 0, "north", Failed)]
    [InlineData(final_word_length, 5, "at so north", Achieved)]
    [InlineData(final_word_length, 5, "north at so", Failed)]
    [InlineData(lt_word_count, 4, "at so north", Achieved)]
    [InlineData(lt_word_count, 3, "at so", Failed)]
    [InlineData(make_rng_letter_words, 1, "sort", Active)]
    [InlineData(make_rng_letter_words, 1, "north", Achieved)]
    public void WordsDecideAGoal(LxLevelGoalType type, int arg, string words, LxBonusGoalState state)
    {
        var table = new Table(Table.Level(Cards, "", (type, arg)));
        foreach (var word in words.Split(' '))
            table.Play(word);
        Assert.Equal(state, table.Game.BonusGoalsManager.GetBonusGoal(0).State);
    }

    /// <summary>
    /// The limit itself is too late: 59 of 60 seconds keeps the goal, 60 loses it, even though the
    /// winning word was played before the timer update arrived.
    /// </summary>
    [Theory]
    [InlineData(59, Achieved)]
    [InlineData(60, Failed)]
    public void TimeThatRunsOutWithTheWinFailsTheGoal(int seconds, LxBonusGoalState state)
    {
        var table = new Table(Table.Level("A T", "", (secs_to_clear, 60)));
        table.Play("at");
        table.Game.BonusGoalsManager.OnTimerUpdate(seconds, table.Game);
        Assert.Equal(state, table.Game.BonusGoalsManager.GetBonusGoal(0).State);
    }

    [Fact]
    public void ALetterPairComesFromTheBoardAndChangesOnceItIsMet()
    {
        var goals = new LxBonusGoalsConfig
        {
            IdealEndLettersList =
            [
                new() { Letter = "A", Endings = "T" },
                new() { Letter = "T", Endings = "Z" },
                new() { Letter = "X", Endings = "Y" },
            ],
        };
        var table = new Table(
            Table.Level("A T X", "", (starts_ends_words, 2)),
            new(Table.Config with { BonusGoals = goals })
        );
        // Playing "at" meets the pair A-T and leaves only X on the board. T-Z can no longer be
        // started, so the next pair has to be X-Y, with one of the two words done.
        table.Play("at");

        // The submit command already carries the new pair, so the view can show it without asking
        // the goal again.
        var snapshot = table.Commands.OfType<LxCardSubmitCommand>().First().BonusGoalSnapshots?[0];
        Assert.Equal(
            new LxBonusGoalSnapshot(
                LxBonusGoal.StartsEndsWords,
                2,
                1,
                Active,
                true,
                new LxBonusGoalStartsEndsWords.Payload(new('X', 'Y'))
            ),
            snapshot
        );
        var goal = table.Game.BonusGoalsManager.GetBonusGoal(0);
        // Reading the analytics has a side effect: the first read gives the pair that was met, the
        // second the pair now wanted. The order of these two reads therefore matters.
        Assert.Equal(
            ["StartsEndsWords[A,T]", "StartsEndsWords[X,Y]"],
            [goal.AnalyticsData.GoalId, goal.AnalyticsData.GoalId]
        );
    }

    /// <summary>
    /// The order within a pair counts too: A-C is excluded, yet C-A is not, as no row starts with
    /// C.
    /// </summary>
    [Theory]
    [InlineData('A', 'B', true)]
    [InlineData('A', 'C', true)]
    [InlineData('B', 'A', true)]
    [InlineData('A', 'D', false)]
    [InlineData('C', 'A', false)]
    public void AnExcludedPairIsLookedForInTheGroupOfItsFirstLetterOnly(char first, char second, bool excluded)
    {
        // The rows are grouped by their first letter: a row of A after the group of B is never read.
        var config = new LxBonusGoalsConfig
        {
            StartsEndsExclusionList = [Pair("A", "B"), Pair("A", "C"), Pair("B", "A"), Pair("A", "D")],
        };
        var goal = new LxBonusGoalStartsEndsWords(1, config, new Random(1));
        Assert.Equal(excluded, goal.ContainedInExclusions(first, second));

        static LxBonusGoalsConfig.LetterPair Pair(string one, string two) => new() { First = one, Second = two };
    }

    /// <summary>
    /// With A-B excluded, the neighbours A and B keep A as the start but need another ending, so
    /// only the "A-" is fixed.
    /// </summary>
    [Theory]
    [InlineData("A T", "A-T")]
    [InlineData("A B", "A-")]
    public void APairTakenFromNeighbouringCardsIsLogged(string cards, string logged)
    {
        var config = new LxBonusGoalsConfig { StartsEndsExclusionList = [new() { First = "A", Second = "B" }] };
        var goal = new LxBonusGoalStartsEndsWords(1, config, new Random(1));
        var tiles = new Table(Table.Level(cards)).Game.Tableau.Tiles.ToList();
        List<string> lines = [];
        var thread = Environment.CurrentManagedThreadId;
        // The log event is static and tests on other threads may write to it meanwhile, so lines
        // are kept only from this thread.
        void Note(LogMessage message)
        {
            if (
                Environment.CurrentManagedThreadId == thread
                && message.Text.Contains("New pair selected", StringComparison.Ordinal)
            )
                lines.Add(message.Text);
        }

        Log.Received += Note;
        var pair = goal.LookupAvailableTiles(tiles);
        Log.Received -= Note;

        Assert.EndsWith($"New pair selected: {pair.StartsLetter}-{pair.EndsLetter}", Assert.Single(lines));
        Assert.StartsWith(logged, $"{pair.StartsLetter}-{pair.EndsLetter}");
    }

    [Fact]
    public void TheRemoveBoosterCanWinALevelAndItsGoals()
    {
        var table = new Table(
            Table.Level("X:goldCard", "", (gold_cards, 0), (no_2_letter_words, 0), (lt_word_count, 3), (word_count, 9))
        );
        // No word is played, so the word count of 9 fails while the other three goals hold. One
        // achieved goal is enough to earn the bonus, and the analytics list only the achieved
        // ones. The gold goal's target reads 1, the number of gold cards on the board, though its
        // argument is 0.
        table.Game.OnRemoveCardBooster(table[0]);
        Assert.True(table.Game.BonusGoalsManager.EarnedBonusGoal);
        Assert.Equal(
            new("GoldCards, NoTwoLetterWords, LessThanWordsCount", "1, 0, 3", "1, 0, 0"),
            table.Game.BonusGoalsManager.GetBonusGoalAnalytics()
        );
    }

    [Fact]
    public async Task MasteryPlaysOneRotatingGoalAndDescribesIt()
    {
        var context = Table.NewContext();
        // An offset of 5 wraps around the two goals to index 1, the limit of fewer than 5 words,
        // which is worded as 4. Only that one goal is in play, so asking for a second one throws.
        context.MasteryBonusGoalsOffset = 5;
        context.Levels.Add(Table.Level("A", "", (word_count, 9), (lt_word_count, 5)));
        Assert.StartsWith(
            "Finish the level in 4 ",
            await LxBonusGoalsManager.BonusGoalDescriptionForCurrentLevel(context, 0)
        );
        await Assert.ThrowsAsync<ArgumentException>(() =>
            LxBonusGoalsManager.BonusGoalDescriptionForCurrentLevel(context, 1)
        );
    }
}
