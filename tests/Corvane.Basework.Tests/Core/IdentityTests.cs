/*
 * Runs login, token renewal, forgetting and client sessions against a client and a backend that
 * PlatformFixture starts, stops and restarts. A test drives them through the fixture: LogIn or
 * StartClient brings up a client, Await and Host.Run let frames pass, and Clock.Advance moves time
 * without waiting. xUnit builds a new instance of the class for each test, so the fixture and its
 * folders, database and log belong to one test. State that outlives a restart sits on disk or in
 * the database, which is why the order of stopping, deleting and starting matters. Tests that need
 * one odd part build that part by hand around the running app's other services.
 */
using System.Net;
using System.Net.Sockets;
using Lexmoor.Backend.Testing;
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework.Tests;

public sealed class IdentityTests : IDisposable
{
    private readonly PlatformFixture _platform = new();

    /// <summary>
    /// Read from the fixture at each use and not kept in a field, so after a client restart the
    /// same expression reaches the client that runs now.
    /// </summary>
    private BaseworkApp App => _platform.App;

    public void Dispose() => _platform.Dispose();

    [Fact]
    public void ADeviceIsTheSamePlayerAfterBothSidesRestart()
    {
        var first = _platform.LogIn();
        var installId = App.Identity.InstallId;
        Assert.Equal(DeviceLoginStatus.CREATED, first.Status);

        _platform.StartBackend();
        // The player is read before the second LogIn, so it has to come from the token that the
        // first client left on the device.
        Assert.Equal(first.Account?.PlayerId, _platform.StartClient().Jwt.AccessToken?.PlayerId);
        var second = _platform.LogIn();

        // REFRESHED_TOKEN tells that the server took the login for a known player; CREATED here
        // would mean that the restart had lost it.
        Assert.Equal(
            (DeviceLoginStatus.REFRESHED_TOKEN, first.Account?.PlayerId),
            (second.Status, second.Account?.PlayerId)
        );
        Assert.Equal(installId, App.Identity.InstallId);
        Assert.DoesNotContain(_platform.Logged, line => line.IsError);
    }

    [Fact]
    public void AStoppedIdentityServiceSaysSoByName()
    {
        _platform.LogIn();
        var identity = Assert.IsType<IdentityService>(App.Identity);
        identity.Dispose();

        // The method group is handed over without being called, so the exception is thrown inside
        // Assert.Throws. That assertion wants exactly this type, not a subclass.
        var error = Assert.Throws<ObjectDisposedException>(identity.ClearCurrentPlayer);
        Assert.Equal("IdentityService", error.ObjectName);
    }

    [Fact]
    public void IdentitiesNumberedAcrossTheWholeTableKeepTheirOrderWhenNumberedPerPlayer()
    {
        // As a server of the earlier numbering left them: one counter for every player, and a repeated number.
        _platform.InDatabase(db =>
            db.Execute(
                """
                DROP INDEX identities_in_order;
                DELETE FROM migrations WHERE name LIKE '%.003_identity_order_per_player.sql';
                INSERT INTO players (id, created_at) VALUES ('a', 0), ('b', 0);
                INSERT INTO identities (provider, identity, player_id, seq) VALUES ('google', 'g1', 'a', 3),
                  ('apple', 'p1', 'b', 4), ('apple', 'p2', 'a', 7), ('google', 'g2', 'b', 9), ('google', 'g3', 'a', 9),
                  ('apple', 'p3', 'a', 9);
                """
            )
        );
        // The migration's row was deleted above, so this start applies the migration again, now to
        // the rows just inserted.
        _platform.StartBackend();

        var rows = _platform.InDatabase(db =>
            db.Query<(string, string, long)>("SELECT player_id, identity, seq FROM identities ORDER BY player_id, seq")
        );
        // Player a had 3, 7, 9, 9 and gets 1 to 4; player b had 4 and 9 and gets 1 and 2. The two
        // rows of a that share 9 are p3 (apple) and g3 (google): p3 comes first although it was
        // inserted last, so insertion order does not settle a tie.
        Assert.Equal(
            [("a", "g1", 1L), ("a", "p2", 2L), ("a", "p3", 3L), ("a", "g3", 4L), ("b", "p1", 1L), ("b", "g2", 2L)],
            rows
        );
    }

