/*
 * Runs CmdGetRemoteConfigs against a test platform and checks whether the answer comes from the
 * server, the cache or the embedded configs. The constructor defines one experiment and one config
 * before a client starts, and the tests then log in, run the command and stop or restart the
 * backend around it. Timing cases run on the frame loop, so they wait through Platform.Await.
 * AnswersAtTheLimit wraps the real service for the one case where answer and time limit must
 * coincide.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Basework.Tests;

public sealed class GetRemoteConfigsTests : RemoteConfigTest
{
    /// <summary>
    /// These values show up any reparsing, because the tests compare the text as a whole: 1.10
    /// could lose its zero, the date its offset, and 1e40 is beyond the range of decimal.
    /// </summary>
    private const string Cheap = """{"Cost":1.10,"From":"2030-01-01T00:00:00+02:00","Far":1e40}""";

    public GetRemoteConfigsTests()
    {
        Define("experiments", """[{ "id": "price", "treatmentGroups": [{ "id": "cheap" }] }]""");
        // With two dollar signs only double braces are filled in, so the single braces stay
        // literal JSON. A player enrolled in price:cheap gets the variant's data, others the base
        // {"Cost":2}.
        Define(
            "configs",
            $$"""[{ "id": "shop", "data": {"Cost":2}, "variants": [{ "id": "cheap", "filters": { "enrollments": ["price:cheap"] }, "data": {{Cheap}} }] }]"""
        );
    }

    [Fact]
    public void AnExperimentsConfigReachesTheClientAndIsServedFromTheCacheWhenTheBackendIsDown()
    {
        Platform.LogIn();
        // With enrolment off, the filter on the variant does not match and the base data comes
        // back. The default command that follows enrolls the player and gets the cheap variant.
        Assert.Equal("""{"Cost":2}""", Text(Run(new() { Query = new("global"), Enroll = false }).QueryResult, "shop"));
        var online = Run();
        Assert.Equal((RemoteConfigSource.ServerData, Cheap), (online.Source, Text(online.QueryResult, "shop")));
        Assert.Equal(["price:cheap"], online.QueryResult.ConfigDict["shop"].Meta?.Filters?.Enrollments);

        Platform.StopBackend();
        // A client started with the backend down has only stored state to go by. The enrolment
        // must be back before the query runs, as the equal hashes below show that the offline
        // query is the same one.
        Platform.StartClient();
        Assert.Equal("price:cheap", Describe(Platform.App.Experiments.Enrollments));
        var offline = Run();

        Assert.Equal((RemoteConfigSource.CachedData, Cheap), (offline.Source, Text(offline.QueryResult, "shop")));
        Assert.Equal(online.QueryResult.QueryHash, offline.QueryResult.QueryHash);
    }

    [Fact]
    public void AfterARestartTheCacheStillKnowsTheQueryAndTheServerLeavesTheDataOut()
    {
        // JSON alone would blur these kinds: 5 and 5L are both written as 5, and the text looks
        // like a date. If one came back from disk as another type, the query would no longer match
        // its cached entry.
        static CmdGetRemoteConfigs Command() =>
            new()
            {
                Parameters =
                {
                    ["level"] = 5,
                    ["big"] = 5L,
                    ["ratio"] = 0.1f,
                    ["text"] = "2030-01-01T00:00:00Z",
                    ["at"] = DateTime.UnixEpoch,
                },
            };
        Platform.LogIn();
        var first = Run(Command()).QueryResult;
        Platform.LogIn();
        var reply = "";
        // Subscribed after the second log-in, so that it listens to the app that runs the second
        // query. Requests to other addresses leave the captured reply as it was.
        Platform.App.Network.RequestCompleted += (request, response, _, _, _) =>
            reply = request.Url.EndsWith("/query") ? response.ServerResponse.Result : reply;

        var second = Run(Command()).QueryResult;

        // The indexer gives null only when the property is absent, so the server sent no data. The
        // text compared next must therefore come from the cache.
        Assert.Null(JObject.Parse(reply)["configs"]!["shop"]!["variants"]!["cheap"]!["data"]);
        Assert.Equal((first.QueryHash, Cheap), (second.QueryHash, Text(second, "shop")));
        Assert.Single(Platform.App.RemoteConfig.Cache);
    }

    /// <summary>
    /// Under a soft limit the command gives up waiting but the request lives on and its answer is
    /// cached. Under a hard limit the request is cancelled and the cache stays empty.
    /// </summary>
    [Theory]
    [InlineData(false, "finish-after-timeout", 1)]
    [InlineData(true, "finish-cancelled-timeout", 0)]
    public void ALateAnswerIsCachedOnlyAfterASoftTimeout(bool hard, string outcome, int cached)
    {
        Platform.LogIn();
        // With the backend down and nothing cached yet, the time limit is sure to pass first and
        // only the embedded configs are left.
        Platform.StopBackend();
        var result = Run(new() { RemoteCancelIfTimeoutReached = hard });
        Assert.Equal((RemoteConfigSource.Embedded, "none"), (result.Source, result.QueryResult.QueryHash));
        Assert.Same(result.QueryResult, Assert.Single(Platform.App.RemoteConfig.RemoteConfigsInUse));

        Platform.StartBackend();
        // The delay is in seconds, which gives the outstanding request time to end once the
        // backend is back.
        Platform.Await(Motor.FrameLoop.DelayUnscaled(30));

        Assert.Contains(Platform.Logged, line => line.Text.Contains("remote config query " + outcome));
        Assert.Equal(cached, Platform.App.RemoteConfig.Cache.Count());
    }

    [Fact]
    public void AnAnswerThatComesAtTheTimeLimitItselfIsTooLateUnderAHardLimit()
    {
        // The wrapper's delay (2000 / 1000.0 = 2 seconds) and the command's limit must come from
        // this same number, or the two would no longer fall due together.
        const int limit = 2000;
        var services = new ServiceFactory<IServiceContext>(BaseworkApp.DefaultServiceFactory);
        // The inner service is created by the default factory. Asking the new factory for it would
        // lead back to this registration.
        services.Add<IRemoteConfigService>(c => new AnswersAtTheLimit(
            (IRemoteConfigService)BaseworkApp.DefaultServiceFactory.Create(typeof(IRemoteConfigService), c),
            limit
        ));
        Platform.StartClient(services: services);
        // The client is started by hand here to pass in the services, so the test has to wait for
        // the access token itself.
        Platform.Await(Platform.App.Jwt.WaitForAccessToken());

        var result = Run(new() { RemoteTimeoutInMilliseconds = limit, RemoteCancelIfTimeoutReached = true });

        Assert.NotEqual(RemoteConfigSource.ServerData, result.Source);
        Assert.Contains(Platform.Logged, line => line.Text.Contains("remote config query finish-cancelled-timeout"));
    }

    /// <summary>
    /// Holds the server's answer back until the command's own time limit is due, then hands it over from another
    /// thread, so that the command sees the answer and its limit both reached when it next looks.
    /// </summary>
    private sealed class AnswersAtTheLimit(IRemoteConfigService inner, int milliseconds)
        : IRemoteConfigService,
            IDisposable
    {
        /// <summary>
        /// Handlers go straight to the inner service, which is the one that raises the event.
        /// </summary>
        public event RemoteConfigsInUseChangedDelegate? RemoteConfigsInUseChanged
        {
            add => inner.RemoteConfigsInUseChanged += value;
            remove => inner.RemoteConfigsInUseChanged -= value;
        }

        public IRemoteConfigCache Cache => inner.Cache;
        public string ReadyEndPoint => inner.ReadyEndPoint;
        public IReadOnlyList<IQueryResult> RemoteConfigsInUse => inner.RemoteConfigsInUse;

        public void Initialize(IServiceContext context) => inner.Initialize(context);

        public void Dispose() => (inner as IDisposable)?.Dispose();

        public Task<IQueryResult> QueryAppScopedConfigs(QueryParams? queryParams, CancellationToken token = default) =>
            inner.QueryAppScopedConfigs(queryParams, token);

        public void NotifyUsingConfigs(IQueryResult configs) => inner.NotifyUsingConfigs(configs);

        public Task<IQueryResult> QueryConfigs(QueryParams? queryParams, CancellationToken token = default)
        {
            // Started before the command's own timer, with the same length, so both end in one frame.
            var due = Motor.FrameLoop.DelayUnscaled(milliseconds / 1000.0);
            // The caller's token is left out on purpose, so that reaching the hard limit cannot
            // cancel the inner query and the answer still arrives.
            var answer = inner.QueryConfigs(queryParams, CancellationToken.None);
            var late = new TaskCompletionSource<IQueryResult>();
            due.ContinueWith(
                _ =>
                {
                    // A thread of its own: a pool task waited for here could run inline on the main thread.
                    var other = new Thread(() => late.SetResult(answer.GetAwaiter().GetResult()));
                    other.Start();
                    // The continuation runs on the thread that completes the delay, and joining
                    // holds that thread until the answer is set. The command therefore cannot look
                    // in between.
                    other.Join();
                },
                TaskContinuationOptions.ExecuteSynchronously
            );
            return late.Task;
        }
    }

    [Fact]
    public void CancellingFailsTheCommandAndAnotherPlayersAnswerIsNeverServed()
    {
        Platform.LogIn();
        Run();
        // No server answer can get in before the cancellation while the backend is down.
        Platform.StopBackend();
        using var cancel = new CancellationTokenSource();
        var command = Platform.App.Execute(new CmdGetRemoteConfigs(), cancel.Token);
        cancel.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => Platform.Await(command));

        // A limit of zero leaves no time for the server, so the first player's cached answer is
        // used. Once that player is cleared, the same command must fall through to the embedded
        // configs.
        Assert.Equal(RemoteConfigSource.CachedData, Run(new() { RemoteTimeoutInMilliseconds = 0 }).Source);
        Platform.App.Identity.ClearCurrentPlayer();
        Assert.Equal(RemoteConfigSource.Embedded, Run(new() { RemoteTimeoutInMilliseconds = 0 }).Source);
    }

    [Fact]
    public void TheStepsOfAQueryAreReportedUnderOneIdAndAChangeIsAnnouncedOnce()
    {
        Platform.LogIn();
        var changes = 0;
        // The throwing listener is attached first. A plain event call would stop there, so the
        // count of one also shows that later listeners are still reached. The second query changes
        // no enrolment and adds nothing.
        Platform.App.Experiments.EnrollmentsChanged += _ => throw new InvalidOperationException("a faulty listener");
        Platform.App.Experiments.EnrollmentsChanged += _ => changes++;
        Run();
        Run(new() { Query = new("other") });
        Platform.Await(Motor.FrameLoop.DelayUnscaled(30));

        // An operationId may sit at any depth. The value's parent is its property and the parent
        // of that is the object which also holds "action". GroupBy keeps the order of first
        // appearance, so the order by id carries through to the joined steps.
        var events = Platform
            .InDatabase(db => db.Query<string>("SELECT json FROM analytics_events ORDER BY id"))
            .Select(JObject.Parse)
            .SelectMany(e => e.SelectTokens("$..operationId"))
            .Select(id => id.Parent!.Parent!);
        var operations = events
            .GroupBy(e => (string?)e["operationId"], e => (string?)e["action"])
            .Select(steps => string.Join(' ', steps));
        // The begin, query, cache and end steps share one id, while "using" and "snapshot" each
        // have their own. Later groups are not checked.
        Assert.Equal(["queryOpBegin query cache queryOpEnd", "using", "snapshot"], operations.Take(3));
        Assert.Equal(1, changes);
    }
}
