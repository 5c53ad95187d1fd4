/*
 * Checks how level completions travel from LxBaseworkAnalyticsReporter to the crash SDK's front
 * end and to attribution, and how those local SDKs write their events to files. Tests wire a real
 * reporter to real or recording ends and then read the files, the log or the recorded names. Order
 * matters: a front end takes events once Init has finished, and attribution writes once it is
 * started and no first-session delay is running.
 */
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class SdkFrontEndTests : AppTest
{
    [Fact]
    public void ALevelsEventIsDroppedBeforeTheSdkStartsAndCarriesThePlayerAfter()
    {
        var sdk = new CrashReportSdk();
        var frontEnd = new LxFirebaseWrapper(sdk);
        var reporter = new LxBaseworkAnalyticsReporter(
            App,
            new LxNoopBaseworkAnalyticsReporter(),
            new LxAdjustSDK(App),
            frontEnd
        );
        // The player id is set before Init and must still be on the lines written afterwards.
        frontEnd.SetUserId("p1");
        reporter.LevelComplete(1);
        Await(frontEnd.Init());
        reporter.LevelComplete(2);
        reporter.LevelComplete(5);

        // Assert.Collection demands exactly two lines. Level 1 came before Init and is lost, not
        // queued, and level 2 leaves no line although the SDK is running by then.
        Assert.Collection(
            File.ReadAllLines(sdk.Events.FilePath),
            line => Assert.Contains("login", line),
            line => Assert.Matches("level_5_complete.*p1", line)
        );
    }

    [Fact]
    public void TheGameRunsAsItsAndroidBuildSoAWonLevelSendsAndroidsTokens()
    {
        const string marker = "LxAdjustSDK > TrackEvent > ";
        var handed = new List<string>();
        void Record(LogMessage message)
        {
            // The pattern keeps the position in at while testing that the marker was found, since
            // IndexOf gives -1 otherwise. What follows the marker is the token.
            if (message.Text.IndexOf(marker, StringComparison.Ordinal) is var at and >= 0)
                handed.Add(message.Text[(at + marker.Length)..]);
        }

        var sdk = new CrashReportSdk();
        var frontEnd = new LxFirebaseWrapper(sdk);
        var reporter = new LxBaseworkAnalyticsReporter(
            App,
            new LxNoopBaseworkAnalyticsReporter(),
            new LxAdjustSDK(App),
            frontEnd
        );
        Await(frontEnd.Init());
        AttributionSdk.Start(new("app", AttributionEnvironment.Sandbox));
        // Log.Received outlives this test, so the finally block must take the handler off even
        // when a call throws; otherwise it would go on recording.
        Log.Received += Record;
        try
        {
            reporter.LevelComplete(1);
            reporter.AnyLevelComplete();
        }
        finally
        {
            Log.Received -= Record;
        }

        Assert.Equal("app-a", new LxAdjustConfig { AndroidAppToken = "app-a", IOSAppToken = "app-i" }.AppToken);
        // The tokens are checked twice: here as handed over, according to the log, and below as
        // written to the attribution file.
        Assert.Equal(["level1-a", "anylevel-a"], handed);
        var sent = File.ReadAllText(AttributionSdk.Sink.FilePath);
        Assert.Contains("\"level1-a\"", sent);
        Assert.DoesNotContain("-i\"", sent);
        Assert.Contains("level_1_complete", File.ReadAllText(sdk.Events.FilePath));
    }

    [Fact]
    public void OnlyAnEntryWithoutAnEventIdIsSkippedAndTheFirstEntryOfALevelCounts()
    {
        var document = new VtJsonSerializer().Deserialize<LxAdjustEventsConfig>(
            """
            { "levelCompleteEvents": [
                { "level": 2, "androidCode": "a2", "iOSCode": "i2" },
                { "level": 3, "eventId": "", "androidCode": "a3" },
                { "level": 3, "eventId": "level_3_again" },
                { "level": 4, "eventId": "level_4_complete" }
            ] }
            """
        );
        // The reporter looks up its levels in the app's config, so the parsed entries are put
        // there before any level is completed.
        App.Configs.GetAdjustEventsList().LevelCompleteEvents = document.LevelCompleteEvents;
        var sent = new SentEvents();
        var reporter = new LxBaseworkAnalyticsReporter(
            App,
            new LxNoopBaseworkAnalyticsReporter(),
            new LxAdjustSDK(App),
            sent
        );
        foreach (var level in new[] { 2, 3, 4 })
            reporter.LevelComplete(level);

        // Level 2 has no event id and is skipped. Level 3 has an empty one, which still counts, so
        // its first entry is logged and "level_3_again" is not reached.
        Assert.Equal(["", "level_4_complete"], sent.Names);
    }

    [Fact]
    public void AReporterWithNothingBehindItHasNoReadyRouteAndGivesNoEventId()
    {
        var noop = new LxNoopBaseworkAnalyticsReporter();
        var reporter = new LxBaseworkAnalyticsReporter(App, noop, new LxAdjustSDK(App), new LxFirebaseWrapper(new()));
        var probe = CustomEventBuilder.Create("probe").Build();

        Assert.Equal((null, null), (noop.ReadyEndPoint, noop.Track(probe)));
        // The reporter passes on the null endpoint and null event id of the reporter behind it
        // instead of making up its own.
        Assert.Equal((null, null), (reporter.ReadyEndPoint, reporter.Track(probe)));
    }

    [Fact]
    public void AttributionWritesNothingUntilTheFirstSessionsDelayEnds()
    {
        // An event tracked before Start is kept. Starting with the delay on still creates no file,
        // and ending the delay writes the kept event.
        AttributionSdk.TrackEvent(new("early"));
        AttributionSdk.Start(new("app", AttributionEnvironment.Sandbox) { IsFirstSessionDelayEnabled = true });
        Assert.False(File.Exists(AttributionSdk.Sink.FilePath));

        AttributionSdk.EndFirstSessionDelay();
        Assert.Contains("early", File.ReadAllText(AttributionSdk.Sink.FilePath));
    }

    [Fact]
    public void ASinkKeepsItsNewestLinesWithinTwiceItsCap()
    {
        var sink = new LocalSink("capped", maxFileBytes: 500);
        for (var i = 0; i < 100; i++)
            sink.Write($"line{i}");

        // Summing the files whose names begin with "capped" includes any that were rolled aside,
        // so the bound of 1000 bytes, twice the cap, covers them together.
        Assert.InRange(new FileInfo(sink.FilePath).Directory!.GetFiles("capped*").Sum(file => file.Length), 500, 1000);
        Assert.Contains("line99", File.ReadAllText(sink.FilePath));
    }

    /// <summary>
    /// Records event names in call order and drops their parameters. It counts as initialised from
    /// the start, so a test using it needs no Init.
    /// </summary>
    private sealed class SentEvents : IFirebase
    {
        public List<string> Names { get; } = [];

        public bool IsInitialized => true;

        public void LogEvent(string name) => Names.Add(name);

        public void LogEvent(string name, IReadOnlyDictionary<string, string> stringParameters) => Names.Add(name);

        public void LogEvent(string name, CrashReportParameter[] parameters) => Names.Add(name);
    }
}
