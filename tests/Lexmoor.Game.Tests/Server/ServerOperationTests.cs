/*
 * Starts backend hosts inside the test process through StartAsync, each with its own folder under
 * a temporary root, and drives them over HTTP and sockets. ServerClient plays the players, while
 * raw HttpClient and ClientWebSocket calls serve where a test must see a status code or a close
 * frame itself. The hosts log into one shared queue, which some tests search and Dispose prints at
 * the end. Whatever settles late is polled with WaitUntilAsync, and WaitForReadinessAsync builds
 * on it to follow the /ready answer. Databases come from TestDatabase or, where the server itself
 * is stopped, from a ThrowawayCluster.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Npgsql;
using Xunit.Abstractions;

namespace LexmoorSolitaire.Tests;

/// <summary>The backend run alone as a service: its pushes under a failing database server, its readiness, its stop.</summary>
public sealed class ServerOperationTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Shared by PostEventsAsync calls, so they reuse connections; the proxy is off so that a
    /// machine's proxy settings can't reroute requests to the local backend.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own root and
    /// the host folders beneath it never meet another test's.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("lexmoor-operation-").FullName;
    /// <summary>
    /// Concurrent because the hosts enqueue from their own threads while a test may be searching
    /// the lines.
    /// </summary>
    private readonly ConcurrentQueue<string> _logged = new();

    public void Dispose()
    {
        // Written here rather than as they arrive, so the log reaches the test's output after a
        // failed assertion too.
        foreach (var line in _logged)
            output.WriteLine(line);
        // Hosts held by a test's own await using are already down by now, since xUnit calls
        // Dispose after the test method has returned.
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public async Task EveryAnsweredChatMessageArrives_AfterALostListenAndARestartedDatabaseServer()
    {
        // The database server's own cluster, since the test stops it; only in the run on the database server.
        if (!TestDatabase.OnPostgres || ThrowawayCluster.TryStart() is not { } cluster)
            return;
        // Declared before the hosts because usings are disposed in reverse order: both backends
        // stop while their database server still exists.
        using var _ = cluster;
        await using var first = await StartAsync("first", cluster.ConnectionString);
        await using var second = await StartAsync("second", cluster.ConnectionString);
        List<ServerClient> clients = [];
        // Server goes by pairs and team by parity: clients 0 and 1 are on first, 2 and 3 on
        // second, 4 and 5 on first again. Clients 0 and 2 thus share a team but not a server, so
        // their messages have to cross between the hosts.
        for (var i = 0; i < 24; i++)
            clients.Add(await ServerClient.LogInAsync(i / 2 % 2 == 0 ? first : second));
        // Two teams, for a team's room.
        string[] teams = [await clients[0].CreateTeamAsync("Operators"), await clients[1].CreateTeamAsync("Watchers")];
        // Clients 0 and 1 created the teams and are members already, so joinTeam is true from
        // client 2 on.
        for (var i = 0; i < clients.Count; i++)
        {
            await clients[i].JoinChatAsync(teams[i % 2], joinTeam: i > 1);
            await clients[i].OpenSocketAsync();
        }

        var answered = new ConcurrentBag<string>();
        using var stop = new CancellationTokenSource();
        var load = clients.Select(
            (client, index) =>
                Task.Run(async () =>
                {
                    // The token is checked between messages and not passed to the delay, so a
                    // cancelled loop still finishes its last write and pause instead of throwing.
                    // At 2.2 seconds a round, a client writes about 27 messages a minute.
                    for (var n = 0; !stop.IsCancellationRequested; n++)
                    {
                        // Unique per message: client 5's fourth text is "1-5-3". The leading digit
                        // is the team, by which Expected later sorts the messages.
                        var text = $"{index % 2}-{index}-{n}";
                        // A refused write is left out, as only a message the server answered for
                        // counts as owed to the listeners.
                        if (await client.WriteAsync(text))
                            answered.Add(text);
                        // Within the 30 messages a player may write a minute.
                        await Task.Delay(TimeSpan.FromSeconds(2.2));
                    }
                })
        );
        var running = Task.WhenAll(load);

        await Task.Delay(2000);
        for (var kill = 0; kill < 4; kill++)
        {
            // Two hosts with one listening connection each. From the second round on, the count
            // also proves that both hosts listened again after the previous kill.
            Assert.Equal(2, await TerminateListenersAsync(cluster.ConnectionString));
            // Without this wait the next round could come before a host has its listener back, and
            // would then count fewer than two.
            await WaitForReadinessAsync(first, ready: true);
            await WaitForReadinessAsync(second, ready: true);
            await Task.Delay(500);
        }

        var beforeRestart = answered.Count;
        cluster.Stop();
        // The answer that ended the wait is returned, so the reason the host gives for not being
        // ready can be checked as well.
        Assert.Contains("notifications", await WaitForReadinessAsync(first, ready: false));
        await Task.Delay(500);
        cluster.Start();
        await WaitForReadinessAsync(first, ready: true);
        await WaitForReadinessAsync(second, ready: true);
        // Counted once both hosts are ready again, so the twenty further messages below must have
        // been answered by the restarted database.
        var afterRestart = answered.Count;
        try
        {
            await WaitUntilAsync(() => answered.Count > afterRestart + 20);
        }
        catch (TimeoutException)
        {
            // Turns a bare timeout into a failure that carries the server's last refusal to the
            // first client.
            Assert.Fail($"No message was answered after the restart: {clients[0].LastRefusal}");
        }
        await stop.CancelAsync();
        // The bag is complete only after every writer has ended; a message answered later would be
        // missing from Expected. An exception from a writer also surfaces here.
        await running;

        // For index 5 the wanted digit is "01"[1], so texts starting with '1' are expected. A
        // client's own messages are included, so senders must hear themselves too.
        HashSet<string> Expected(int index) => [.. answered.Where(text => text[0] == "01"[index % 2])];
        int Missing(int index) => Expected(index).Count(text => !clients[index].Heard.Contains(text));
        // Deliveries may trail the answers, hence the wait. It gives up quietly, so that the count
        // below is printed and asserted instead of a timeout being thrown.
        await WaitUntilAsync(
            () => clients.Select((_, index) => Missing(index)).Sum() == 0,
            TimeSpan.FromSeconds(10),
            orGiveUp: true
        );
        var missing = clients.Select((_, index) => Missing(index)).Sum();
        output.WriteLine(
            $"{answered.Count} messages answered, {missing} deliveries missing, {clients.Sum(c => c.Reconnects)} reconnects."
        );
        Assert.True(missing == 0, $"{missing} deliveries of {answered.Count} answered messages never happened.");
        // The listeners are lost five times, by four kills and one restart; each client must have
        // had to reconnect for at least two of them.
        Assert.All(clients, client => Assert.True(client.Reconnects >= 2, "A socket was not closed after a loss."));
        Assert.Contains(
            _logged,
            line => line.Contains("level=info", StringComparison.Ordinal) && line.Contains("Closed")
        );
        foreach (var client in clients)
            await client.DisposeAsync();
    }

    [Fact]
    public async Task AStopClosesTheSocketsWithAGoodbye_AndLetsTheRequestsInFlightFinish()
    {
        var folder = Path.Combine(_root, "draining");
        // The grace of five seconds lies well above the slow request's one second, so the time
        // measured at the end tells a finished request from an expired grace.
        var backend = await StartAsync("draining", TestDatabase.For(folder), TimeSpan.FromSeconds(5));
        try
        {
            var client = await ServerClient.LogInAsync(backend);
            // A bare socket with the client's session, because the test needs to read the close
            // frame itself. The client's own socket is left unopened.
            using var socket = new ClientWebSocket();
            socket.Options.SetRequestHeader("Authorization", "Bearer " + client.Session);
            await socket.ConnectAsync(
                new UriBuilder(backend.Address) { Scheme = "ws", Path = "/game/v1/socket" }.Uri,
                CancellationToken.None
            );
            Assert.Equal("OK", await ReadinessAsync(backend));

            // A request whose body is still on its way when the stop begins.
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            // Twelve bytes, of which the first goes out at once and the other eleven a second
            // later.
            var body = new SlowBody("""{"limit":10}""", TimeSpan.FromSeconds(1));
            using var request = new HttpRequestMessage(
                HttpMethod.Post,
                new Uri(backend.Address, "/game/v1/notifications/list")
            )
            {
                Content = body,
            };
            request.Headers.Authorization = new("Bearer", client.Session);
            var inFlight = http.SendAsync(request);
            // The first byte has been flushed by now. Stopping before this point could refuse the
            // request instead of draining it.
            await body.Started;

            var clock = Stopwatch.StartNew();
            // Started but not awaited: the goodbye, the refused connection and the late reply all
            // have to be seen while the stop is under way.
            var stopping = backend.DisposeAsync().AsTask();
            var goodbye = await socket.ReceiveAsync(new byte[1024], CancellationToken.None);
            Assert.Equal(WebSocketMessageType.Close, goodbye.MessageType);
            // Close code 1001, which tells a client that the server is going away rather than that
            // it did something wrong.
            Assert.Equal(WebSocketCloseStatus.EndpointUnavailable, socket.CloseStatus);
            // The client's existing connection is busy with the slow request, so this call needs a
            // new one, which must fail while the old request is still served.
            await Assert.ThrowsAnyAsync<HttpRequestException>(() => http.GetAsync(new Uri(backend.Address, "/ready")));

            using var reply = await inFlight;
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            await stopping;
            // The body ends about a second after the stop begins. Less than half a second would
            // mean the request was not waited for, and more than four would come close to the
            // whole grace being used up.
            Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(4));
            Assert.Contains(_logged, line => line.Contains("Draining: closing 1 sockets", StringComparison.Ordinal));
            await client.DisposeAsync();
        }
        finally
        {
            // Also reached when an assertion fails before the stop. After a normal run it is a
            // second call, so DisposeAsync has to bear being called twice; the database is dropped
            // only afterwards.
            await backend.DisposeAsync();
            TestDatabase.Drop(folder);
        }
    }

    [Fact]
    public async Task AWriteThatALaterSaveOfTheSameRunHasOvertakenIsRefused()
    {
        var folder = Path.Combine(_root, "saves");
        await using var backend = await StartAsync("saves", TestDatabase.For(folder));
        try
        {
            var client = await ServerClient.LogInAsync(backend);
            // StoreSaveAsync answers null when the save is taken and the server's refusal as JSON
            // otherwise.
            Assert.Null(await client.StoreSaveAsync("run-a", 2, "second"));

            // The same run with a count of 1 after a 2 has been stored: an older save that arrives
            // late, which must not replace the newer one.
            var refused = await client.StoreSaveAsync("run-a", 1, "first");
            Assert.Equal("InvalidRequestParameter", refused?["errorResponse"]?.GetValue<string>());
            Assert.Equal("second", await client.SavedTextAsync());

            // The same count again, a later run, which carries on from what it loaded: all are taken.
            Assert.Null(await client.StoreSaveAsync("run-a", 2, "second, more"));
            // Counts are compared within a run only: run-b starts at 1 although run-a stood at 2.
            Assert.Null(await client.StoreSaveAsync("run-b", 1, "after a restart"));
            Assert.Equal("after a restart", await client.SavedTextAsync());

            // Two uploads that cross: whichever commits last, the later save stays.
            for (var count = 2; count < 22; count += 2)
            {
                // Ten pairs, from 2 and 3 up to 20 and 21. The answers are not checked, since the
                // lower count may be taken or refused depending on which arrives first; only the
                // text that remains is certain.
                await Task.WhenAll(
                    client.StoreSaveAsync("run-b", count, $"save {count}"),
                    client.StoreSaveAsync("run-b", count + 1, $"save {count + 1}")
                );
                Assert.Equal($"save {count + 1}", await client.SavedTextAsync());
            }
            await client.DisposeAsync();
        }
        finally
        {
            TestDatabase.Drop(folder);
        }
    }

    [Fact]
    public async Task ASenderPastItsShareOfAnalyticsIsToldToWait_AndSendsAgainLater()
    {
        var folder = Path.Combine(_root, "budget");
        Directory.CreateDirectory(folder);
        // Written before the start and into the folder StartAsync derives from the same name,
        // "budget", so the host finds it. The limits work out to 3 batches and 8000 bytes per ten
        // seconds.
        await File.WriteAllTextAsync(
            Path.Combine(folder, BackendSettings.FileName),
            """{"analytics": {"senderBatchesPerMinute": 18, "senderBytesPerMinute": 48000}}"""
        );
        var clock = new MovableClock();
        await using var backend = await StartAsync("budget", TestDatabase.For(folder), clock: clock);
        try
        {
            // The elements are awaited one after another, so it is certain that the fourth batch
            // is the one over the share of three.
            HttpStatusCode[] batches =
            [
                await PostEventsAsync(backend, "a", events: 1),
                await PostEventsAsync(backend, "b", events: 1),
                await PostEventsAsync(backend, "c", events: 1),
                await PostEventsAsync(backend, "d", events: 1),
            ];
            Assert.Equal(
                [HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests],
                batches
            );
            // Eleven seconds take the sender past the ten-second span in which its share was used
            // up, without the test having to sleep.
            clock.Move(TimeSpan.FromSeconds(11));
            // 20 events of some 400 bytes are past the bytes of ten seconds, after a first batch that is always taken.
            Assert.Equal(HttpStatusCode.OK, await PostEventsAsync(backend, "e", events: 1));
            Assert.Equal(HttpStatusCode.TooManyRequests, await PostEventsAsync(backend, "f", events: 20));
            // One event each from a, b, c and e. The refused batches d and f must leave nothing
            // behind, not even part of their events.
            Assert.Equal(
                2 + 2,
                await backend.Context.Database.TransactAsync(db =>
                    db.Find<long>("SELECT count(*) FROM analytics_events")
                )
            );
        }
        finally
        {
            TestDatabase.Drop(folder);
        }
    }

    [Fact]
    public void SettingsComeFromTheFileTheEnvironmentAndTheCommandLine_EachLaterWinning()
    {
        var working = Directory.CreateDirectory(Path.Combine(_root, "working")).FullName;
        File.WriteAllText(
            Path.Combine(working, "appsettings.json"),
            """{"data": "/srv/file", "urls": "http://127.0.0.1:7001", "instance": "web-1", "drainGraceSeconds": 30}"""
        );
        var variables = new Dictionary<string, string>
        {
            ["ASPNETCORE_URLS"] = "http://127.0.0.1:7002",
            ["LEXMOOR_DATABASE"] = "Host=db;Database=lexmoor",
            ["LEXMOOR_TEST_POSTGRES"] = "not a setting",
        };
        // Each value shows who wins: the data folder is on the line and in the file, the address
        // in the environment and the file, while the instance and the grace stand in the file
        // alone. A variable that is no setting is passed over.
        var fromAll = StandaloneSettings.Read(["--data", "/srv/line", "--development"], working, variables)!;
        Assert.Equal(
            ("/srv/line", "http://127.0.0.1:7002", "Host=db;Database=lexmoor", true, "web-1", 30.0),
            (
                fromAll.DataFolder,
                fromAll.Urls,
                fromAll.Database,
                fromAll.Development,
                fromAll.Instance,
                fromAll.DrainGrace.TotalSeconds
            )
        );
        // An option may also be joined to its value by an equals sign. No data folder is on the
        // line this time, so the file's is used.
        var fromLine = StandaloneSettings.Read(["--urls=http://127.0.0.1:7003", "--database", ""], working, variables)!;
        Assert.Equal(
            ("/srv/file", "http://127.0.0.1:7003", null),
            (fromLine.DataFolder, fromLine.Urls, fromLine.Database)
        );
        // The root itself has no appsettings.json, as the file above lies in its "working"
        // subfolder, and the environment is empty; what remains are the defaults.
        var bare = StandaloneSettings.Read(["--data", "d"], _root, new Dictionary<string, string>())!;
        Assert.Equal(
            ("http://127.0.0.1:7480", false, 10.0),
            (bare.Urls, bare.Development, bare.DrainGrace.TotalSeconds)
        );
        // Read answers null for a command line it can't use: here an option without its value,
        // then an unknown option, then no data folder at all.
        Assert.Null(StandaloneSettings.Read(["--data"], _root));
        Assert.Null(StandaloneSettings.Read(["--data", "d", "--colour", "blue"], _root));
        Assert.Null(StandaloneSettings.Read(["--urls", "http://127.0.0.1:1"], _root));
    }

    [Fact]
    public void ALogLineHoldsItsTimeLevelAndInstance_OnOneLineWhateverTheMessage()
    {
        var lines = new List<string>();
        // The instance has a space and so must come out quoted, while the plain level stays bare.
        // The message's quotes and line break must be escaped, or one entry would read as two
        // lines.
        new BackendLog(lines.Add, "web 1").Warn("Lost \"it\"\nagain");
        var line = Assert.Single(lines);
        Assert.Matches(
            """^time=\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z level=warn instance="web 1" msg="Lost \\"it\\"\\nagain"$""",
            line
        );
    }

    private async Task<BackendHost> StartAsync(
        string name,
        string? database,
        TimeSpan? grace = null,
        TimeProvider? clock = null
    )
    {
        // LogInfo is on because a test looks for a level=info line; at a higher threshold that
        // line would not reach the queue.
        var backend = BackendHost.Start(
            new BackendOptions(Path.Combine(_root, name))
            {
                Database = database,
                Instance = name,
                DrainGrace = grace ?? TimeSpan.FromSeconds(1),
                Log = _logged.Enqueue,
                LogInfo = true,
            },
            clock ?? TimeProvider.System
        );
        // Callers get a host that is ready to serve. The limit turns a start that hangs into a
        // failure after a minute.
        await backend.Ready.WaitAsync(TimeSpan.FromSeconds(60));
        return backend;
    }

    // Old events of 16 KiB each, up to the table's size, as a server that has run for a while holds.
    internal static Task FillAnalyticsAsync(BackendHost backend, long bytes) =>
        backend.Context.Database.TransactAsync(db =>
            db.Execute(
                db.Engine == DatabaseEngine.Sqlite
                    ? """
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @rows)
                    INSERT INTO analytics_events (event_id, name, player_id, app_env, received_at, size, json)
                    SELECT 'old-' || i, 'levelEnd', NULL, 'prod', @now, 16384, printf('%.16384c', 'x') FROM n
                    """
                    : """
                    INSERT INTO analytics_events (event_id, name, player_id, app_env, received_at, size, json)
                    SELECT 'old-' || i, 'levelEnd', NULL, 'prod', @now, 16384, repeat('x', 16384)
                    FROM generate_series(1, @rows) AS i
                    """,
                new { rows = bytes / 16384, now = TimeProvider.System.GetUtcNow().ToUnixTimeSeconds() }
            )
        );

    private static async Task<int> TerminateListenersAsync(string connection)
    {
        await using var source = NpgsqlDataSource.Create(connection);
        // An idle connection keeps its last statement in pg_stat_activity, which is how a listener
        // is recognised. This command starts with SELECT and so doesn't match itself.
        await using var kill = source.CreateCommand(
            "SELECT count(pg_terminate_backend(pid)) FROM pg_stat_activity WHERE query LIKE 'LISTEN %'"
        );
        return Convert.ToInt32(await kill.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static async Task<string> ReadinessAsync(BackendHost backend)
    {
        // A new client for each call forces a new connection, so the answer never depends on one
        // pooled before a stop. The status is not checked, because a host that isn't ready
        // explains itself in the body.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var reply = await http.GetAsync(new Uri(backend.Address, "/ready"));
        return await reply.Content.ReadAsStringAsync();
    }

    private static async Task<string> WaitForReadinessAsync(BackendHost backend, bool ready)
    {
        var said = "";
        // Reads as (answer == "OK") == ready, so the one line waits for either state. A failed
        // connection throws before the comparison and counts as not yet, even when ready is false.
        await WaitUntilAsync(async () => (said = await ReadinessAsync(backend)) == "OK" == ready);
        return said;
    }

    /// <summary>
    /// Blocks on the transaction, so that it can be used inside a synchronous condition.
    /// </summary>
    internal static long Usage(BackendHost backend) =>
        backend
            .Context.Database.TransactAsync(db => db.Find<long>("SELECT bytes FROM analytics_usage"))
            .GetAwaiter()
            .GetResult();

    // From the address given, as a proxy in front of the backend says it, or else from this machine.
    internal static async Task<HttpStatusCode> PostEventsAsync(
        BackendHost backend,
        string batch,
        int events,
        string? from = null
    )
    {
        // The Guid keeps ids distinct even when a batch name is used again, and 300 characters of
        // payload bring an event to some 400 bytes.
        var list = new JsonArray();
        for (var i = 0; i < events; i++)
            list.Add(
                new JsonObject
                {
                    ["eventId"] = $"{batch}-{i}-{Guid.NewGuid():N}",
                    ["eventName"] = "levelEnd",
                    ["payload"] = new string('x', 300),
                }
            );
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            new Uri(backend.Address, "/lexmoor/prod/analytics/v1/app/events")
        )
        {
            Content = new StringContent(
                new JsonObject { ["events"] = list }.ToJsonString(),
                Encoding.UTF8,
                "application/json"
            ),
        };
        request.Headers.Authorization = new("Bearer", backend.AppToken);
        if (from is not null)
            request.Headers.Add("X-Forwarded-For", from);
        using var reply = await Http.SendAsync(request);
        // The bare status is returned and nothing is thrown on 429, since being told to wait is a
        // result the callers assert.
        return reply.StatusCode;
    }

    internal static async Task<List<double>> TimeReadsAsync(ServerClient reader, int reads)
    {
        var times = new List<double>();
        for (var i = 0; i < reads; i++)
        {
            var start = Stopwatch.GetTimestamp();
            // A read that fails ends the measurement, so a quick refusal can't pass for a quick
            // read.
            Assert.NotNull(await reader.CallAsync("/game/v1/rpc/RPC_ID_GET_PLAYER_SAVE", null));
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    internal static Task WaitUntilAsync(Func<bool> condition, TimeSpan? patience = null, bool orGiveUp = false) =>
        WaitUntilAsync(() => Task.FromResult(condition()), patience, orGiveUp);

    internal static async Task WaitUntilAsync(
        Func<Task<bool>> condition,
        TimeSpan? patience = null,
        bool orGiveUp = false
    )
    {
        // The time is looked at only after a check has failed, so the condition runs at least
        // once. A check that itself hangs is not cut short.
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                if (await condition())
                    return;
            }
            catch (HttpRequestException) { }
            // An HttpRequestException lands here as a plain "not yet", which lets callers poll a
            // server that is down or restarting.
            if (deadline.Elapsed > (patience ?? TimeSpan.FromSeconds(30)))
            {
                if (orGiveUp)
                    return;
                throw new TimeoutException("The server did not get there.");
            }
            await Task.Delay(50);
        }
    }

    /// <summary>A body that begins at once and ends a while later.</summary>
    private sealed class SlowBody(string text, TimeSpan delay) : HttpContent
    {
        /// <summary>
        /// Continuations run elsewhere, so the waiting test doesn't resume inside the code that is
        /// still sending the body.
        /// </summary>
        private readonly TaskCompletionSource _started = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Started => _started.Task;

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            await stream.WriteAsync(bytes.AsMemory(0, 1));
            // Without the flush the first byte could stay in a buffer, and Started would announce
            // a request the server has not seen.
            await stream.FlushAsync();
            _started.TrySetResult();
            await Task.Delay(delay);
            await stream.WriteAsync(bytes.AsMemory(1));
        }

        /// <summary>
        /// The full length is declared up front, so the server knows from the headers that more is
        /// to come after the first byte.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = Encoding.UTF8.GetByteCount(text);
            return true;
        }
    }

    internal sealed class MovableClock : TimeProvider
    {
        private TimeSpan _moved;

        /// <summary>
        /// Real time plus the offset, so the clock keeps running between moves. Timers and
        /// timestamps are not overridden and follow real time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _moved;

        public void Move(TimeSpan span) => _moved += span;
    }
}
