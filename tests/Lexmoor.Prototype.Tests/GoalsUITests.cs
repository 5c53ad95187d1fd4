/*
 * Drives the goal widgets directly on the stage, without booting the game: the single counter, the
 * row of goals with its bonus slot, the rising reward text and the counter shown before a level.
 * Each test adds a widget's node to the stage, initialises it, feeds it progress or time and reads
 * back the text, icons and sprites. The same widget is often initialised twice, because Init has
 * to clear whatever the earlier goal left behind.
 */
namespace LexmoorPrototype.Tests;

public sealed class GoalsUITests : SaveTest
{
    /// <summary>
    /// The node joins the stage before Init runs; the other tests here keep the same order.
    /// </summary>
    private static GoalUI Goal(GoalItemType type, int required)
    {
        var goal = new GoalUI();
        Stage.Root.AddChild(goal.Node);
        goal.Init(type, required, Art.DefaultCardBack);
        return goal;
    }

    [Fact]
    public void A_goal_counts_down_to_its_check_mark_and_stops_there()
    {
        var goal = Goal(GoalItemType.Cards, 10);
        Assert.Equal("10", goal.ShownText);
        // An update of another type is ignored: had the 4 counted, the text would read 6.
        goal.UpdateGoalPoints(4, GoalItemType.Stars, false, false);
        Assert.Equal("10", goal.ShownText);
        // 12 of 10 is capped at 10, and a met goal swaps its number for the check mark.
        goal.UpdateGoalPoints(12, GoalItemType.Cards, false, false);
        Assert.Equal(10, goal.GoalPoints);
        Assert.Equal("", goal.ShownText);
        Assert.True(goal.CheckMark.ActiveSelf);
        Assert.False(goal.FailureIcon.ActiveSelf);
    }

    /// <summary>
    /// The text is required minus elapsed: 90 - 30 = 60 gives 1:00. At 90 nothing is left and the
    /// goal fails, while a win at 60 earns the check mark with 30 seconds unused.
    /// </summary>
    [Theory]
    [InlineData(30, false, "1:00", false, false)]
    [InlineData(90, false, "", false, true)]
    [InlineData(60, true, "", true, false)]
    public void The_timed_goal_shows_minutes_and_seconds_left_and_fails_when_they_run_out(
        int elapsed,
        bool won,
        string shown,
        bool checkMark,
        bool failure
    )
    {
        var goal = Goal(GoalItemType.SecsToClear, 90);
        Assert.Equal("1:30", goal.ShownText);
        goal.UpdateGoalPoints(elapsed, GoalItemType.SecsToClear, won, force: true);
        Assert.Equal(shown, goal.ShownText);
        Assert.Equal(checkMark, goal.CheckMark.ActiveSelf);
        Assert.Equal(failure, goal.FailureIcon.ActiveSelf);
    }

    [Fact]
    public void The_goals_wear_the_places_card_faces_and_backs_and_show_the_bonus_goal_only_when_there_is_one()
    {
        var goals = new GoalsUI();
        Stage.Root.AddChild(goals.Node);
        var (back, front) = (Sprite.Load("cards/back-mastery"), Sprite.Load("cards/face-gold"));
        goals.Init(
            new GameSimGoals([LxLevelGoalType.earn_points, LxLevelGoalType.clear_board], 12, 0, 300),
            back,
            front
        );

        Assert.All(goals.CardBacks, image => Assert.Same(back, image.Sprite));
        Assert.All(goals.CardFronts, image => Assert.Same(front, image.Sprite));
        Assert.True(goals.BonusGoalRoot.ActiveSelf);
        // Slots follow the order of the goal types: earn_points hides its card front and
        // clear_board shows it.
        Assert.Equal([false, true], goals.Goals.Select(goal => goal.CardFront.Node.ActiveSelf));

        // The second Init gives slot 0 the other type and a bonus of 0, so both visibilities must
        // flip back on a reused widget.
        goals.Init(new GameSimGoals([LxLevelGoalType.clear_board], 12, 0, 0), back, front);
        Assert.False(goals.BonusGoalRoot.ActiveSelf);
        Assert.True(goals.Goals[0].CardFront.Node.ActiveSelf);
    }

    [Fact]
    public void A_kind_without_a_look_is_refused_and_shows_no_count_from_then_on()
    {
        // A widget that showed another goal before.
        var goal = Goal(GoalItemType.Cards, 10);
        var error = Assert.Throws<InvalidOperationException>(() =>
            goal.Init(GoalItemType.Words, 3, Art.DefaultCardBack)
        );
        Assert.Equal("No Goals UI set up for goal type 'Words'.", error.Message);
        Assert.Equal("", goal.ShownText);
        // Progress is still counted after the refusal: 1 of 3 shows no number, yet 3 of 3 brings
        // the check mark.
        goal.UpdateGoalPoints(1, GoalItemType.Words, false, false);
        Assert.Equal("", goal.ShownText);
        goal.UpdateGoalPoints(3, GoalItemType.Words, false, false);
        Assert.True(goal.CheckMark.ActiveSelf);

        goal.Init(GoalItemType.Cards, 10, Art.DefaultCardBack);
        Assert.Equal("10", goal.ShownText);
    }

    [Fact]
    public void A_rising_text_waits_unseen_then_rises_and_removes_itself()
    {
        var text = new GameRisingText();
        Stage.Root.AddChild(text.Node);
        var done = false;
        text.Init("+50 Completion", 0.5f, () => done = true).Forget();
        // With a delay of 0.5 the text is unseen at 0.3, opaque at 0.7, and finished and destroyed
        // by 2.5.
        Host.Run(0.3);
        Assert.Equal(0, text.Node.Get<Group>()!.Alpha);
        Host.Run(0.4);
        Assert.Equal(1, text.Node.Get<Group>()!.Alpha);
        Assert.False(done);
        Host.Run(1.8);
        Assert.True(done);
        Assert.True(text.IsDestroyed);
    }

    /// <summary>
    /// Points are written out in full, without a separator or short form; only the timed goal is
    /// formatted, 90 becoming 1:30.
    /// </summary>
    [Theory]
    [InlineData(GoalItemType.Cards, 12, "12")]
    [InlineData(GoalItemType.Points, 1500, "1500")]
    [InlineData(GoalItemType.SecsToClear, 90, "1:30")]
    public void The_screen_before_a_level_shows_what_each_goal_asks_for(GoalItemType type, int required, string shown)
    {
        var goal = new PreGameGoalUI();
        Stage.Root.AddChild(goal.Node);
        goal.Init(type, required);
        Assert.Equal(shown, goal.CountText);
    }
}
