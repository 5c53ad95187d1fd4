using static LexmoorSolitaire.LxMetagameData;

namespace LexmoorSolitaire.Tests;

public sealed class AppRatingTests : AppTest
{
    [Theory]
    [InlineData(RateUsReaction.None, 0, true)]
    [InlineData(RateUsReaction.Like, 10_000, false)]
    [InlineData(RateUsReaction.Dislike, 10_000, false)]
    [InlineData(RateUsReaction.Dismiss, 1, false)]
    [InlineData(RateUsReaction.Dismiss, -1, true)]
    [InlineData(RateUsReaction.Dismiss, 0, true)]
    public void AnAnswerDecidesWhetherThePlayerIsAskedAgain(
        RateUsReaction answer,
        int hoursBeforeAskingAgain,
        bool asks
    )
    {
        var wait = App.Configs.GetRateUsConfig().RateUsTimeBetweenRatingsHours;
        var answeredHoursAgo = wait - hoursBeforeAskingAgain;
        var data = Player.Metagame.Data;
        data.UserRateUsReaction = answer;
        data.UserRateUsReactionTimeUtcMs = (Utilities.EpochInSecondsUTC() - answeredHoursAgo * 3600L) * 1000;

        Assert.Equal(asks, Player.Metagame.CanPerformUserRating);
    }

    [Fact]
    public void AnAnswerIsSavedWithItsTime()
    {
        Player.Metagame.PerformedUserRateReaction(RateUsReaction.Dismiss);

        Assert.Equal(RateUsReaction.Dismiss, Player.Metagame.UserRateUsReaction);
        Assert.Equal(Utilities.EpochInSecondsUTC() * 1000, Player.Metagame.UserRateUsReactionTimeUtcMs);
        Assert.False(Player.Metagame.CanPerformUserRating);
    }
}
