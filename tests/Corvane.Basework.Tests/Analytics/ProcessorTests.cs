using Motor;

namespace Corvane.Basework.Tests;

public sealed class ProcessorTests : AnalyticsTest
{
    private const double Frames = 0.1;

    [Fact]
    public void AFreshInstallIsAnnouncedOnceAndNumberingGoesOnAfterARestart()
    {
        var player = Platform.LogIn(config => config.CustomAnalyticsPublishers.Add(Published)).Account?.PlayerId;
        Start();
        Track();

        Assert.Single(Published.OfType<FirstBootEvent>());
        Assert.Single(Published.OfType<DeviceInfoEvent>());
        Assert.Equal(Enumerable.Range(1, Published.Count), Published.Select(e => (int)e.eventSequenceId!).Order());
        Assert.Equal((player, "1.2.3"), (Published[^1].playerId, Published[^1].appVersion));
    }

    [Fact]
    public void TheStartTimingIsTheTimeThatTheProcessTookToReachTheEngine()
    {
        Start();
        Track();

        var start = Assert.Single(
            Published.OfType<TimingEvent>(),
            e => (e.groupName, e.actionName) == ("bw.core", "start")
        );
        Assert.True(Runtime.StartedAfterSeconds > 0);
        Assert.Equal(Runtime.StartedAfterSeconds, start.numberValue);
    }

    [Fact]
    public void TrackingFromAnotherThreadStampsACopyAndProcessesItInTheNextFrame()
    {
        Start();
        var built = CustomEventBuilder.Create("probe").Build();
        var analytics = Analytics;
        var tracking = new Thread(() => analytics.Track(built));
        tracking.Start();
        tracking.Join();
        Assert.DoesNotContain(Published, e => e.eventName == "probe");

        Platform.Host.Step();

        Assert.NotNull(Assert.Single(Published, e => e.eventName == "probe").eventId);
        Assert.Null(built.eventId);
        Assert.Equal(("", ""), (Analytics.Track(null), Track(" ")));
    }

    [Fact]
    public void ALevelIsTimedWithoutItsPausesAndMarksTheEventsInsideIt()
    {
        Start();
        Platform.Host.RunUntil(() => Platform.App.Jwt.AccessToken is not null);
        Analytics.Track(GameLevelEventBuilder.CreateStart("main", 12).Build());
        foreach (var state in new[] { LevelStates.Pause, LevelStates.Unpause, LevelStates.Complete })
        {
            Track("inside");
            Run(2);
            Analytics.Track(GameLevelEventBuilder.Create(state).Build());
        }
        Track("after");

        var (start, complete) = (Published.OfType<GameLevelEvent>().First(), Published.OfType<GameLevelEvent>().Last());
        Assert.Equal(4, complete.levelElapsedSec!.Value, Frames);
        Assert.Equal(
            ("main", 12, start.levelInstanceId),
            (complete.trackName, complete.levelId, complete.levelInstanceId)
        );
        Assert.Equal(start.levelInstanceId, Published.Last(e => e.eventName == "inside").levelInstanceId);
        Assert.Null(Published[^1].levelInstanceId);
    }

    [Fact]
    public void TimeInTheBackgroundIsToldApartFromTimeInTheApp()
    {
        Start();
        Analytics.Track(TimingEventBuilder.Create("g", "a").Build());
        Run(1);
        Application.SetMinimized(true);
        Run(3);
        Application.SetMinimized(false);
        Analytics.Track(
            TimingEventBuilder.Create("g", "b").WithTimingControl(TimingEventControlType.EndOfGroupTimer).Build()
        );
        Analytics.Track(
            TimingEventBuilder.Create("g", "dropped").WithTrackLevel(TimingEventTrackingLevel.detail).Build()
        );
        Analytics.Track(TimingEventBuilder.Create("g", "c").OverrideActionElapsedSec(7, 8).Build());

        var resumed = Published.OfType<AppEvent>().Last();
        Assert.Equal(3, (resumed.appElapsedSec - resumed.appElapsedActiveSec)!.Value, Frames);
        Assert.Equal(0, resumed.appStateElapsedActiveSec!.Value, Frames);
        Assert.Equal(
            [("a", 0, 0, false), ("b", 1, 4, false), ("c", 0, 0, true)],
            Published
                .OfType<TimingEvent>()
                .Where(e => e.groupName == "g")
                .Select(e =>
                    (
                        e.actionName,
                        Math.Round(e.groupElapsedSec!.Value),
                        Math.Round(e.groupElapsedSecIncBackground!.Value),
                        e.overridden == true
                    )
                )
        );
    }

