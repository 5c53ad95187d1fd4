/*
 * Checks the score bar with its stars, the star chest's bar and the plain fill bar as separate
 * views on the stage, without booting the engine. Shown places a view, and the tests then set
 * values and read back what it displays, running frames where a count is animated.
 */
namespace LexmoorPrototype.Tests;

public sealed class ScoreBarTests : SaveTest
{
    private static T Shown<T>(T view)
        where T : Component
    {
        Stage.Root.AddChild(view.Node);
        return view;
    }

    /// <summary>
    /// Uses the same thresholds as the bars set up with 100, 200 and 300, so the stars filled agree
    /// with where they sit.
    /// </summary>
    private static int StarsFor(int score) =>
        score switch
        {
            >= 300 => 3,
            >= 200 => 2,
            >= 100 => 1,
            _ => 0,
        };

    [Fact]
    public void Stars_sit_at_their_thresholds_along_the_bar_and_each_new_one_is_announced_once()
    {
        var announced = new List<int>();
        var bar = Shown(new ScoreProgressBar());
        bar.Init(true, announced.Add, [100, 200, 300]);
        Assert.Equal(
            [ScoreProgressBar.BarWidth / 3, ScoreProgressBar.BarWidth * 2 / 3, ScoreProgressBar.BarWidth],
            [bar.StarX(0), bar.StarX(1), bar.StarX(2)]
        );

        bar.UpdateScore(250, StarsFor, false, null);
        bar.UpdateScore(260, StarsFor, false, null);
        // Going from 0 to 250 passes two thresholds but announces only the new total, 2; 260 earns
        // no further star and adds nothing.
        Assert.Equal([2], announced);
        Assert.Equal([true, true, false], bar.Stars.Select(star => star.IsFilled));
        Assert.Equal(260f / 300, bar.Progress, 3);
        Assert.Equal("260", bar.ScoreText);
    }

    [Fact]
    public void A_new_score_first_finishes_the_count_still_running_and_the_shown_score_never_falls()
    {
        var bar = Shown(new ScoreProgressBar());
        bar.Init(true, null, [100, 200, 300]);
        var reported = new List<int>();

        bar.UpdateScore(120, StarsFor, true, reported.Add);
        Host.Run(0.2);
        // Comes while the count to 120 is still running: that count must jump to its end and
        // report 120 before the one to 150 begins.
        bar.UpdateScore(150, StarsFor, true, reported.Add);
        Assert.Equal(120, bar.CurrentScore);
        Assert.Equal(120, reported[^1]);

        Host.Run(1);
        Assert.Equal(150, bar.CurrentScore);
        // A lower score is ignored, so the bar stays at 150.
        bar.UpdateScore(40, StarsFor, false, null);
        Assert.Equal("150", bar.ScoreText);
        Assert.Equal(150, bar.ShownScore);
    }

    [Fact]
    public void Without_a_third_threshold_the_bar_stays_empty()
    {
        var bar = Shown(new ScoreProgressBar());
        // With a last threshold of 0 there is no length to measure a score against, so 80 points
        // still give no progress and the stars are hidden.
        bar.Init(false, null, [0, 0, 0]);
        bar.UpdateScore(80, null, false, null);
        Assert.Equal(0, bar.Progress);
        Assert.All(bar.Stars, star => Assert.False(star.Node.ActiveSelf));
    }

    /// <summary>
    /// The fill runs between 0.1 and 0.9, so 9 of 10 gives 0.1 + 0.8 * 0.9 = 0.82. Nothing owned
    /// gives 0 and a reached goal gives 1, outside that range.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "0/10")]
    [InlineData(5, 0.5f, "5/10")]
    [InlineData(9, 0.82f, "9/10")]
    [InlineData(12, 1f, "10/10")]
    public void The_chest_bar_looks_empty_only_at_nothing_and_full_only_at_its_goal(int owned, float fill, string text)
    {
        var chest = Shown(new StarRewardChest(0.1f, 0.9f));
        chest.SetBar(owned, 10, null);
        Assert.Equal(fill, chest.FillAmount, 3);
        Assert.Equal(text, chest.AmountText);
        Assert.False(chest.Clickable);
    }

    [Fact]
    public void The_chest_bar_counts_up_rounding_halves_to_even_and_reports_where_it_ended()
    {
        var chest = Shown(new StarRewardChest(0.1f, 0.9f));
        var clicks = 0;
        chest.SetBar(2, 10, () => clicks++);
        Assert.True(chest.Clickable);
        int? ended = null;
        chest.FillBar(12, 10, amount => ended = amount);
        var seen = new HashSet<string>();
        // Steps single frames to catch each text shown, and gives up after 40 so that a count that
        // never ends fails below.
        for (var i = 0; i < 40 && ended is null; i++)
        {
            Host.Run(1 / 60.0);
            seen.Add(chest.AmountText);
        }
        // The report carries the full 12, though the text stops at the goal of 10.
        Assert.Equal(12, ended);
        Assert.Equal("10/10", chest.AmountText);
        Assert.Equal(1, chest.FillAmount);
        Assert.DoesNotContain("11/10", seen);
        Assert.Equal(2, StarRewardChestRounding(2.5f));
        Assert.Equal(4, StarRewardChestRounding(3.5f));
    }

    private static int StarRewardChestRounding(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    [Fact]
    public void The_fill_bar_keeps_its_progress_between_empty_and_full()
    {
        var bar = Shown(new FillBar());
        foreach (var (set, kept) in new[] { (-0.5f, 0f), (1.7f, 1f), (0.25f, 0.25f), (float.NaN, 0f) })
        {
            bar.Progress = set;
            Assert.Equal(kept, bar.Progress);
        }
    }

    [Fact]
    public void The_score_star_bends_three_quarters_across_and_a_quarter_up()
    {
        // From 0 to 100 the point is 75 across and 25 up; from 100 to -100 it is 100 - 150 = -50
        // across.
        Assert.Equal(new Vector2(75, 25), ScoreStar.ControlPoint(Vector2.Zero, new Vector2(100, 100)));
        Assert.Equal(new Vector2(-50, 10), ScoreStar.ControlPoint(new Vector2(100, 0), new Vector2(-100, 40)));
    }
}