    [Fact]
    public void CredentialsAreNeitherLoggedNorStoredInTheClear()
    {
        _platform.LogIn();

        // Log text and the preferences file are joined into one string, so both checks below cover
        // both places.
        var written =
            string.Concat(_platform.Logged.Select(line => line.Text))
            + File.ReadAllText(Path.Combine(Folders.Persistent, "preferences.json"));
        // A token's header and claims are each JSON, so its text begins "eyJ" twice; a stored value encrypted into
        // base64 can hold "eyJ" alone by chance.
        Assert.DoesNotMatch(@"eyJ[A-Za-z0-9_-]+\.eyJ", written);
        // The device id needs a check of its own, because the token pattern above would not match
        // it.
        Assert.DoesNotContain(App.Identity.DeviceId, written);
    }

    [Fact]
    public void AReinstallFindsItsPlayerByTheDeviceId()
    {
        var first = _platform.LogIn();
        var installed = Folders.Persistent;
        // The folder's path is taken while the client is up, and the client is stopped before the
        // folder goes, so that no running client still uses the files being deleted.
        _platform.StopClient();
        Directory.Delete(installed, recursive: true);

        var second = _platform.LogIn();

        // LOGGED_IN, neither CREATED nor REFRESHED_TOKEN: the token went with the folder, and the
        // server found the player by the device alone.
        Assert.Equal((DeviceLoginStatus.LOGGED_IN, first.Account?.PlayerId), (second.Status, second.Account?.PlayerId));
        Assert.True(App.Identity.InstallIdInfo.WasCreatedThisSession);
        // A second device has to get another player; without this check a server that gave
        // everyone the same player would pass.
        Assert.NotEqual(first.Account?.PlayerId, _platform.LogIn(device: "second").Account?.PlayerId);
    }

    [Fact]
    public void ATokenOfAnotherVersionIsNotReusedButThePlayerIsKept()
    {
        var player = _platform.LogIn().Account?.PlayerId;

        // The new version's client is looked at before it logs in, which shows that the stored
        // token was passed over at start and not replaced by a later reply.
        Assert.Null(_platform.StartClient(config => config.AppVersion = "1.10.0").Jwt.AccessToken);
        var account = _platform.LogIn(config => config.AppVersion = "1.10.0").Account;

        Assert.Equal((player, "1.10.0"), (account?.PlayerId, account?.HighestAppVersion));
    }

    [Fact]
    public void TheTokenIsRenewedBeforeItExpiresAndAfterALongAbsence()
    {
        var player = _platform.LogIn().Account?.PlayerId;
        // The first wait is the renewal ahead of expiry, the second the return after a long
        // absence. The second pass starts from the token that the first one obtained.
        foreach (var wait in new[] { TimeSpan.FromSeconds(3550), TimeSpan.FromDays(30) })
        {
            var token = App.Jwt.AccessToken;
            // Five quiet seconds must leave the very same token object in place; otherwise a
            // client that renewed all the time would pass the check for a new token below.
            _platform.Host.Run(5);
            Assert.Same(token, App.Jwt.AccessToken);

            _platform.Clock.Advance(wait);

            Assert.True(_platform.Host.RunUntil(() => App.Jwt.AccessToken != token, 3));
            Assert.Equal(player, App.Identity.GetIdentity());
        }
    }