    [Fact]
    public void AStartUpClockRestartedInTheBackgroundCountsNoTimeInTheApp()
    {
        Start();
        Application.SetMinimized(true);
        Run(1);
        TimingEventProcessor.TimeProvider.ResetStartupTimingToNow();
        Run(2);
        Application.SetMinimized(false);

        var (inApp, total) = TimingEventProcessor.TimeProvider.SinceStartup;
        Assert.Equal((0, 2), (Math.Round(inApp), Math.Round(total)));
    }

    [Fact]
    public void PausesReachTheStartUpClockThroughOneNodeThatOutlivesTheScenes()
    {
        Start();
        Assert.Single(Stage.Persistent.Children, node => node.Name == TimeProviderFocusPublisher.NodeName);
        var before = TimingEventProcessor.TimeProvider.StartupElapsedInAppSec;
        Application.SetMinimized(true);
        Run(2);
        Application.SetMinimized(false);

        var inApp = TimingEventProcessor.TimeProvider.StartupElapsedInAppSec;
        var total = TimingEventProcessor.TimeProvider.StartupElapsedIncludeBackgroundTimeSec;
        Assert.Equal(before, inApp, Frames);
        Assert.True(total - inApp >= 2 - Frames);
    }

    [Fact]
    public void ReadyPassesOnceAndAScreenStaysCurrent()
    {
        Start();
        Analytics.GameInjectedData["cohort"] = "b";
        Analytics.Track(ScreenViewEventBuilder.Create("shop").Build());
        Analytics.Track(AppEventBuilder.Create(AppEvent.AppStates.ready).Build());
        Analytics.Track(AppEventBuilder.Create(AppEvent.AppStates.ready).Build());

        var ready = Assert.Single(Published, e => e is AppEvent { appState: AppEvent.AppStates.ready });
        Assert.Equal(("shop", "b"), (ready.currentScreenName, ready.EventData.GetString("cohort")));
        Assert.Single(Published, e => e is TimingEvent { actionName: "ready" });
    }

    [Fact]
    public void AFailingProcessorOrPublisherCostsNoEvent()
    {
        Start(config => config.CustomEventProcessors = [new Faulty()]);
        Analytics.UnregisterEventPublisher(Published);
        Analytics.RegisterEventPublisher(new Faulty());
        Analytics.RegisterEventPublisher(Published);

        var id = Track();
        Analytics.Flush();
        Deliver();

        Assert.Contains(Published, e => e.eventId == id);
        Assert.Single(Received("probe"));
    }

    [Fact]
    public void TheHeartbeatReportsFramesAndFreeMegabytes()
    {
        Start(config => config.AppPerformanceHeartbeatSec = 2);
        Application.RaiseLowMemory();
        Run(5);

        var beats = Published.OfType<AppPerformanceEvent>().Where(e => e.action == "heartbeat").ToList();
        Assert.Equal(2, beats.Count);
        Assert.Equal((17, 1), (beats[1].maxFrameTimeMs, beats[1].memoryWarnings));
        Assert.InRange(beats[1].memoryFreeEnd!.Value, 1, Device.MemoryMb);
        Assert.Equal((Device.BatteryLevel, Device.BatteryStatus), (beats[1].batteryLevel, beats[1].batteryStatus));
    }

    private sealed class Faulty : AnalyticEventProcessor, IAnalyticsEventPublisher
    {
        public override bool ShouldProcessEvent(AnalyticEvent analyticEvent) => throw new InvalidOperationException();

        public void OnTrack(AnalyticEvent analyticEvent) => throw new InvalidOperationException();

        public void OnFlush() => throw new InvalidOperationException();
    }
}
