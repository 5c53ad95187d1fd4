/*
 * Checks the sentences that LevelManager builds from a level's goals and the step sizes of the
 * engine's speed cheat.
 */
namespace LexmoorPrototype.Tests;

public sealed class LevelTextTests
{
    [Fact]
    public void Goal_texts_join_in_goal_order_and_the_descriptions_end_with_the_call_to_advance()
    {
        var goals = new GameSimGoals([LxLevelGoalType.clear_board, LxLevelGoalType.earn_two_stars], 10, 0, 0);
        var titles = goals.Goals.Select(goal => LevelManager.GetGoalTitle(goal.GoalType, goal.GoalPointsRequired));
        var descriptions = goals.Goals.Select(goal =>
            LevelManager.GetGoalDescription(goal.GoalType, goal.GoalPointsRequired)
        );
        // Join puts "and" between the texts and the ending after the last, leaving a capital at
        // the very start alone.
        Assert.Equal("Clear the board and earn two stars", LevelManager.Join(titles, ""));
        Assert.Equal(
            "Clear the board of all cards and score enough points to earn at least two stars to advance to the next level!",
            LevelManager.Join(descriptions, " to advance to the next level!")
        );

        // With no level there is nothing to join, yet the descriptions still carry the ending.
        var withoutLevel = new LevelManager();
        Assert.Equal(
            ("", " to advance to the next level!"),
            (withoutLevel.GetActiveGamesGoalTitles(), withoutLevel.GetActiveGamesGoalDescriptions())
        );
    }

    [Theory]
    [InlineData(0.95f, 1.05f)]
    [InlineData(9.5f, 10.5f)]
    [InlineData(10.5f, 10.5f)]
    public void The_speed_cheat_steps_by_tenths_below_one_and_by_ones_above(float from, float to)
    {
        // The step depends on the speed before it: 0.95 gains 0.1 and passes one, 9.5 gains 1, and
        // 10.5 stays put.
        var engine = new Engine { TimeScale = from };
        engine.CheatIncreaseSpeed();
        Assert.Equal(to, engine.TimeScale, 3);
    }
}