    [Fact]
    public void ARequestWhoseTokenIsTurnedDownIsRetriedWithANewOne()
    {
        var player = _platform.LogIn().Account!.PlayerId!;
        var parts = App.Jwt.AccessToken!.Raw.Split('.');
        // Header and claims stay as they were and only the signature is replaced. It is still
        // present and decodable, so the client can take the token, while the server has to turn it
        // down.
        App.Jwt.TrySetAccessToken($"{parts[0]}.{parts[1]}.AAAA");

        var url = App.Network.GetUri("/:appId/:appEnv/identity/v1/debug/accounts/offset-time");
        // Await finishing without an exception is the main check: the first answer is a refusal,
        // so the request succeeds only if the policy sends it again with a new token.
        _platform.Await(
            App.Network.MakePlayerRequest(
                App.Jwt,
                RequestBuilder.CreateHttpGet<string>(url).RetryPolicy(new DefaultRetryPolicy<string>()).Build()
            )
        );

        Assert.Equal(player, App.Identity.GetIdentity());
    }

    [Fact]
    public void FailedLoginsBackOffUpToAMinuteAndRecover()
    {
        _platform.StopBackend();
        List<double> starts = [];
        // Subscribed on the client that StartClient returns, so that the first automatic login is
        // counted as well. Times are those of the frame loop, not of the wall clock.
        _platform.StartClient().Network.RequestStarted += (request, _, _) =>
        {
            if (request.Url.EndsWith("/login"))
                starts.Add(Time.Elapsed);
        };

        // Nine starts give eight gaps. These add up to 1+2+4+8+16+32+60+60 = 183 seconds, which
        // fits in the limit of 200.
        _platform.Host.RunUntil(() => starts.Count == 9, 200);

        // Each start is paired with the next one, and the difference is rounded because a login
        // can only start on a frame, a little after its wait has ended.
        Assert.Equal([1, 2, 4, 8, 16, 32, 60, 60], starts.Zip(starts.Skip(1), (a, b) => (int)Math.Round(b - a)));
        Assert.DoesNotContain(_platform.Logged, line => line.IsError && line.Text.Contains("/login"));
        _platform.StartBackend();
        // The client may have just begun a wait of 60 seconds, so 61 is enough for one more
        // attempt to come round and succeed.
        _platform.Await(App.Jwt.WaitForAccessToken(), 61);
    }

    [Fact]
    public void ABackendThatHangsBlocksNoFrame()
    {
        _platform.StopBackend();
        // Listens on the port that the stopped backend gave up. The system completes the
        // connection, but nothing reads the request or answers it, so only the client's own
        // timeout can end the login.
        using var silent = new TcpListener(IPAddress.Loopback, _platform.Backend.Address.Port);
        silent.Start();
        var login = _platform.StartClient(config => config.NetworkConfig.SendRequestTimeout = 5).Identity.DeviceLogin();

        // Stepped by hand, because the host would hold its clock for the request.
        for (var frame = 0; frame < 5000 && !login.IsCompleted; frame++)
        {
            // Frame time and clock move together by 0.1 s, so the 5 second timeout needs about 50
            // passes. The short sleep gives the socket's threads real time to work; the bound of
            // 5000 passes keeps a login that hangs from hanging the test.
            FrameLoop.Step(0.1);
            _platform.Clock.Advance(TimeSpan.FromSeconds(0.1));
            Thread.Sleep(1);
        }

        // A task wraps its failure in an AggregateException, hence InnerException. A login that
        // never ended has no exception at all and fails here too.
        Assert.IsType<BwNetworkExceptions.BwNetworkConnectionException>(login.Exception?.InnerException);
    }

    [Fact]
    public void ALostDatabaseGivesANewPlayerAndNeverTheErrorThatWipesTheSave()
    {
        var first = _platform.LogIn();
        _platform.StopBackend();
        // Done between stop and start, so no backend has the database open. The client's folder is
        // kept, so the client comes back with a token for a player that the new database does not
        // know.
        TestDatabase.Lose(_platform.BackendFolder);
        _platform.StartBackend();

        var wiped = false;
        // The handler is attached through the config, before the client starts, so that an event
        // raised during the login itself is not missed.
        var second = _platform.LogIn(config =>
            config.IdentityConfig.AccessTokenFailedToLogin += (_, _) => wiped = true
        );

        Assert.False(wiped);
        Assert.NotEqual(first.Account?.PlayerId, second.Account?.PlayerId);
    }

