/*
 * Checks the arithmetic under the prize wheel without booting the game: the weighted draw of a
 * prize, the angle at which the wheel ends, and the ticks of its arrow. The draws take a
 * FixedRandom, so every expected prize follows from the weights alone, and the arrow is driven by
 * handing it rotations one at a time.
 */
namespace LexmoorPrototype.Tests;

public sealed class PrizeWheelTickerTests
{
    private static DailyGiftReward Reward(string id, float weight) => new(id, "Coins", 1, weight);

    [Theory]
    [InlineData(0.0, "a")]
    [InlineData(0.25, "a")]
    [InlineData(0.2501, "b")]
    [InlineData(0.9999, "b")]
    public void A_roll_takes_the_first_prize_whose_running_weight_reaches_it(double roll, string expected)
    {
        // The weights add up to 4, so a roll of 0.25 asks for 1, which "a" just reaches, while
        // 0.2501 asks for 1.0004 and falls to "b".
        var rewards = new[] { Reward("a", 1), Reward("b", 3) };
        Assert.Equal(expected, Utilities.RollDailyPrizeReward(new FixedRandom(roll), rewards)!.Id);
    }

    [Theory]
    // No prizes, a weight that is no number, and a negative total that no running weight climbs back to.
    [InlineData(new float[0])]
    [InlineData(new[] { 1f, float.NaN })]
    [InlineData(new[] { -1f })]
    public void A_roll_that_no_running_weight_reaches_gives_no_prize(float[] weights)
    {
        var rewards = weights.Select((weight, i) => Reward($"p{i}", weight)).ToArray();
        Assert.Null(Utilities.RollDailyPrizeReward(new FixedRandom(0.9), rewards));
    }

    [Fact]
    public void Prizes_all_weighted_zero_always_give_the_first()
    {
        var rewards = new[] { Reward("a", 0), Reward("b", 0) };
        Assert.Equal("a", Utilities.RollDailyPrizeReward(new FixedRandom(0.7), rewards)!.Id);
    }

    /// <summary>
    /// The end is six whole turns down plus a point within the wedge: halfway from 60 to 30 is 45,
    /// and 45 - 2160 = -2115.
    /// </summary>
    [Theory]
    [InlineData(90, 90, 0.5, -2070)]
    [InlineData(30, 60, 0, -2130)]
    [InlineData(60, 30, 0.5, -2115)]
    public void The_wheel_lands_inside_its_wedge_whole_turns_below(float start, float end, double r, float expected) =>
        Assert.Equal(expected, PrizeWheelScreen.SpinEndAngle(new WheelPrizeConfiguration("x", start, end), r), 3);

    private sealed class FixedRandom(double value) : Random
    {
        public override double NextDouble() => value;
    }

    [Fact]
    public void A_whole_turn_ticks_once_per_wedge_including_the_wrap_and_stops_when_the_wheel_rests()
    {
        // Eight wedges are 45 degrees each with edges at 22.5, 67.5 and so on, so the first whole
        // degree past an edge is 23, then 68.
        var ticker = new PrizeWheelArrowTicker(8, 0);
        Assert.Null(ticker.Advance(0));
        var ticks = new List<float>();
        for (var rotation = -1; rotation >= -360; rotation--)
            if (ticker.Advance(rotation) is not null)
                ticks.Add(rotation);
        Assert.Equal([-23, -68, -113, -158, -203, -248, -293, -338], ticks);
        Assert.False(ticker.Stopped);
        // The same rotation given twice is what counts as rest.
        ticker.Advance(-360);
        Assert.True(ticker.Stopped);
    }

    /// <summary>
    /// Speeds near 360 count by their distance from a whole turn: 358.5 is 1.5 degrees.
    /// </summary>
    [Theory]
    [InlineData(0.5f, PrizeWheelArrowTicker.TickSuperSlow)]
    [InlineData(1.0f, PrizeWheelArrowTicker.TickSlow)]
    [InlineData(5f, PrizeWheelArrowTicker.Tick)]
    [InlineData(358.5f, PrizeWheelArrowTicker.TickSlow)]
    [InlineData(359.5f, PrizeWheelArrowTicker.TickSuperSlow)]
    public void A_slower_wheel_flicks_the_arrow_more_gently(float speed, string state) =>
        Assert.Equal(state, PrizeWheelArrowTicker.TickState(speed));
}
