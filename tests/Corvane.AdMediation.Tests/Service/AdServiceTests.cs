/*
 * Runs the complete ads service on a fixture client, against the in-process AdNetworkSdk.Shared,
 * whose failures, configuration and presenter the tests set. Most tests call Start, which
 * initializes the service and asks for the video to be filled, then AwaitFill and ShowVideo, each
 * driving the host until its task ends. The class registers itself as an event listener and notes
 * load times and missed ad types for the assertions. Settings on Network belong before the step
 * they are to affect.
 */
using Corvane.Basework;
using Corvane.Basework.Tests;
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation.Tests;

public sealed class AdServiceTests : IDisposable, IMaxAdsServiceEvents
{
    private readonly PlatformFixture _platform = new();
    private readonly List<double> _loadTimes = [];
    private readonly List<AdType> _misses = [];
    private readonly IMaxAdsService _ads;

    public AdServiceTests()
    {
        _ads = _platform.StartClient(config => config.ConfigureMaxAds()).GetMaxAds();
        // Registered before any test initializes the service, so events raised during start-up are
        // heard too.
        _ads.Events.RegisterEventListener(this);
    }

    private static AdNetworkSdk Network => AdNetworkSdk.Shared;

    [Fact]
    public void A_video_pays_its_reward_and_is_refilled()
    {
        StartFilled();
        var result = ShowVideo();
        Assert.Equal((ShowAdOutcome.Success, "cards"), (result.Outcome, result.AdDetails?.Placement));
        Assert.True(_platform.Await(result.DelayedResults.GetRewardAvailable(), 1));
        // The test does not ask for another fill, so the service itself has to reload the video
        // after the show.
        AwaitFill();
    }