    [Fact]
    public void AForgottenPlayerIsGoneForEveryCopyOfItsToken()
    {
        var forgotten = _platform.LogIn().Account!;
        // With automatic login left on, the client could sign in as a new player once the old one
        // is forgotten, and the checks for a missing token and an empty table would fail.
        App.Identity.AutoDeviceLogin = false;
        // Gives the player's storage a file, so that the check for an empty storage below has
        // something to prove.
        App.Storage.GetStorageHandle(StorageScope.Player).FileStorage!.WriteAllText("note", "private");

        _platform.Await(App.Identity.PlayerForget());

        Assert.Null(App.Jwt.AccessToken);
        // The player id is passed explicitly because nobody is signed in any more to supply it.
        Assert.Empty(App.Storage.GetStorageHandle(StorageScope.Player, forgotten.PlayerId).FileStorage!.GetFiles());
        // The whole table can be counted, since this test has logged in from one device only.
        Assert.Equal(0, _platform.InDatabase(db => db.Find<int>("SELECT count(*) FROM devices")));

        // Asked again, say because the first reply was lost, the server says so, and the player stays signed in.
        App.Jwt.TrySetAccessToken(forgotten.Token);
        var again = Assert.ThrowsAny<BwException>(() => _platform.Await(App.Identity.PlayerForget()));
        Assert.Equal(("ACCOUNT_FORGOTTEN", "ACCOUNT_FORGOTTEN"), (again.Name, again.Message));
        Assert.NotNull(App.Jwt.AccessToken);

        App.Jwt.TrySetAccessToken(forgotten.Token);
        // The server refuses the old token, and the handler clears it so that the login can go on
        // without it, which ends in CREATED. App is read when the event fires, so it names the
        // client that this LogIn started.
        var fresh = _platform.LogIn(config =>
            config.IdentityConfig.AccessTokenFailedToLogin += (_, _) =>
                App.Jwt.ClearAccessToken(AccessTokenChangeSource.AccountDoesNotExist)
        );
        Assert.Equal(DeviceLoginStatus.CREATED, fresh.Status);
    }

    [Fact]
    public void ForgettingStopsAtThePlayersFilesWhenTheyCannotBeDeleted()
    {
        // Starts from the default services and replaces the storage alone. The real storage is
        // wrapped, so the login before the forgetting works as usual.
        var services = new ServiceFactory<IServiceContext>(BaseworkApp.DefaultServiceFactory);
        services.Add<IStorageService>(c => new UndeletableStorage(
            new StorageService(c.SignalBus, c.Config.AppNetwork, c.Config.AppEnv)
        ));
        _platform.Await(_platform.StartClient(services: services).Jwt.WaitForAccessToken());
        App.Identity.AutoDeviceLogin = false;

        var token = App.Jwt.AccessToken;

        // The storage throws an IOException during this call, yet Await has to return normally:
        // the failure is logged and the token is left as it was, so the player stays signed in.
        _platform.Await(App.Identity.PlayerForget());

        Assert.Same(token, App.Jwt.AccessToken);
        Assert.Contains(_platform.Logged, line => line.Exception is IOException);
    }

    [Fact]
    public void ALoginThatCannotBeBuiltGoesOutEmptyAndTheServerDecides()
    {
        _platform.LogIn();
        var sent = 0;
        App.Network.RequestStarted += (request, _, _) => sent += request.Url.EndsWith("/login") ? 1 : 0;
        // Built on the running app's services but never initialised, which is what keeps it from
        // putting a login request together.
        using var uninitialised = new IdentityService(
            App.Network,
            App.ServerTime,
            App.Storage,
            App.Jwt,
            App.Config,
            App.BwMotorController,
            App.ConsentInfo
        );

        var refusal = Assert.Throws<BwNetworkExceptions.BwNetworkProtocolException>(() =>
            _platform.Await(uninitialised.DeviceLogin())
        );
        // One request was sent, and the refusal with status 400 is the server's answer, so the
        // client neither gave up beforehand nor tried again.
        Assert.Equal((1, 400L), (sent, refusal.StatusCode));
        Assert.DoesNotContain(_platform.Logged, line => line.Text.Contains("login request"));
    }

