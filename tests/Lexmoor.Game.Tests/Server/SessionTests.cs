/*
 * Checks how the game's client gets, keeps and renews its server session, against a running
 * backend and a clock that the tests move. The client is reached through Me and Server, while
 * tokens, rows and refusals are looked at directly on Backend or in its database. Tests that need
 * a fresh login first delete the session or end it on the server, then make a call and look at the
 * player it returns and at Errors. The last tests leave the session for the connectivity monitors,
 * the rebuilding of the metagame systems and the retry delays.
 */
using Lexmoor.Backend;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class SessionTests : ServerTest
{
    [Fact]
    public void TheSessionIsThePlayers_IsKeptOutOfThePreferences_AndIsRefreshedBeforeItExpires()
    {
        var first = Me.Session;
        Assert.Equal(App.PlayerId, first.UserId);
        Assert.Contains("\"appVersion\":\"1.0.0\"", first.Vars["app"]);
        Assert.Equal(first.AuthToken, Server.SessionToken);
        Assert.False(Preferences.Has("LxNakamaSession.AuthToken"));

        // Two reads in a row give one object, which shows that the session is kept. With the clock
        // 200 seconds short of two hours, the next read must already give another.
        var second = Me.Session;
        Assert.Same(second, Me.Session);
        Host.Clock.Advance(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(200));
        Assert.NotSame(second, Me.Session);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheMetagameSystemsRenewASessionThatHasRunOutBeforeCallingWithIt()
    {
        // The token is noted before three hours pass, so that a different one afterwards proves
        // that the refresh itself renewed the session.
        var before = Server.SessionToken;
        Host.Clock.Advance(TimeSpan.FromHours(3));

        // Called bare, with nothing to renew the session after a refusal and try again.
        Await(Metagame.GetTeamsSystem().RefreshAsync());
        Assert.NotEqual(before, Server.SessionToken);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ALoginNeedsTheServerKeyAndALivePlayersToken()
    {
        var token = App.BWApp.Jwt.AccessToken!.Raw;
        // The player's token is good here, so only the key can be the cause of the refusal.
        var wrongKey = new GameServerClient(Config.Scheme, Config.Host, Config.Port, "wrong");
        Assert.Equal(ServerStatus.Unauthenticated, Refusal(wrongKey.LogInAsync(token, true, [])));

        var tokens = Backend.Context.Tokens;
        // Each entry fails in its own way: a bare id that is no token, a token with its last eight
        // characters replaced, a session's token in place of a player's, one that ended a minute
        // ago, and one for a player who does not exist.
        string[] bad =
        [
            App.PlayerId,
            token[..^8] + "AAAAAAAA",
            Me.Session.AuthToken,
            tokens.Issue(TokenKinds.Player, App.PlayerId, TimeSpan.FromMinutes(-1)),
            tokens.Issue(TokenKinds.Player, "nobody", TimeSpan.FromHours(1)),
        ];
        Assert.All(
            bad,
            id => Assert.Equal(ServerStatus.Unauthenticated, Refusal(Server.Client.LogInAsync(id, true, [])))
        );
    }

    // As at the start of a run after the account went into another on a second device: the platform still holds the
    // last run's token, whose player is gone, and logs the device in again only once told that the token is refused.
    [Fact]
    public void ALoginRefusedForAGonePlayersTokenIsMadeAgainWithTheTokenThatReplacesIt()
    {
        var player = App.PlayerId;
        var device = App.BWApp.Jwt.AccessToken!.SyntheticDeviceId;
        var gone = Backend.Context.Tokens.Issue(
            TokenKinds.Player,
            "gone",
            TimeSpan.FromHours(1),
            new() { ["did"] = device }
        );
        // With a session still held there might be no login at all, so it goes before the stale
        // token is put in place.
        Server.SessionManager.DeleteSession();
        Assert.True(App.BWApp.Jwt.TrySetAccessToken(gone));

        var session = Await(Server.SessionManager.GetSessionAsync(Server));

        Assert.Equal(player, session?.UserId);
        Assert.Equal(player, App.BWApp.Jwt.AccessToken?.PlayerId);
        // The one error is the first login's refusal; the second login, with the new token, must
        // add none.
        Assert.Contains("AutoLoginWithBW > (FAILED): Unauthenticated (16)", Assert.Single(Errors));
    }

    // As after a computer slept: the platform's token has run out, and the login waits for the one that renews it.
    [Fact]
    public void ALoginWaitsForTheTokenThatRenewsOneThatRanOut()
    {
        var device = App.BWApp.Jwt.AccessToken!.SyntheticDeviceId;
        var ranOut = Backend.Context.Tokens.Issue(
            TokenKinds.Player,
            App.PlayerId,
            TimeSpan.FromMinutes(-1),
            new() { ["did"] = device }
        );
        Server.SessionManager.DeleteSession();
        Assert.True(App.BWApp.Jwt.TrySetAccessToken(ranOut));

        Assert.Equal(App.PlayerId, Await(Server.SessionManager.GetSessionAsync(Server))?.UserId);
        // An empty list shows that no login was refused on the way, unlike with the token of a
        // player who is gone.
        Assert.Empty(Errors);
    }

    // On the database server the session's check goes with the handler's first statement, or alone when the handler
    // runs none or fails before it; the refusal must win either way, and nothing that the handler wrote may stay.
    [Fact]
    public void ALoggedOutSessionIsRefusedWhateverItsHandlerDoes_AndWritesNothing()
    {
        // Version 17 and owner "device" are what the last assertion must still find after all the
        // refused calls.
        Await(Server.SavePlayerDataAsync("mine", 17, "device"));
        // Taken before the session ends, since the requests below must carry the very token that
        // the server no longer honours.
        var token = Me.Session.AuthToken;
        EndSessionOnServer();

        using var http = new HttpClient();
        // Posts over plain HTTP, because the game's client would renew the session and repeat the
        // call, hiding the first answer.
        System.Net.HttpStatusCode Post(string path, string body)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Backend.Address, "/game/v1/" + path))
            {
                Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json"),
            };
            request.Headers.Authorization = new("Bearer", token);
            using var reply = http.Send(request);
            return reply.StatusCode;
        }
        var calls = new (string Path, string Body)[]
        {
            // One statement, read outside a transaction; a write; a handler that writes nothing and answers an error;
            // one that throws before its first statement; one that reads after its commit.
            ("rpc/RPC_ID_GET_PLAYER_SAVE", ""),
            ("account/update", """{"displayName":"Renamed","avatarUrl":"7"}"""),
            ("rpc/RPC_ID_STORE_PLAYER_SAVE_COMPRESSED", """{"playerDataEncoded":"not base64"}"""),
            ("chat/write", """{"channelId":"nowhere","content":"{}"}"""),
            ("leaderboards/update", """{"id":"solitaire_event","score":5}"""),
        };
        // The path stands in both tuples so that a failure names the call that was answered
        // otherwise.
        Assert.All(
            calls,
            call =>
                Assert.Equal(
                    (call.Path, System.Net.HttpStatusCode.Unauthorized),
                    (call.Path, Post(call.Path, call.Body))
                )
        );
        Assert.Equal(
            (17L, "device", 0L),
            InDatabase(db =>
                (
                    db.Find<long>("SELECT version FROM saves WHERE player_id = @id", new { id = App.PlayerId }),
                    db.Find<string>("SELECT owner_id FROM saves WHERE player_id = @id", new { id = App.PlayerId }),
                    db.Find<long>(
                        "SELECT count(*) FROM game_accounts WHERE player_id = @id AND display_name = 'Renamed'",
                        new { id = App.PlayerId }
                    )
                )
            )
        );
    }

    [Fact]
    public void OverlappingCallsWhoseSessionIsRefusedAreEachRepeatedWithTheirOwnInputs()
    {
        var stranger = Stranger().Session.UserId;
        EndSessionOnServer();

        // Both calls are begun before either is awaited, so their refusals can overlap. WhenAll
        // keeps the order of its arguments, so inputs that were mixed up would show in the ids.
        var users = Await(Task.WhenAll(Server.GetUserByIdAsync(App.PlayerId), Server.GetUserByIdAsync(stranger)));

        Assert.Equal([App.PlayerId, stranger], users.Select(user => user?.Id));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheMonitorFollowsTheServer_AndOutlivesAFailingSubscriber()
    {
        var monitor = new LxInternetConnectivityService(App);
        List<bool> changes = [];
        // The failing subscriber is added first on purpose: a plain event call stops at the first
        // exception, and the list below would then stay empty.
        monitor.OnConnectivityChanged += _ => throw new InvalidOperationException("A broken subscriber.");
        monitor.OnConnectivityChanged += changes.Add;
        monitor.BeginInternetConnectionCheck();
        Assert.False(monitor.Connected());
        Host.Run(31);
        Assert.True(monitor.Connected());

        Backend.Dispose();
        Host.Run(16);
        // The state before the first check is not reported as a change, so the list starts with
        // true.
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void SystemsThatStartedWithoutAServerAreRebuiltByTheFirstLogin()
    {
        var port = Config.Port;
        // The port is changed before the service is built, so that its initialization finds no
        // server and ends with the stats system not set up.
        Config.Port = 1;
        var metagame = App.HiroService = new LxHiroService(Server, Config);
        Await(metagame.InitializationTask);
        Assert.False(metagame.GetStatsSystem().IsInitialized);
        // The team is still asked for, and that it could not be is no secret.
        Assert.EndsWith("LxHiroSystems > There is no session.", Errors[^1]);
        var errorsBefore = Errors.Count;

        Config.Port = port;
        // Init is told not to connect, which leaves the login to the call that follows, and with
        // it the rebuilding.
        Server.Init(Config, connect: false);
        Assert.NotNull(Await(Server.RcpTestAsync()));
        Assert.True(metagame.GetStatsSystem().IsInitialized);
        Assert.Equal(errorsBefore, Errors.Count);
    }

    [Fact]
    public void TheMetagameSystemsAskForNoSessionWhileTheirMonitorFindsNoServer()
    {
        var nowhere = new GameServerClient("http", "127.0.0.1", 1, Config.ServerKey);
        var unreachable = new GameServerProbe(nowhere, TimeSpan.FromSeconds(60), 4);
        var monitor = new NetworkMonitor(DeviceReachabilityProbe.Shared, unreachable);
        var changes = new List<bool>();
        monitor.ConnectivityChanged += changes.Add;
        // Counts how often the systems ask for a session; it must still be zero after they
        // initialize.
        var asked = 0;
        var server = new ServerSystem(
            nowhere,
            () =>
            {
                asked++;
                return Task.FromResult<ServerSession?>(null);
            },
            unreachable
        );

        Await(new MetagameSystems("probe", monitor, server, new LxNakamaLogger()).InitializeAsync());

        Assert.Equal((0, false), (asked, monitor.IsOnline));
        Assert.Equal([false], changes);
        // The same kind of probe finds the real server, so the result above comes from the address
        // and not from the probe.
        var reachable = new NetworkMonitor(
            DeviceReachabilityProbe.Shared,
            new GameServerProbe(Server.Client, TimeSpan.FromSeconds(60), 4)
        );
        Assert.True(Await(reachable.CheckAsync()));
    }

    [Fact]
    public void RetriesBackOffWithinTheirBounds()
    {
        // Starts at 500 ms with five retries. Each result is added to the list that the next one
        // is worked out from, so the delays build on one another.
        var rules = new LxExponentialBackoffAndJitter(500, 5);
        List<PastRetry> earlier = [];
        while (earlier.Count < rules.MaxRetries)
            earlier.Add(rules.Next(earlier, Dice.Shared));

        Assert.Equal(500, earlier[0].ChosenDelayMs);
        // The jitter may only lengthen a delay: the chosen one is never under its exponential
        // value, nor over 20000 ms.
        Assert.All(earlier, retry => Assert.InRange(retry.ChosenDelayMs, retry.ExponentialDelayMs, 20000));
    }
}