    [Fact]
    public void A_callback_reaches_its_threaded_slot_after_the_main_thread_event_and_posts_from_other_threads()
    {
        var heard = new List<string>();
        var adapter = MaxApiAdapter.Instance;
        adapter.RewardOnAdLoadedEvent += (unit, _) => heard.Add("main " + unit);
        adapter.RewardOnAdLoadedEventThreaded = (unit, _) => heard.Add("threaded " + unit);
        StartFilled();
        // The plain event comes first although both handlers hear the same callback; swapping them
        // would reverse these two entries.
        Assert.Equal(["main video-unit", "threaded video-unit"], heard[..2]);

        var other = new Thread(() => SyncContextHelper.RunOnMainThread(() => heard.Add("posted")));
        other.Start();
        // Joining first proves that the post has been made, so its absence from the list means it
        // is queued for the next frame and not merely late.
        other.Join();
        Assert.DoesNotContain("posted", heard);
        _platform.Host.Step();
        Assert.Equal("posted", heard[^1]);
        // On the main thread the action runs inside the call, with no step needed.
        SyncContextHelper.RunOnMainThread(() => heard.Add("at once"));
        Assert.Equal("at once", heard[^1]);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, """{"level":7}""")]
    public void A_full_screen_show_hands_the_games_custom_data_to_the_network(bool withData, string? expected)
    {
        var presenter = new RecordingPresenter();
        // Set before the start, so that the show goes to this presenter, which keeps the
        // presentation and finishes at once.
        Network.Presenter = presenter;
        Start(Config() with { CustomData = withData ? new() { ["level"] = 7 } : null });
        AwaitFill();
        Assert.Equal(ShowAdOutcome.Success, ShowVideo().Outcome);
        // Single also demands that the show was presented exactly once. Without custom data the
        // network gets null, not an empty object.
        Assert.Equal(("cards", expected), (presenter.Shown.Single().Placement, presenter.Shown.Single().CustomData));
    }

    private sealed class RecordingPresenter : IAdPresenter
    {
        public List<AdPresentation> Shown { get; } = [];

        public Task PresentAsync(AdPresentation presentation)
        {
            Shown.Add(presentation);
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void A_video_that_fails_to_display_pays_nothing_and_is_refilled()
    {
        StartFilled();
        Network.FailsToDisplay = true;
        var result = ShowVideo();
        Assert.Equal((ShowAdOutcome.Failed, -4205), (result.Outcome, result.AdFailedDetails?.Code));
        // False is the expected answer, not a timeout: the reward task has to settle within 16
        // seconds.
        Assert.False(_platform.Await(result.DelayedResults.GetRewardAvailable(), 16));
        AwaitFill();
    }

    [Fact]
    public void Without_fill_shows_are_refused_and_loads_back_off_up_to_64_seconds()
    {
        Network.LoadFailure = AdErrorCode.NoFill;
        Start(Config());
        // Nine attempts give eight gaps, which add up to 191 seconds, within the limit of 220.
        _platform.Host.RunUntil(() => _loadTimes.Count == 9, 220);
        // Each time is paired with the one after it. The cast cuts off the fraction that frame
        // stepping adds, so a gap slightly over 4 seconds counts as 4. The gap doubles until 64
        // and then stays there.
        Assert.Equal([1, 2, 4, 8, 16, 32, 64, 64], _loadTimes.Zip(_loadTimes.Skip(1), (a, b) => (int)(b - a)));
        Assert.Equal(ShowAdOutcome.NoFill, ShowVideo().Outcome);
    }

    [Fact]
    public void A_bid_floor_reaches_the_network_with_a_decimal_point_in_any_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        // An invariant culture with a comma as its separator: formatting 1.5 by the current
        // culture would give "1,50".
        System.Globalization.CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            Start(Config() with { BidFloorManagerV3Config = new() { BidFloors = new() { ["video-unit"] = [1.5] } } });
            AwaitFill();
            Assert.Equal("1.50", Network.Rewarded.GetParameter("video-unit", "jC7Fp"));
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(InitializedState.InitializationFailed, true)]
    [InlineData(InitializedState.InitializationCancelled, false)]
    public void A_banner_asked_for_after_a_failed_start_ends_at_once_and_one_waiting_for_the_start_waits_on(
        InitializedState ending,
        bool returnsAtOnce
    )
    {
        var service = (MaxAdsService)_ads;
        // Asked for before any start, with a token that cannot be cancelled, so only the service
        // can end this wait.
        var waiting = _ads.ShowBannerAd("banner", "home", default, GameOverrideFrequency.WantsToShow);
        using var cancel = new CancellationTokenSource();
        if (ending == InitializedState.InitializationFailed)
            Network.Configuration = new AdNetworkConfiguration(IsSuccessfullyInitialized: false);
        var starting = service.Initialize(Config(), cancel.Token);
        if (ending == InitializedState.InitializationCancelled)
            cancel.Cancel();
        // Both endings surface as an exception from the start; the state checked next tells them
        // apart.
        Assert.ThrowsAny<Exception>(() => _platform.Await(starting, 2));
        Assert.Equal(ending, service.InitializedState);

        using var mine = new CancellationTokenSource();
        var late = _ads.ShowBannerAd("banner", "level", mine.Token, GameOverrideFrequency.WantsToShow);
        _platform.Host.Run(1);
        // A failed start is final, so the later request returns at once. A cancelled one may be
        // tried again, so the request keeps waiting. The earlier request waits on in both cases.
        Assert.Equal((returnsAtOnce, false), (late.IsCompleted, waiting.IsCompleted));
        mine.Cancel();
        _platform.Host.Run(0.1);
        // Its own token ends the later request only where it was still waiting; after a failed
        // start it had already completed without being cancelled.
        Assert.Equal((!returnsAtOnce, false), (late.IsCanceled, waiting.IsCompleted));
        service.Dispose();
        _platform.Host.Run(0.1);
        // Disposing the service is what releases the earlier request, as a cancelled task and with
        // no banner on screen.
        Assert.True(waiting.IsCanceled);
        Assert.False(Network.Banner["banner-unit"].IsShowing);
    }

    [Fact]
    public void A_miss_reported_while_the_configuration_is_awaited_has_its_ad_type()
    {
        var starting = _ads.Initialize(Config());
        // No frame has run since Initialize, so the start is still loading its configuration. The
        // type must therefore come from the configuration just passed in, whose three ads are
        // already listed.
        _ads.GameAnalytics.ShowMiss("video", "cards", 0, """{"Reason":"AdSystemNotReady"}""");

        Assert.Equal(
            (InitializingState.LoadingConfig, 3),
            (_ads.Debug.InitializingState, _ads.Debug.ConfiguredAdReferences.Count)
        );
        Assert.Equal([AdType.Reward], _misses);
        _platform.Await(starting);
        Assert.DoesNotContain(_platform.Logged, line => line.IsError);
    }

    [Fact]
    public void An_interstitial_stands_in_for_a_video_that_is_not_loaded()
    {
        _platform.Await(_ads.Initialize(Config() with { RVFallbackConfig = new() }));
        // Only the interstitial is filled, yet AwaitFill asks about "video": with RVFallbackConfig
        // set, a loaded interstitial counts as fill for it. The show then uses the interstitial's
        // unit and still offers the reward.
        _ads.BeginAdFill("inter");
        AwaitFill();
        var result = ShowVideo();
        Assert.Equal(("inter-unit", true), (result.AdDetails?.AdUnitIdentifier, result.RewardAvailable));
    }

    [Fact]
    public void Hiding_cancels_a_waiting_banner_show_but_not_the_next_one()
    {
        Start(Config());
        var first = _ads.ShowBannerAd("banner", "home", default, GameOverrideFrequency.WantsToShow);
        _ads.HideBannerAd("banner");
        var second = _ads.ShowBannerAd("banner", "level", default, GameOverrideFrequency.WantsToShow);
        _ads.BeginAdFill("banner");
        // The banner is filled only after the hide, so both shows were waiting when it came.
        // Awaiting them together also requires the hidden one to end without an exception.
        _platform.Await(Task.WhenAll(first, second), 2);
        var banner = Network.Banner["banner-unit"];
        Assert.Equal((true, "level"), (banner.IsShowing, banner.Placement));
    }

    [Fact]
    public void Disposing_during_start_up_cancels_it_and_a_second_dispose_does_nothing()
    {
        var service = (MaxAdsService)_ads;
        var starting = service.Initialize(Config());
        service.Dispose();
        Assert.ThrowsAny<OperationCanceledException>(() => _platform.Await(starting, 2));
        Assert.Equal(InitializedState.InitializationCancelled, service.InitializedState);
        service.Dispose();
        // The second dispose is silent, but using the service afterwards throws.
        Assert.Equal(
            MaxAdsException.Name("ObjectDisposed"),
            Assert.Throws<BwException>(() => service.IsAdFilled("video")).Name
        );
    }

    [Fact]
    public void The_ad_page_shows_its_info_at_once_and_the_rest_once_the_library_has_started()
    {
        var page = new Corvane.DebugPanels.MenuDebugPage("MaxAds");
        new DebugPanels.MaxAdsDebugPanel().ComposePage(page, _platform.App);
        // Composed before the service starts, so only the groups that need no configuration are
        // there; the others join this same page later.
        Assert.Equal(["Notifications", "Info"], page.Groups.Select(group => group.GroupName));

        Start(Config());
        _platform.Host.Run(0.1);
        var names = page.Groups.Select(group => group.GroupName).ToList();
        Assert.Equal(["Notifications", "Info", "Config", "Events", "Ad - video"], names.Take(5));
        Assert.Contains("Bid Floor Manager", names);
        Assert.Equal(["Debug", ""], names.TakeLast(2));
    }

    void IMaxAdsServiceEvents.AdLoadRequest(AdInformation adInfo, int retryCount, string? contextJson) =>
        _loadTimes.Add(Time.RealElapsed);

    void IMaxAdsServiceEvents.AdShowMiss(AdType adType, string placement, int retryCount, string reason) =>
        _misses.Add(adType);

    void IDisposable.Dispose() => _platform.Dispose();

    /// <summary>
    /// One ad of each type, built anew per call so that a test can vary its copy using "with".
    /// </summary>
    private static MaxAdsServiceConfig Config() =>
        new()
        {
            AmazonAPSAppId = "app",
            DefaultFillManagerConfig = new()
            {
                AdReferenceIdToAdFillInfo = new()
                {
                    ["video"] = new("video-unit", AdType.Reward, AdPosition.Centered, "video-slot"),
                    ["inter"] = new("inter-unit", AdType.Interstitial, AdPosition.Centered, "inter-slot"),
                    ["banner"] = new("banner-unit", AdType.Banner, AdPosition.TopCenter, "banner-slot"),
                },
            },
        };

    /// <summary>
    /// Fills the video only; a test that needs the banner or the interstitial begins that fill
    /// itself.
    /// </summary>
    private void Start(MaxAdsServiceConfig config)
    {
        _platform.Await(_ads.Initialize(config));
        _ads.BeginAdFill("video");
    }

    private void StartFilled()
    {
        Start(Config());
        AwaitFill();
    }

    /// <summary>
    /// Checks the fill frame by frame and gives up after 2 seconds.
    /// </summary>
    private void AwaitFill() => _platform.Await(FrameLoop.WaitUntil(() => _ads.IsAdFilled("video")), 2);

    private ShowAdTaskResult ShowVideo() => _platform.Await(_ads.ShowRewardedAd("video", "cards"));
}