    [Fact]
    public void ClearingWithoutAPlayerIsRefusedByTheStorageAndKeepsTheFirstLoginTime()
    {
        // Switched off right after the start, before a login can finish, so that no player is
        // there when ClearCurrentPlayer runs.
        _platform.StartClient().Identity.AutoDeviceLogin = false;
        var firstLogin = App.Identity.LoginCreatedAtParameter;

        App.Identity.ClearCurrentPlayer();

        // The storage's refusal is caught and logged; had it escaped, the call above would have
        // ended the test.
        Assert.Contains(_platform.Logged, line => line.Exception is ArgumentException);
        // Without this line two nulls would count as an unchanged login time.
        Assert.NotNull(firstLogin);
        Assert.Equal(firstLogin, App.Identity.LoginCreatedAtParameter);
        Assert.True(App.Storage.GetStorageHandle(StorageScope.App).HasKey("BWCreatedAtNoJwt"));
    }

    [Fact]
    public void PluginHooksWithoutTheVendorIdWaitAreRefused() =>
        Assert.Equal(
            "safeWaitForVendorId",
            Assert.Throws<ArgumentNullException>(() => new IdentityPluginHooks(null!)).ParamName
        );

    /// <summary>
    /// The cases pin down the order of the checks: where a token has several faults, the expected
    /// text names the one found first. Swapping two checks in the constructor changes which fault
    /// is reported.
    /// </summary>
    [Theory]
    [InlineData("e30.e30", "Invalid JWT Access Token")]
    [InlineData(".e30.c2ln", "JWT Access Token header was null or empty")]
    [InlineData("e30..c2ln", "JWT Access Token payload was null or empty")]
    [InlineData("e30.e30.", "JWT Access Token signature bytes are null or empty")]
    // The signature is decoded before the other parts are looked at, so its decoder speaks first.
    [InlineData(".e30.*", nameof(FormatException))]
    // Both parts are read before either is judged, then the header before the payload, then the header's type.
    [InlineData("bnVsbA.ew.c2ln", nameof(JsonException))]
    [InlineData("bnVsbA.bnVsbA.c2ln", "JWT Access Token header is null")]
    [InlineData("eyJ0eXAiOiJ4In0.bnVsbA.c2ln", "JWT Access Token payload is null")]
    [InlineData("eyJ0eXAiOiJ4In0.e30.c2ln", "JWT Access Token: Invalid Token header found during deserialization.")]
    public void AMalformedTokenIsReportedByItsFirstFault(string raw, string expected)
    {
        var error = Assert.Throws<BwException>(() => new PlayerAccessToken(raw));

        // Faults of a decoder are known by the type of the inner exception, as their wording
        // belongs to the libraries. The JsonException pattern also takes its subclasses. All other
        // faults are compared by message.
        Assert.Equal(
            expected,
            error.InnerException switch
            {
                FormatException => nameof(FormatException),
                JsonException => nameof(JsonException),
                _ => error.Message,
            }
        );
    }

    [Fact]
    public void AClaimThatATokenLacksReadsAsNothing()
    {
        var token = Tokens.Player(appId: null);

        Assert.Equal((null, null, null), (token.AppId, token.Issuer, token.JwtTokenId));
        Assert.Equal(("player-1", "device-1"), (token.PlayerId, token.SyntheticDeviceId));
    }

    [Fact]
    public void ADisposedTokenServiceRefusesEveryChangeBeforeLookingAtWhatItWasGiven()
    {
        _platform.LogIn();
        // A service of its own with a separate SignalBus, so that disposing of it leaves the
        // running app's token service alone.
        var jwt = new JwtService(App.ServerTime, App.Storage, new SignalBus(), App.Config);
        jwt.Dispose();

        // The bad text and the null would raise errors of their own if arguments were checked
        // first. The valid token shows that good input is refused as well.
        Action[] changes =
        [
            () => jwt.TrySetAccessToken("not a token"),
            () => jwt.TrySetAccessToken(Tokens.Player()),
            () => jwt.ClearAccessToken(AccessTokenChangeSource.ForgetAccount),
            () => jwt.Initialize(null!),
            () => _platform.Await(jwt.WaitForAccessToken()),
        ];

        Assert.All(
            changes,
            change => Assert.Equal("JwtService", Assert.Throws<ObjectDisposedException>(change).ObjectName)
        );
    }

