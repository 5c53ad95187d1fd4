/*
 * Checks when the player may be asked to rate the app and what happens when a review is launched.
 * The first tests write or record an answer in Player.Metagame and read CanPerformUserRating,
 * which depends on the kind of answer and, for a dismissal, on the hours passed since. The others
 * run NativeAppReviewHandler against FakeReviews, or with no service given, and read the returned
 * flag, Host.OpenedUrls and Errors to tell a review sheet from a store page and a failure from a
 * plain refusal.
 */
using Lexmoor.Services;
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
        // The answer is placed relative to the configured wait, so the rows hold whatever that
        // wait is. For a dismissal, 1 means an hour is still to go and the player is not asked, 0
        // means exactly the full wait has passed and already allows asking, and -1 is an hour
        // beyond it.
        var wait = App.Configs.GetRateUsConfig().RateUsTimeBetweenRatingsHours;
        var answeredHoursAgo = wait - hoursBeforeAskingAgain;
        var data = Player.Metagame.Data;
        data.UserRateUsReaction = answer;
        // The stored time is in milliseconds while the clock helper gives whole seconds, hence the
        // factor of 1000. The long literal keeps the hours-to-seconds product out of int
        // arithmetic.
        data.UserRateUsReactionTimeUtcMs = (Utilities.EpochInSecondsUTC() - answeredHoursAgo * 3600L) * 1000;

        Assert.Equal(asks, Player.Metagame.CanPerformUserRating);
    }

    [Fact]
    public void AnAnswerIsSavedWithItsTime()
    {
        Player.Metagame.PerformedUserRateReaction(RateUsReaction.Dismiss);

        Assert.Equal(RateUsReaction.Dismiss, Player.Metagame.UserRateUsReaction);
        // The saved time is the current whole second written in milliseconds, so it carries no
        // fraction of a second. The assertion after it shows that a fresh dismissal blocks asking
        // at once.
        Assert.Equal(Utilities.EpochInSecondsUTC() * 1000, Player.Metagame.UserRateUsReactionTimeUtcMs);
        Assert.False(Player.Metagame.CanPerformUserRating);
    }

    /// <summary>
    /// The second row differs from the failures: the sheet did not run, yet there was no error, so
    /// the launch returns false without opening the store page or logging anything.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.NoError, true, true, null)]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.NoError, false, false, null)]
    [InlineData(
        ReviewErrorCode.ErrorRequestingFlow,
        ReviewErrorCode.NoError,
        true,
        false,
        "App Review Error: ErrorRequestingFlow"
    )]
    [InlineData(
        ReviewErrorCode.NoError,
        ReviewErrorCode.ErrorLaunchingFlow,
        true,
        false,
        "App Review Error: ErrorLaunchingFlow"
    )]
    public void TheReviewSheetRunsWhereThePlatformHasOneAndTheStorePageOpensWhereNot(
        ReviewErrorCode requestError,
        ReviewErrorCode launchError,
        bool sheetRuns,
        bool reviewed,
        string? error
    )
    {
        Settings.Set("links.store", "https://example.com/store");
        var reviews = new FakeReviews(requestError, launchError, sheetRuns);
        var handler = new NativeAppReviewHandler(() => reviews);
        Host.Step();

        // Launched twice to show what is kept between launches. A successful request is reused,
        // even when the launch that followed it failed, while a failed request is made again.
        Assert.Equal(reviewed, Await(handler.LaunchReviewFlow()));
        Assert.Equal(reviewed, Await(handler.LaunchReviewFlow()));

        var storeOpened = Host.OpenedUrls.Count > 0;
        Assert.Equal(requestError != ReviewErrorCode.NoError || launchError != ReviewErrorCode.NoError, storeOpened);
        // Information for a sheet, once had, serves later launches.
        Assert.Equal(requestError == ReviewErrorCode.NoError ? 1 : 2, reviews.Requests);
        // Each failed launch logs one line, so two launches give two. When no error is expected
        // the list is empty and Assert.All checks nothing, which is why the null-forgiving
        // operator does no harm here.
        Assert.Equal(error is null ? 0 : 2, Errors.Count);
        Assert.All(Errors, line => Assert.Contains(error!, line));
    }

    [Fact]
    public void ADesktopHasNoReviewSheetSoTheStorePageOpens()
    {
        Settings.Set("links.store", "https://example.com/store");
        // Built without a service, the handler goes to the store page straight away. Unlike a
        // failed request or launch, this is an expected situation and must leave Errors empty.
        var handler = new NativeAppReviewHandler();
        Host.Step();

        Assert.False(Await(handler.LaunchReviewFlow()));
        Assert.Single(Host.OpenedUrls);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Returns operations that are already completed or failed, so the outcome is fixed by the
    /// constructor arguments. A sheet that did not run is a completed launch with the result false,
    /// kept apart from a launch that failed.
    /// </summary>
    private sealed class FakeReviews(ReviewErrorCode requestError, ReviewErrorCode launchError, bool sheetRuns)
        : IReviewService
    {
        public int Requests { get; private set; }

        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            // Counted before the outcome is chosen, so failed requests count too; the test above
            // needs that to see the second attempt.
            Requests++;
            var request = new ReviewOperation<ReviewInfo>();
            if (requestError == ReviewErrorCode.NoError)
                request.Complete(new ReviewInfo());
            else
                request.Fail(requestError);
            return request;
        }

        public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
        {
            var launch = new ReviewOperation<bool>();
            if (launchError == ReviewErrorCode.NoError)
                launch.Complete(sheetRuns);
            else
                launch.Fail(launchError);
            return launch;
        }
    }
}
