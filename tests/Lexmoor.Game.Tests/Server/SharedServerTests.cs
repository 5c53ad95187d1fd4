/*
 * Runs further BackendHost instances beside the fixture's own, on one database, and checks what
 * has to hold between them: sessions, notifications, simulated play, the development clock, and
 * statements prepared or sent together. Tests that need a shared database return at once unless
 * TestDatabase.OnPostgres; the clock test skips only its middle part, and the test of statements
 * sent together runs on either engine. Instances share data through the connection string from
 * TestDatabase.For, not through their folders. RealTime waits for the server's own threads and
 * fails a test after sixty seconds.
 */
using System.Net;
using System.Net.WebSockets;
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire.Tests;

/// <summary>
/// A second instance on the same database server as the game's: it holds the same keys, honours the game's session,
/// and what it files reaches the game's socket on the first. Only a database server can be shared, so on the embedded
/// file there is nothing to try.
/// </summary>
public sealed class SharedServerTests : ServerTest, ILxNakamaSocketNotificationDelegate
{
    /// <summary>
    /// Locked wherever it is touched, since a notification may be added while the test is polling
    /// the count.
    /// </summary>
    private readonly List<ServerNotification> _pushed = [];

    void ILxNakamaSocketNotificationDelegate.OnReceiveNotification(ServerNotification notification)
    {
        lock (_pushed)
            _pushed.Add(notification);
    }

    [Fact]
    public void ASecondInstanceTakesTheSessionAndReachesTheSocketOnTheFirst()
    {
        if (!TestDatabase.OnPostgres)
            return;
        var firstFolder = Backend.Context.Options.DataFolder;
        // The second instance has a folder of its own but the first one's database, so whatever
        // they agree on cannot have come from a common folder.
        var secondFolder = Path.Combine(Folders.Data, "second-backend");
        using var second = BackendHost.Start(
            new BackendOptions(secondFolder) { Database = TestDatabase.For(firstFolder) },
            Host.Clock
        );
        Await(second.Ready);
        Assert.Equal(Backend.ClientSettings, second.ClientSettings);
        // Only the text before the first dot has to match; the rest of the two tokens may differ.
        Assert.Equal(Backend.AppToken.Split('.')[0], second.AppToken.Split('.')[0]);

        // Set before the socket is asked for, so that no notification can arrive with nobody to
        // take it.
        Server.NotificationDelegate = this;
        var socket = Await(Server.GetSocketConnection())!;
        var connected = false;
        socket.Connected += () => connected = true;
        // The socket may have connected before the handler was added, in which case the event
        // never sets the flag; the property covers that.
        RunInRealTimeUntil(() => connected || socket.IsConnected);

        var address = second.Address;
        // The client speaks to the second instance, yet the session is the one that the first gave
        // out.
        var onSecond = new LxServerLink(
            new GameServerClient(address.Scheme, address.Host, address.Port, second.ClientSettings["server.key"]),
            Me.Session
        );
        var message = new LxCreateNotificationRequest(
            "Hello",
            App.PlayerId,
            103,
            JsonConvert.SerializeObject(new { data = """{"read":false}""" })
        );
        // Each verdict is looked at before the next request is made, which is what lets the order
        // of arrival be checked below.
        for (var i = 0; i < 3; i++)
            Assert.Null(Verdict(onSecond.CreateNotificationAsync(message with { Subject = $"Hello {i}" })));

        RunInRealTimeUntil(() =>
        {
            lock (_pushed)
                return _pushed.Count == 3;
        });
        lock (_pushed)
            Assert.Equal(["Hello 0", "Hello 1", "Hello 2"], _pushed.Select(notification => notification.Subject));
        // Three rows for three requests: handing a notification from one instance to the other
        // must not file it again.
        Assert.Equal(3, InDatabase(db => db.Find<long>("SELECT count(*) FROM notifications")));
        TestDatabase.Drop(secondFolder);
    }