    [Fact]
    public void ARequestNeverCrossesOverToAnotherPlayer()
    {
        _platform.LogIn();
        // The provider is made while the device's player is signed in and remembers that player;
        // the custom login below then changes who is signed in.
        var provider = App.Jwt.CreateAccessTokenProvider();

        var custom = _platform.Await(App.Identity.CustomLogin("qa", "tester")).Account?.PlayerId;

        Assert.Throws<JwtServiceExceptions.PlayerIdentityChangedException>(provider.AssertPlayerIdHasNotChanged);
        _platform.LogIn(device: "second");
        // From another device the same custom identity leads back to the same player, so the
        // identity decides and not the device.
        Assert.Equal(custom, _platform.Await(App.Identity.CustomLogin("qa", "tester")).Account?.PlayerId);
    }

    [Fact]
    public void TheDebugOffsetShiftsThePlayersTimeOnly()
    {
        _platform.LogIn();

        Assert.Null(App.Jwt.AccessToken?.DebugServerTimeOffsetScope);
        _platform.Await(App.Identity.SetDebugAccountOffsetTime(86_400, 0));
        Assert.False(string.IsNullOrEmpty(App.Jwt.AccessToken?.DebugServerTimeOffsetScope));

        // Server time itself must stay within a second of the clock; only the player's time moves,
        // by 86 400 s, which is the one day expected below.
        Assert.InRange((App.ServerTime.GetServerTime()!.Value - _platform.Clock.GetUtcNow()).TotalSeconds, -1, 1);
        Assert.Equal(TimeSpan.FromDays(1), App.ServerTime.GetPlayerServerTime() - App.ServerTime.GetServerTime());
        Assert.Equal(86_400, _platform.Await(App.Identity.GetDebugAccountOffsetTime()).TimeOffset);
        // The second argument, 0, was accepted while no offset was stored. With 86 400 stored, the
        // same 0 is refused.
        Assert.Equal(
            "CONFLICT",
            Assert.ThrowsAny<BwException>(() => _platform.Await(App.Identity.SetDebugAccountOffsetTime(5, 0))).Name
        );
    }

    [Fact]
    public void OnlyOneLongAbsenceEndsTheClientSession()
    {
        _platform.LogIn();
        var session = App.Identity.ClientSessionId;

        // Two absences of 899 s make 1798 s together and still keep the session, so absences are
        // not added up; one of 901 s ends it. The starting id is never updated, so the case that
        // ends the session has to come last.
        foreach (var (seconds, ends) in new[] { (899, false), (899, false), (901, true) })
        {
            Application.SetMinimized(true);
            _platform.Clock.Advance(TimeSpan.FromSeconds(seconds));
            Application.SetMinimized(false);
            Assert.Equal(ends, session != App.Identity.ClientSessionId);
        }
    }

    /// <summary>
    /// Passes reading and writing on to the real storage and fails each kind of deletion. It owns
    /// the inner storage and disposes of it.
    /// </summary>
    private sealed class UndeletableStorage(IStorageService inner) : IStorageService
    {
        public IStorageHandle GetStorageHandle(StorageScope scope, string? scopeId = null) =>
            inner.GetStorageHandle(scope, scopeId);

        public IEnumerable<IStorageHandle> GetAllStorageHandles(StorageScope scope) =>
            inner.GetAllStorageHandles(scope);

        public void DeleteKeyFromAllHandles(StorageScope scope, string key) => throw new IOException();

        public void DeleteStorageHandle(StorageScope scope, string? scopeId = null) => throw new IOException();

        public void DeleteAllFilesAndKeys(IEnumerable<string>? additionalKeys = null) => throw new IOException();

        public void Dispose() => inner.Dispose();
    }
}
