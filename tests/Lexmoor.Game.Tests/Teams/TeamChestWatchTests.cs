/*
 * Exercises the watch that holds the current chest and says when the server should be asked for
 * another. Take stores an answer, and ForgetIfExpired drops a chest that has run out and returns
 * true if a request is due. What it returns depends on the chests seen before, so the order of
 * calls matters.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>When the chat tab asks the server for its chest again.</summary>
public sealed class TeamChestWatchTests : AppTest
{
    private static long Now => Time.Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The end is counted from the clock at the call: -1 makes a chest that ended a second ago.
    /// </summary>
    private static LxTeamGift Gift(string id, long endsIn) =>
        new(new TeamGift(id, 0, 5, Now - 100, Now + endsIn, true, false, 0, []));

    [Fact]
    public void AChestThatRunsOutIsForgottenAndAskedForOnce_HoweverManyFramesFollow()
    {
        var watch = new LxTeamChestWatch();
        watch.Take(Gift("a", endsIn: -1));

        Assert.True(watch.ForgetIfExpired());
        Assert.Null(watch.Current);
        Assert.False(watch.ForgetIfExpired());
        Assert.False(watch.ForgetIfExpired());
    }

    [Fact]
    public void AServerThatAnswersWithTheChestThatRanOutIsNotAskedAgain_ButANewChestIsOnceItRunsOut()
    {
        var watch = new LxTeamChestWatch();
        watch.Take(Gift("a", endsIn: -1));
        Assert.True(watch.ForgetIfExpired());

        // The same chest again is dropped without a new request; otherwise a server that repeats
        // it would be asked in a loop.
        watch.Take(Gift("a", endsIn: -1));
        Assert.False(watch.ForgetIfExpired());
        Assert.Null(watch.Current);

        watch.Take(Gift("b", endsIn: -1));
        Assert.True(watch.ForgetIfExpired());
    }

    [Fact]
    public void AChestStillOpenIsKept_AndNoAnswerHoldsNothing()
    {
        var watch = new LxTeamChestWatch();
        var open = Gift("a", endsIn: 600);
        watch.Take(open);
        Assert.False(watch.ForgetIfExpired());
        Assert.Same(open, watch.Current);

        watch.Take(null);
        Assert.False(watch.ForgetIfExpired());
        Assert.Null(watch.Current);
    }
}