    [Fact]
    public void TwoInstancesLookingAtATeamAtOnceLetItsSimulatedMembersPlayTheirHoursOnce()
    {
        if (!TestDatabase.OnPostgres)
            return;
        var secondFolder = Path.Combine(Folders.Data, "second-backend");
        using var second = BackendHost.Start(
            new BackendOptions(secondFolder) { Database = TestDatabase.For(Backend.Context.Options.DataFolder) },
            Host.Clock
        );
        RealTime(second.Ready);
        // Asked for so that there are teams in the table; the query after it takes the first by id
        // and would throw on an empty one.
        Await(Me.GetTeamSuggestionsAsync(new(5)));
        var team = InDatabase(db => db.Query<string>("SELECT id FROM teams ORDER BY id").First());
        // The second instance was given Host.Clock too, so one skip makes the same twelve hours
        // due on both.
        Host.Skip(TimeSpan.FromHours(12).TotalSeconds);
        // Kept before anyone looks at the team, so that the same hours can be played a second time
        // from the same start.
        var (metadata, until) = InDatabase(db =>
            (
                db.Find<string>("SELECT metadata FROM teams WHERE id = @team", new { team }),
                db.Find<long>("SELECT simulated_until FROM team_simulation WHERE team_id = @team", new { team })
            )
        );

        using var http = new HttpClient();
        var token = Me.Session.AuthToken;
        // Posts directly and not through the game's client, so that each look can be aimed at a
        // chosen instance.
        async Task LookAsync(Uri at)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(at, "/game/v1/teams/get"))
            {
                Content = new StringContent(
                    JsonConvert.SerializeObject(new { id = team }),
                    System.Text.Encoding.UTF8,
                    "application/json"
                ),
            };
            request.Headers.Authorization = new("Bearer", token);
            using var reply = await http.SendAsync(request).ConfigureAwait(false);
            Assert.True(reply.IsSuccessStatusCode);
        }
        // Reads the stored points and not a reply, as a reply could differ between the instances.
        long Points() =>
            (long)
                Newtonsoft.Json.Linq.JObject.Parse(
                    InDatabase(db => db.Find<string>("SELECT metadata FROM teams WHERE id = @team", new { team }))!
                )["stats"]!["teamPointsGlobal"]!["value"]!;

        // Even numbers go to the first instance and odd ones to the second, four each, all begun
        // before any is awaited.
        RealTime(
            Task.WhenAll(Enumerable.Range(0, 8).Select(i => LookAsync(i % 2 == 0 ? Backend.Address : second.Address)))
        );
        // Read now, because the update below puts the old metadata back.
        var raced = Points();

        // The same hours again from where they began, looked at once.
        InDatabase(db =>
            db.Execute(
                """
                UPDATE teams SET metadata = @metadata WHERE id = @team;
                UPDATE team_simulation SET simulated_until = @until WHERE team_id = @team;
                DELETE FROM team_gift_helps WHERE team_id = @team;
                """,
                new
                {
                    metadata,
                    until,
                    team,
                }
            )
        );
        // A single look with no rival gives the points that these hours are worth, to hold the
        // raced total against.
        RealTime(LookAsync(Backend.Address));
        // Without this, two totals of zero would be equal and the test would pass though no member
        // had played.
        Assert.True(raced > 0);
        Assert.Equal(Points(), raced);
        TestDatabase.Drop(secondFolder);
    }

    [Fact]
    public void ADevelopmentClockMovedOnOneInstanceMovesOnEveryInstance_AndStaysMovedAfterARestart()
    {
        var folder = Path.Combine(Folders.Data, "development-backend");
        // Held by every instance that StartDevelopment starts, while each gets a ShiftedClock of
        // its own. A move can therefore reach another instance only by way of the server, not
        // through a shared clock object.
        var database = TestDatabase.For(folder);
        BackendHost StartDevelopment(string at) =>
            BackendHost.Start(
                new BackendOptions(at) { Database = database, Development = true },
                new ShiftedClock(TimeProvider.System)
            );
        using var http = new HttpClient();
        async Task<long> Now(BackendHost backend, string token, long? advance = null) =>
            await TryNow(backend, token, advance).ConfigureAwait(false)
            ?? throw new Xunit.Sdk.XunitException("The clock did not answer.");
        async Task<long?> TryNow(BackendHost backend, string token, long? advance = null)
        {
            // With seconds given the clock is moved by a POST, without them it is only read by a
            // GET; both replies carry the resulting time in "now".
            using var request = advance is { } seconds
                ? new HttpRequestMessage(HttpMethod.Post, new Uri(backend.Address, "/debug/clock/advance"))
                {
                    Content = new StringContent(
                        JsonConvert.SerializeObject(new { seconds }),
                        System.Text.Encoding.UTF8,
                        "application/json"
                    ),
                }
                : new HttpRequestMessage(HttpMethod.Get, new Uri(backend.Address, "/debug/clock"));
            request.Headers.Authorization = new("Bearer", token);
            using var reply = await http.SendAsync(request).ConfigureAwait(false);
            // A refusal becomes null, and null >= anything is false in C#, so the polling below
            // takes it as not yet and asks again with a new token.
            if (!reply.IsSuccessStatusCode)
                return null;
            return (long)
                Newtonsoft.Json.Linq.JObject.Parse(await reply.Content.ReadAsStringAsync().ConfigureAwait(false))[
                    "now"
                ]!;
        }
        // A token of the moment, since a week's move outlives any other.
        string TokenOf(BackendHost backend, string player) =>
            backend.Context.Tokens.Issue(TokenKinds.Player, player, TimeSpan.FromHours(1));
        var week = (long)TimeSpan.FromDays(7).TotalSeconds;

        var first = StartDevelopment(folder);
        RealTime(first.Ready);
        // The player is created straight in the database, since a token is only honoured for a
        // player who exists.
        var player = RealTime(
            first.Context.Database.TransactAsync(db => Players.Create(db, TimeProvider.System.GetUtcNow()))
        );
        var moved = RealTime(Now(first, TokenOf(first, player), advance: week));
        // The answer is in Unix seconds and already holds the move, so it should lie 604800 ahead
        // of the real time, give or take five for the time the calls take.
        Assert.InRange(moved - TimeProvider.System.GetUtcNow().ToUnixTimeSeconds(), week - 5, week + 5);
        if (TestDatabase.OnPostgres)
        {
            // Started after the move, so it has to find the shift when it starts and cannot have
            // heard of it as it happened.
            using var second = StartDevelopment(Path.Combine(Folders.Data, "development-second"));
            RealTime(second.Ready);
            Assert.InRange(RealTime(Now(second, TokenOf(second, player))), moved, moved + 5);
            // A second week on top of the first: the first instance must come to at least moved +
            // 604800, two weeks ahead of real time.
            RealTime(Now(second, TokenOf(second, player), advance: week));
            // A token issued just before the first hears of the move has lapsed by the time it is read: ask again.
            Assert.True(
                SpinWait.SpinUntil(
                    () => RealTime(TryNow(first, TokenOf(first, player))) >= moved + week,
                    TimeSpan.FromSeconds(10)
                ),
                "The first instance did not hear of the second's move."
            );
        }
        // Closed before another instance starts on the same folder, so that the restart reads what
        // was stored and nothing is left running from before.
        first.Dispose();
        using var restarted = StartDevelopment(folder);
        RealTime(restarted.Ready);
        // At least and not exactly, because time has gone on, and on Postgres the second instance
        // has added another week.
        Assert.True(RealTime(Now(restarted, TokenOf(restarted, player))) >= moved);
        // Closed here, ahead of the end of its scope, so that the database is no longer in use
        // when it is dropped.
        restarted.Dispose();
        TestDatabase.Drop(folder);
    }

    [Fact]
    public void AnInstanceWithNoConnectionToBeHadAsksTheSocketToComeBack_LogsItOnce_AndServesItOnceOneIsFree()
    {
        if (!TestDatabase.OnPostgres)
            return;
        // One connection in the pool, and a wait of one second for it, so that holding that
        // connection soon makes any other request for one fail.
        var shared = new Npgsql.NpgsqlConnectionStringBuilder(TestDatabase.For(Backend.Context.Options.DataFolder))
        {
            MaxPoolSize = 1,
            Timeout = 1,
        };
        // The log is written from the server's threads while the test reads it, hence a concurrent
        // queue.
        var logged = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var small = BackendHost.Start(
            new BackendOptions(Path.Combine(Folders.Data, "small-pool"))
            {
                Database = shared.ToString(),
                Log = logged.Enqueue,
            },
            Host.Clock
        );
        RealTime(small.Ready);
        // The first event tells the test that the transaction is running and has the connection;
        // the second lets the transaction end.
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The pool's one connection, held by a transaction that waits, on a thread of its own.
        var holding = Task.Run(() =>
            small.Context.Database.TransactAsync(_ =>
            {
                held.Set();
                // The wait has a limit so that a failed assertion, which would skip the release,
                // does not hold the thread for good.
                release.Wait(TimeSpan.FromSeconds(30));
                return 0;
            })
        );
        Assert.True(held.Wait(TimeSpan.FromSeconds(10)));

        var address = new UriBuilder(small.Address) { Scheme = "ws", Path = "/game/v1/socket" }.Uri;
        ClientWebSocket Socket()
        {
            var socket = new ClientWebSocket();
            socket.Options.SetRequestHeader("Authorization", "Bearer " + Me.Session.AuthToken);
            // Without this option the client does not keep the status and headers of a refused
            // handshake, and the assertions below would have nothing to read.
            socket.Options.CollectHttpResponseDetails = true;
            return socket;
        }
        // Two refusals in a row are one burst: one line, which says why.
        for (var i = 0; i < 2; i++)
        {
            using var refused = Socket();
            Assert.ThrowsAny<WebSocketException>(() => refused.ConnectAsync(address, default).GetAwaiter().GetResult());
            Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.HttpStatusCode);
            Assert.Equal(["2"], refused.HttpResponseHeaders!["Retry-After"]);
        }
        var told = Assert.Single(logged, line => line.Contains("answered 503", StringComparison.Ordinal));
        Assert.Contains("level=warn", told, StringComparison.Ordinal);
        Assert.Contains("pool", told, StringComparison.OrdinalIgnoreCase);
        // The transaction is let go and waited for before the next attempt, since only its end
        // gives the connection back to the pool.
        release.Set();
        RealTime(holding);
        using var served = Socket();
        RealTime(served.ConnectAsync(address, default));
        Assert.Equal(WebSocketState.Open, served.State);
        // Sends the close without waiting for the server's own, which is enough to end the test.
        RealTime(served.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", default));
    }

    [Fact]
    public void AStatementPreparedBeforeAnotherInstanceChangedItsTable_IsPreparedAgain()
    {
        if (!TestDatabase.OnPostgres)
            return;
        var db = Backend.Context.Database;
        RealTime(
            db.TransactAsync(t =>
                t.Execute(
                    "CREATE TABLE prepared_probe (id BIGINT PRIMARY KEY, a TEXT NOT NULL); INSERT INTO prepared_probe VALUES (1, 'a')"
                )
            )
        );
        // The star matters: a new column changes the shape of the result, which PostgreSQL refuses
        // for a plan prepared earlier. A list of named columns would not be affected.
        const string Read = "SELECT * FROM prepared_probe WHERE id = @id";
        // Often enough, on the one thread, that the statement is prepared on the connection that it runs on.
        for (var i = 0; i < 10; i++)
            Assert.Equal("a", RealTime(db.TransactAsync(t => t.Find<Probe>(Read, new { id = 1 })))!.A);
        // Plain reads are warmed up as well as transactions, as both are tried after the table has
        // changed.
        for (var i = 0; i < 10; i++)
            Assert.Equal("a", RealTime(db.ReadAsync(t => t.Find<Probe>(Read, new { id = 1 })))!.A);

        // A newer build's migration, run by another instance: the rows the statement answers now have another shape.
        using (var other = Npgsql.NpgsqlDataSource.Create(TestDatabase.For(Backend.Context.Options.DataFolder)!))
        using (var migrate = other.CreateCommand("ALTER TABLE prepared_probe ADD COLUMN b TEXT NOT NULL DEFAULT 'b'"))
            migrate.ExecuteNonQuery();

        // Asked once, with no retry in the test, so an error from the outdated statement would
        // fail it here. The old row answers "b" from the column's default.
        var written = RealTime(db.TransactAsync(t => t.Find<Probe>(Read, new { id = 1 })))!;
        Assert.Equal(("a", "b"), (written.A, written.B));
        var read = RealTime(db.ReadAsync(t => t.Find<Probe>(Read, new { id = 1 })))!;
        Assert.Equal(("a", "b"), (read.A, read.B));
    }

    [Fact]
    public void StatementsSentTogether_EachBindTheirOwnValues_AndACheckThatRefusesRollsBackWhatWentWithIt()
    {
        var db = Backend.Context.Database;
        RealTime(db.TransactAsync(t => t.Execute("CREATE TABLE batch_probe (id BIGINT PRIMARY KEY, a TEXT NOT NULL)")));
        const string Insert = "INSERT INTO batch_probe (id, a) VALUES (@id, @a)";
        const string Read = "SELECT * FROM batch_probe WHERE id = @id";

        // Two writes and a read of one parameter's name, each with a value of its own, go with the last read.
        var (ahead, last) = RealTime(
            db.TransactAsync(t =>
            {
                // Later gives nothing back, so these writes can wait. The callback of the read
                // ahead must have run by the time Find returns, because the tuple is built right
                // after it.
                t.Later(Insert, new { id = 1, a = "one" });
                t.Later(Insert, new { id = 2, a = "two" });
                Probe? first = null;
                t.ReadAhead<Probe>(Read, new { id = 1 }, rows => first = rows.Single());
                var second = t.Find<Probe>(Read, new { id = 2 });
                return (first, second);
            })
        );
        Assert.Equal(("one", "two"), (ahead!.A, last!.A));

        // A check's refusal wins over the statement that it went with, which is rolled back.
        var refused = Assert.ThrowsAny<Exception>(() =>
            RealTime(
                db.TransactAsync(t =>
                {
                    // Row 1 exists, so the count is 1 and the callback throws. The insert of row 3
                    // must then leave nothing, which the list of ids further down confirms.
                    t.Require<long>(
                        "SELECT count(*) FROM batch_probe WHERE id = @checkedId",
                        new { checkedId = 1 },
                        found => throw ApiException.Forbidden($"Refused with {found} row.")
                    );
                    return t.Execute(Insert, new { id = 3, a = "three" });
                })
            )
        );
        // Waiting on a task wraps its exception in an AggregateException, so the message is looked
        // for in the whole text.
        Assert.Contains("Refused with 1 row.", refused.ToString(), StringComparison.Ordinal);

        // Work that writes once commits with its write, and runs again in a transaction when it needs a second
        // statement after a write that changed nothing.
        Assert.Equal(1, RealTime(db.WriteOnceAsync(t => t.Execute(Insert, new { id = 4, a = "four" }))));
        // Row 4 holds "four" and not "none", so the update changes 0 rows and the work goes on to
        // Find. As the work may be run twice, it must bear being repeated.
        var again = RealTime(
            db.WriteOnceAsync(t =>
                t.Execute("UPDATE batch_probe SET a = @a WHERE id = @id AND a = 'none'", new { id = 4, a = "x" }) > 0
                    ? "changed"
                    : t.Find<Probe>(Read, new { id = 4 })!.A
            )
        );
        Assert.Equal("four", again);

        // Rows read ahead with nothing after them come with the commit, and see what the work wrote before them; a
        // snapshot that only reads them is begun, read and committed in one go.
        WhenRead Both(Transaction t, List<Probe> rows)
        {
            // The callbacks fill the list only once the rows have come, so the text is joined in
            // Make, which must not be called before the transaction or snapshot is over.
            t.ReadAhead<Probe>(Read, new { id = 1 }, found => rows.AddRange(found));
            t.ReadAhead<Probe>(Read, new { id = 2 }, found => rows.AddRange(found));
            return new WhenRead(() => string.Join(",", rows.Select(row => row.A)));
        }
        var written = RealTime(
            db.TransactAsync(t =>
            {
                // Sent ahead of the two reads, so they must already see "uno" though it is not yet
                // committed.
                t.Later("UPDATE batch_probe SET a = @a WHERE id = @id", new { id = 1, a = "uno" });
                return Both(t, []);
            })
        );
        Assert.Equal("uno,two", written.Make());
        Assert.Equal("uno,two", RealTime(db.ReadAsync(t => Both(t, []))).Make());
        // Ids 1, 2 and 4 remain: 3 went with its refused check, and 4 is there once although later
        // work ran against it twice.
        var ids = RealTime(db.ReadAsync(t => t.Query<long>("SELECT id FROM batch_probe ORDER BY id")));
        Assert.Equal(new long[] { 1, 2, 4 }, ids);

        // On the database server a reply read after the commit goes with it, in a snapshot that sees what was
        // committed; one that does more than read ahead is read on its own, as every one is on the embedded file.
        ReadAfterCommit? after = null;
        RealTime(
            db.TransactAsync(t =>
            {
                t.Later("UPDATE batch_probe SET a = @a WHERE id = @id", new { id = 2, a = "dos" });
                t.ReadsAfterCommit(after = new ReadAfterCommit(snapshot => Both(snapshot, [])));
                return 0;
            })
        );
        // Made holds the reply only where it was read together with the commit; null means that it
        // is still to be read.
        if (db.Engine == DatabaseEngine.Postgres)
            Assert.Equal("uno,dos", Assert.IsType<WhenRead>(after!.Made).Make());
        else
            Assert.Null(after!.Made);
        RealTime(
            db.TransactAsync(t =>
            {
                // Puts row 2 back to "two". This reply uses Find, which needs its row at once and
                // so cannot be put off, and Made stays null on either engine.
                t.Later("UPDATE batch_probe SET a = @a WHERE id = @id", new { id = 2, a = "two" });
                t.ReadsAfterCommit(
                    after = new ReadAfterCommit(snapshot => snapshot.Find<Probe>(Read, new { id = 2 })!)
                );
                return 0;
            })
        );
        Assert.Null(after!.Made);

        // Statements of one command that share names, bound by an object or by a list of names, each keep their own
        // values, whichever others went before them.
        var many = RealTime(
            db.TransactAsync(t =>
            {
                t.Later(Insert, new { id = 5, a = "five" });
                t.Later(Insert, new { id = 6, a = "six" });
                // The same names a and id are bound here by a list and elsewhere by objects. Row 6
                // goes in as "six" and is then changed, so values that leaked between statements
                // would show in rows 5, 6 or 7.
                var named = new Dapper.DynamicParameters();
                named.Add("a", "changed");
                named.Add("id", 6L);
                t.Later("UPDATE batch_probe SET a = @a WHERE id = @id", named);
                t.Later(Insert, new { id = 7, a = "five" });
                return t.Query<Probe>("SELECT * FROM batch_probe WHERE id >= @from ORDER BY id", new { from = 5 });
            })
        );
        Assert.Equal(["five", "changed", "five"], many.Select(row => row.A));
    }

    private sealed class Probe
    {
        public long Id { get; init; }
        public string A { get; init; } = "";
        /// <summary>
        /// Null wherever the table has no such column, as in batch_probe, or in prepared_probe
        /// before it is altered.
        /// </summary>
        public string? B { get; init; }
    }

    // For what the server does on its own threads and the wall clock, which the game's frames do not move.
    private static void RealTime(Task task) =>
        Assert.True(task.Wait(TimeSpan.FromSeconds(60)), "The server did not answer.");

    private static T RealTime<T>(Task<T> task)
    {
        // The cast picks the overload without a result; without it the method would call itself.
        // Once that wait has passed, Result returns without blocking.
        RealTime((Task)task);
        return task.Result;
    }
}
