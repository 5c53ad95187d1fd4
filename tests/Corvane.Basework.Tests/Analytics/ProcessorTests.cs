/*
 * Follows events from Track through the processors to the publishers and checks what is added,
 * held back or dropped on the way. The list Published is itself a publisher, so it shows events as
 * they leave the processors, before any upload. Time moves only as the tests run or step the host,
 * and SetMinimized switches between foreground and background, which the timing tests use to tell
 * the two kinds of time apart. Other tests call from a second thread, or use processors that were
 * never initialized or that throw.
 */
using System.Reflection;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class ProcessorTests : AnalyticsTest
{
    /// <summary>
    /// The tolerance in seconds for times that are measured over whole frames.
    /// </summary>
    private const double Frames = 0.1;

    [Fact]
    public void AFreshInstallIsAnnouncedOnceAndNumberingGoesOnAfterARestart()
    {
        var player = Platform.LogIn(config => config.CustomAnalyticsPublishers.Add(Published)).Account?.PlayerId;
        Start();
        Track();

        Assert.Single(Published.OfType<FirstBootEvent>());
        Assert.Single(Published.OfType<DeviceInfoEvent>());
        // The numbers must run from 1 without gap or repeat. They are sorted first because events
        // need not be published in the order of their numbers.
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
        // Rules out that the comparison below passes merely because both values are zero.
        Assert.True(Runtime.StartedAfterSeconds > 0);
        Assert.Equal(Runtime.StartedAfterSeconds, start.numberValue);
    }

    [Fact]
    public void TrackingFromAnotherThreadStampsACopyAndProcessesItInTheNextFrame()
    {
        Start();
        var built = CustomEventBuilder.Create("probe").Build();
        // The property is read on the test's thread, so that only Track itself runs on the other
        // one.
        var analytics = Analytics;
        var tracking = new Thread(() => analytics.Track(built));
        tracking.Start();
        // Track has returned once the thread is joined, so the missing probe means that it waits
        // for a frame and not that the thread was slow.
        tracking.Join();
        Assert.DoesNotContain(Published, e => e.eventName == "probe");

        Platform.Host.Step();

        Assert.NotNull(Assert.Single(Published, e => e.eventName == "probe").eventId);
        // The id is put on a copy; the caller's event stays unstamped. Events that are refused
        // outright, here null and a blank name, return an empty id.
        Assert.Null(built.eventId);
        Assert.Equal(("", ""), (Analytics.Track(null), Track(" ")));
    }

    /// <summary>
    /// The blank name is caught by a check, whereas "unwritable" fails only when its data is
    /// written. Both must name the event in the error line.
    /// </summary>
    [Theory]
    [InlineData(" ", "Invalid param: 'eventName' is null or empty; Dropped Event")]
    [InlineData("unwritable", "OnTrack Exception in Internal Provider: ")]
    public void AnEventThatCannotBeWrittenIsStillNamedInItsErrorLine(string name, string error)
    {
        Start();
        var analyticEvent = new CustomEvent(name) { EventData = { ["odd"] = new AnalyticData(Guid.Empty) } };

        Analytics.Track(analyticEvent);

        var line = Assert.Single(Platform.Logged, line => line.Text.Contains(error));
        Assert.True(line.IsError);
        Assert.Contains($" => eventName:{name},eventId:", line.Text);
        // The error must be handled where it arises; these texts would mean that it had escaped to
        // an outer handler.
        Assert.DoesNotContain(
            Platform.Logged,
            line => line.Text.Contains("] Track Exception") || line.Text.Contains("ProcessEvent Exception")
        );
        Assert.DoesNotContain(Published, e => e.eventName == name);
    }

    [Fact]
    public void ALevelIsTimedWithoutItsPausesAndMarksTheEventsInsideIt()
    {
        Start();
        Platform.Host.RunUntil(() => Platform.App.Jwt.AccessToken is not null);
        Analytics.Track(GameLevelEventBuilder.CreateStart("main", 12).Build());
        // Each pass lets 2 seconds go by and then changes the state. The seconds before the pause
        // and after the unpause count, those between them do not, so the level takes 4 of the 6.
        foreach (var state in new[] { LevelStates.Pause, LevelStates.Unpause, LevelStates.Complete })
        {
            Track("inside");
            Run(2);
            Analytics.Track(GameLevelEventBuilder.Create(state).Build());
        }
        Track("after");

        // The completing event is built from its state alone; track, level and instance id must
        // have been carried over from the start event.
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
        // The event "b" closes the group: 1 second in the app and 4 with the background. The next
        // event of the group, "c", starts again at 0.
        Analytics.Track(
            TimingEventBuilder.Create("g", "b").WithTimingControl(TimingEventControlType.EndOfGroupTimer).Build()
        );
        // Detail is finer than the level tracked here, so this event must not show up in the list
        // below.
        Analytics.Track(
            TimingEventBuilder.Create("g", "dropped").WithTrackLevel(TimingEventTrackingLevel.detail).Build()
        );
        Analytics.Track(TimingEventBuilder.Create("g", "c").OverrideActionElapsedSec(7, 8).Build());

        var resumed = Published.OfType<AppEvent>().Last();
        // Total time less time in the app leaves just the 3 seconds in the background.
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
    public void AnAppStartedWithoutFocusCountsNoTimeInTheAppUntilItGetsIt()
    {
        // Minimized while the client is being configured, so the app has no focus from the outset.
        Start(_ => Application.SetMinimized(true));
        Run(2);
        Application.SetMinimized(false);
        Run(1);

        // The process's own time before the engine started is start-up too, and counts as in the app.
        var (inApp, total) = TimingEventProcessor.TimeProvider.SinceStartup;
        var beforeTheEngine = Runtime.StartedAfterSeconds;
        Assert.True(beforeTheEngine > 0);
        Assert.Equal((1, 3), (Math.Round(inApp - beforeTheEngine), Math.Round(total - beforeTheEngine)));
    }

    [Fact]
    public void TimingsAreReportedToTheTickNotRounded()
    {
        Start();
        Analytics.Track(TimingEventBuilder.Create("g", "a").Build());
        Platform.Host.Step();
        Analytics.Track(TimingEventBuilder.Create("g", "b").Build());

        // One frame of about 17 ms lies between the two events. A value that differs from itself
        // rounded to three decimals has kept more than whole milliseconds.
        var elapsed = Published.OfType<TimingEvent>().Last().actionElapsedSec!.Value;
        Assert.InRange(elapsed, 0.001, 0.1);
        Assert.NotEqual(Math.Round(elapsed, 3), elapsed);
    }

    [Fact]
    public void AProcessorUsedBeforeItIsInitializedRefusesEveryOperation()
    {
        Start();
        var probe = CustomEventBuilder.Create("probe").Build();
        // These are made directly and never handed to the service, so none of them has been
        // initialized.
        AnalyticEventProcessor[] processors =
        [
            new GameLevelEventProcessor(),
            new AccessTokenProcessor(),
            new AppEventProcessor(),
            new StandardEventProcessor(),
            new ScreenViewEventProcessor(),
            new TimingEventProcessor(),
            new AutoFlushEventProcessor(),
            new FreshInstallEventProcessor(),
        ];
        foreach (var processor in processors)
        {
            Action<AnalyticEvent>[] operations =
            [
                e => processor.ShouldProcessEvent(e),
                processor.ProcessEvent,
                processor.FinalizeEvent,
            ];
            // The message carries the concrete type's name, so an operation that skips the check,
            // or fails for another reason, is found out.
            foreach (var operation in operations)
                Assert.Equal(
                    $"trying to call api on {processor.GetType().Name} before it is initialized",
                    Assert.Throws<InvalidOperationException>(() => operation(probe)).Message
                );
        }
    }

    [Fact]
    public void WithoutALevelProcessorTheLevelStateKnowsNothingAndIsLookedUpOnce()
    {
        // The service answers each call with null, so the tracker finds no level processor behind
        // it.
        var tracker = new AnalyticsDataTracker(DispatchProxy.Create<IAnalyticsService, NoAnalytics>());
        var level = tracker.GameLevel;

        // The same object comes back the second time, so the lookup is not repeated.
        Assert.Same(level, tracker.GameLevel);
        Assert.Equal(
            (null, null, null, null, 0.0),
            (level.LevelState, level.TrackName, level.LevelId, level.ChapterId, level.LevelElapsedSec)
        );
    }

    [Fact]
    public void AStartUpClockRestartedInTheBackgroundCountsNoTimeInTheApp()
    {
        Start();
        Application.SetMinimized(true);
        Run(1);
        // The restart happens 1 second into the background. Only the 2 seconds after it are
        // counted, and none of them as time in the app.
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
        // A second node would pass each change of focus on twice.
        Assert.Single(Stage.Persistent.Children, node => node.Name == TimeProviderFocusPublisher.NodeName);
        var before = TimingEventProcessor.TimeProvider.StartupElapsedInAppSec;
        Application.SetMinimized(true);
        Run(2);
        Application.SetMinimized(false);

        var inApp = TimingEventProcessor.TimeProvider.StartupElapsedInAppSec;
        var total = TimingEventProcessor.TimeProvider.StartupElapsedIncludeBackgroundTimeSec;
        // The 2 seconds in the background may add no more than the tolerance to the time in the
        // app, while the total must pull ahead by nearly all of them.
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
        // The second ready is dropped together with the timing event that goes with it, so both
        // checks below find one.
        Analytics.Track(AppEventBuilder.Create(AppEvent.AppStates.ready).Build());

        var ready = Assert.Single(Published, e => e is AppEvent { appState: AppEvent.AppStates.ready });
        // The screen was set by an earlier event, and the cohort comes from the injected data;
        // both are put on events that follow.
        Assert.Equal(("shop", "b"), (ready.currentScreenName, ready.EventData.GetString("cohort")));
        Assert.Single(Published, e => e is TimingEvent { actionName: "ready" });
    }

    [Fact]
    public void AFailingProcessorOrPublisherCostsNoEvent()
    {
        Start(config => config.CustomEventProcessors = [new Faulty()]);
        // Published is taken out and registered again behind the faulty publisher. In its old
        // place it would get the event before the failure and prove nothing.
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
    public void TheHeartbeatReportsFramesAndFreeMemoryAsTheServerTakesIt()
    {
        Start(config => config.AppPerformanceHeartbeatSec = 2);
        Application.RaiseLowMemory();
        Run(5);

        var beats = Published.OfType<AppPerformanceEvent>().Where(e => e.action == "heartbeat").ToList();
        // With a beat every 2 seconds, a run of 5 seconds holds two, at about 2 and 4.
        Assert.Equal(2, beats.Count);
        // A frame of a sixtieth of a second lasts 16.67 ms, reported as 17. The memory warning
        // came before the first beat and is still counted in the second.
        Assert.Equal((17, 1), (beats[1].maxFrameTimeMs, beats[1].memoryWarnings));
        // Megabytes of the machine less bytes of the heap: the server's reports expect the raw difference.
        Assert.Equal(Device.MemoryMb - beats[1].memoryFootprintEnd, beats[1].memoryFreeEnd);
        Assert.Equal((Device.BatteryLevel, Device.BatteryStatus), (beats[1].batteryLevel, beats[1].batteryStatus));
    }

    [Fact]
    public void AProfileIsReportedOnTheMainThreadOnly_AndAnUnknownOneIsOnlyWarnedOfFromAnyThread()
    {
        Start(config => config.AppPerformanceHeartbeatEnabled = false);
        var performance = Analytics.AppPerformance;
        performance.TrackBegin("probe");
        (string? Id, Exception? Error) unknown = default,
            known = default;
        // The results are put into locals and checked after the join, because a failed assertion
        // on this thread would not reach the test runner as a test failure.
        var other = new Thread(() =>
        {
            unknown = Attempt("gone");
            known = Attempt("probe");
        });
        other.Start();
        other.Join();

        // An unknown profile returns nothing and throws nothing, even off the main thread, so its
        // key is looked up before the thread is checked.
        Assert.Equal((null, null), unknown);
        Assert.Contains(
            Platform.Logged,
            line => line.Text.EndsWith("App health Snapshot not Completed because the key didn't exist: gone")
        );
        Assert.Equal("You can only call this method from the main thread", known.Error?.Message);
        // The refused report left the profile open, to be reported from the main thread.
        Assert.NotNull(performance.TrackAndRemoveProfile("probe", null));
        Assert.Single(Published.OfType<AppPerformanceEvent>(), e => e.action == "probe");

        (string?, Exception?) Attempt(string action)
        {
            // The exception is handed back as a value, since one that leaves a thread unhandled
            // ends the whole process.
            try
            {
                return (performance.TrackAndRemoveProfile(action, null), null);
            }
            catch (InvalidOperationException error)
            {
                return (null, error);
            }
        }
    }

    /// <summary>A service that answers every question with nothing.</summary>
    public class NoAnalytics : DispatchProxy
    {
        /// <summary>
        /// For a member that returns a value type, the proxy turns null into that type's default.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }

    /// <summary>
    /// Serves as processor and publisher alike. As a processor it already throws when asked whether
    /// it wants the event.
    /// </summary>
    private sealed class Faulty : AnalyticEventProcessor, IAnalyticsEventPublisher
    {
        public override bool ShouldProcessEvent(AnalyticEvent analyticEvent) => throw new InvalidOperationException();

        public void OnTrack(AnalyticEvent analyticEvent) => throw new InvalidOperationException();

        public void OnFlush() => throw new InvalidOperationException();
    }
}
