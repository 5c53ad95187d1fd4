using System.Text;
using Lexmoor.Backend.Testing;
using Lexmoor.Services;

namespace Corvane.Basework.Tests;

public sealed class SocialSignInTests : IDisposable
{
    /// <summary>
    /// Both entries carry the same name and password and differ in CreateAccount. New therefore
    /// works once per backend, after which the name is taken and Existing has to be used.
    /// </summary>
    private static readonly SignInEntry Existing = new("Wren", "hedge-and-hollow", CreateAccount: false);
    private static readonly SignInEntry New = Existing with { CreateAccount = true };

    private readonly PlatformFixture _platform = new();

    /// <summary>
    /// Read from the fixture at each use and not cached, because a test that logs in on another
    /// device must then see that device's client.
    /// </summary>
    private BaseworkApp App => _platform.App;
    private IFacebookManager Manager => App.GetFacebookManager();

    public void Dispose() => _platform.Dispose();

    [Fact]
    public void ACancelledSignInForgetsTheSignInUntilTheNextLaunchAndTheLinkStaysUntilUndone()
    {
        var player = LinkFirstDevice();

        // With no entries the prompt returns null at the first question, which counts as a cancel.
        // The link survives it, but the login state and AuthData are gone.
        Assert.Equal(SocialLoginStatus.Canceled, SignIn().Status);
        Assert.Equal((true, false, null), (Manager.IsLinked, Manager.IsLoggedIn, Manager.AuthData));
        Assert.Equal(player, LogIn("first"));
        Assert.True(Manager.IsLoggedIn);

        Manager.LocalLogout();
        Assert.Equal((true, false), (Manager.IsLinked, Manager.IsLoggedIn));
        // The name is matched without regard to case or the leading space, so " WREN" finds the
        // account made as "Wren". As the link still exists, the result is LoggedIn and not Linked.
        Assert.Equal(SocialLoginStatus.LoggedIn, SignIn(Existing with { Name = " WREN" }).Status);

        _platform.Await(Manager.Unlink(localLogout: true));
        Assert.False(Manager.IsLinked);
    }

    [Fact]
    public void ARefusedEntryIsAskedForAgainWithTheReason()
    {
        LinkFirstDevice();
        // Three entries lead to four questions: the first has no refusal reason, each later one
        // carries the reason for the entry before it, and the fourth gets null, which ends the
        // attempt.
        var prompt = new ScriptedPrompt(
            Existing with
            {
                Password = "wrong password",
            },
            New,
            New with
            {
                Name = "Finch",
                Password = "short",
            }
        );
        LocalAccounts.Prompt = prompt;

        _platform.Await(Manager.TrySocialLogin());

        Assert.Equal(
            [null, "Wrong name or password.", "That name is taken.", "Choose a password of 8 to 128 characters."],
            prompt.Reasons
        );
        // With the backend stopped, its files are searched for the plain password. The sign-in
        // that follows then has no server to answer it and must throw, not return a status.
        _platform.StopBackend();
        Assert.DoesNotContain(Existing.Password, TestDatabase.Contents(_platform.BackendFolder));
        Assert.Equal("FBLoginError", Assert.Throws<BwException>(() => SignIn(Existing)).Name);
    }

    /// <summary>
    /// The last two values are keys into the players dictionary: whose player the second device and
    /// then the first device must get after the choice. ForceLinkToLocal moves the account but no
    /// player, so each device keeps its own.
    /// </summary>
    [Theory]
    [InlineData(ContentionActions.Cancel, "local", "remote")]
    [InlineData(ContentionActions.MergeKeepLocal, "local", "local")]
    [InlineData(ContentionActions.MergeKeepRemote, "remote", "remote")]
    [InlineData(ContentionActions.ForceLinkToLocal, "local", "remote")]
    [InlineData(ContentionActions.LoginToRemote, "remote", "remote")]
    public void AContentionLeavesEachDeviceWithTheRightPlayer(ContentionActions choice, string second, string first)
    {
        // Initialisers run in order, so the first device links the account before the second logs
        // in. The second device is then current, and its sign-in meets an account that belongs to
        // somebody else.
        var players = new Dictionary<string, string?> { ["remote"] = LinkFirstDevice(), ["local"] = LogIn("second") };
        var resolver = SignIn(Existing).ContentionResolver!;
        Assert.Equal(
            ((ContentionActions)31, players["remote"]),
            (resolver.ValidActions, resolver.RemoteAccessToken?.PlayerId)
        );

        _platform.Await(Resolve(resolver, choice));

        Assert.Equal(
            (players[second], choice != ContentionActions.Cancel),
            (App.Identity.GetIdentity(), Manager.IsLoggedIn)
        );
        // A resolver can be used once. Cancelling after any of the choices throws, and that
        // includes a cancel after a cancel.
        Assert.Throws<InvalidOperationException>(resolver.Cancel);
        Assert.Equal(players[second], LogIn("second"));
        Assert.Equal(players[first], LogIn("first"));
        // The first device logged in last, so Manager is now its manager. It has lost the link
        // only where ForceLinkToLocal gave the account to the second device's player.
        Assert.Equal(choice != ContentionActions.ForceLinkToLocal, Manager.IsLinked);
    }

    [Fact]
    public void ForgettingTheSurvivorOfAMergeForgetsTheOrphanAndFreesTheAccount()
    {
        var orphan = LinkFirstDevice()!;
        LogIn("second");
        // Keeping the local side makes the second device's player the survivor and leaves the
        // first one's player as the orphan.
        _platform.Await(SignIn(Existing).ContentionResolver!.MergeKeepLocal());

        _platform.Await(App.Identity.PlayerForget());

        Assert.True(_platform.InDatabase(db => Lexmoor.Backend.Players.Find(db, orphan))?.Forgotten);
        LogIn("third");
        // Linked, and not a contention, shows that the account no longer has an owner after the
        // survivor was forgotten.
        Assert.Equal(SocialLoginStatus.Linked, SignIn(Existing).Status);
    }

    [Fact]
    public void APlayerWithAnotherAccountIsOfferedNoMerge()
    {
        LinkFirstDevice();
        var player = LogIn("second");
        SignIn(New with { Name = "Finch" });

        // 25 is 16 + 8 + 1, which is the full set of 31 from the contention test without bits 2
        // and 4. The Robin account has no owner yet and gives 41, or 32 + 8 + 1, so 32 takes the
        // place of 16.
        Assert.Equal((ContentionActions)25, SignIn(Existing).ContentionResolver?.ValidActions);
        var unowned = SignIn(New with { Name = "Robin" });
        Assert.Equal((ContentionActions)41, unowned.ContentionResolver?.ValidActions);

        _platform.Await(unowned.ContentionResolver!.ForceLinkToLocal());
        // The player stays the same, while its facebook identity changes from Finch's hash to
        // Robin's.
        Assert.Equal(
            (player, unowned.AuthData?.IdHash),
            (App.Identity.GetIdentity(), App.Identity.GetIdentity("facebook"))
        );
    }

    [Fact]
    public void ADeviceWithoutAPlayerLogsInByTheAccountOrIsOfferedANewOne()
    {
        StartWithoutPlayer("first");
        // Without a local player there is nothing to link to, so even a brand-new account yields a
        // resolver. Its actions are 33, or 32 + 1, and the test goes on with CreateNewAccount.
        var resolver = SignIn(New).ContentionResolver!;
        Assert.Equal(((ContentionActions)33, false), (resolver.ValidActions, resolver.RemoteAccountExists));
        var created = _platform.Await(resolver.CreateNewAccount()).Response?.Account?.PlayerId;

        StartWithoutPlayer("second");

        Assert.Equal(SocialLoginStatus.LoggedIn, SignIn(Existing).Status);
        Assert.Equal(created, App.Identity.GetIdentity());
    }

    [Fact]
    public void ALinkReplyOfUnknownStatusCountsAsLinked()
    {
        LogIn("first");
        var token = App.Jwt.AccessToken;
        // Only the network is replaced. The manager shares the app's token and storage services,
        // which is why the assertions can look for its effects through App.
        var network = new NetworkServiceV2(
            App.Config,
            new ScriptedProcessor(_ => new ServerResponse(200, """{"StatusCode":"PENDING"}""", null))
        );
        using var manager = new FacebookManager(
            network,
            App.Jwt,
            App.Identity,
            App.Storage,
            App.Config,
            App.ConsentInfo
        );
        LocalAccounts.Prompt = new ScriptedPrompt(New);

        var attempt = _platform.Await(manager.TrySocialLogin());

        Assert.Equal(SocialLoginStatus.Linked, attempt.Status);
        // The scripted reply carries no token, so the very same token object must still be in
        // place; Same compares references, not contents.
        Assert.Same(token, App.Jwt.AccessToken);
        Assert.Equal(
            attempt.AuthData?.IdHash,
            App.Storage.GetStorageHandle(StorageScope.App).GetString("FACEBOOK_ID_HASH")
        );
    }

    [Fact]
    public void AppleIsUnsupportedHereButLinksGivenASystemThatHasIt()
    {
        _platform.LogIn(config => config.ConfigureAppleManager());
        Assert.False(App.GetAppleManager().IsPlatformSupported);
        Assert.Equal("PlatformNotSupported", Assert.Throws<BwException>(() => App.GetAppleManager().IsLoggedIn).Name);

        LocalAccounts.Prompt = new ScriptedPrompt(New);
        // A local account supplies a user id and token that the backend accepts, and these are
        // then wrapped as if an Apple system had issued them.
        var account = _platform.Await(LocalAccounts.SignInAsync());
        var system = new AppleSystem
        {
            Reply = new AppleIdCredential(account.UserId!, Encoding.UTF8.GetBytes(account.AccessToken!), [.. "code"u8]),
        };
        using var manager = new AppleManager(
            App.Network,
            App.Jwt,
            App.Identity,
            App.Storage,
            App.Config,
            App.BwMotorController,
            App.ConsentInfo,
            system
        );
        Assert.Equal(SocialLoginStatus.Linked, _platform.Await(manager.TrySocialLogin()).Status);

        system.Reply = new AppleAuthError(AppleErrorCode.Canceled, "");
        Assert.Equal(SocialLoginStatus.Canceled, _platform.Await(manager.TrySocialLogin()).Status);
        Assert.Equal((true, false), (manager.IsLinked, manager.IsLoggedIn));

        // A new sign-in brings a new authorization code, not another account.
        Assert.Equal(new AppleLoginAuthData("t", "h", "a"), new AppleLoginAuthData("t", "h", "b"));
        // The type argument makes both values compare as the base type, so this checks that an
        // Apple value with equal token and hash still differs from a plain one.
        Assert.NotEqual<SocialLoginAuthData>(new AppleLoginAuthData("t", "h", "a"), new SocialLoginAuthData("t", "h"));
    }

    /// <summary>
    /// Each row names the first fault to be met. In the first row both user and token are null; in
    /// the last two the null checks pass and the blank value is named by its parameter.
    /// </summary>
    [Theory]
    [InlineData(null, null, "code", "ArgumentNullException")]
    [InlineData("user", null, "code", "ArgumentNullException")]
    [InlineData("user", " ", "code", "appleToken")]
    [InlineData("user", "token", "", "appleAuthCode")]
    public void AnAppleCredentialFailsAtItsFirstFaultyValue(string? user, string? token, string code, string fault)
    {
        _platform.LogIn();
        var system = new AppleSystem
        {
            Reply = new AppleIdCredential(
                user!,
                token is null ? null : Encoding.UTF8.GetBytes(token),
                Encoding.UTF8.GetBytes(code)
            ),
        };
        using var manager = new AppleManager(
            App.Network,
            App.Jwt,
            App.Identity,
            App.Storage,
            App.Config,
            App.BwMotorController,
            App.ConsentInfo,
            system
        );

        Assert.Equal("AppleAuthFailed", Assert.Throws<BwException>(() => SignIn(manager)).Name);
        // The thrown BwException says only AppleAuthFailed, so the cause is taken from the last
        // log line that carries an exception. Type name and message are joined so that one search
        // covers both kinds of expected fault.
        var logged = _platform.Logged.Last(line => line.Exception is not null).Exception!;
        Assert.Contains(fault, $"{logged.GetType().Name}: {logged.Message}");
    }

    [Fact]
    public void AConflictWhoseAccountHasNoPlayerIdNamesItsOwnerByTheToken()
    {
        LogIn("first");
        // The replacement is case-sensitive, so it fills in the value and leaves the "Token" key
        // alone. PlayerId is empty in the body, which leaves the token as the one place where
        // "owner" can be found.
        var body = """
            {"StatusCode":"CONTENTION","Account":{"Token":"TOKEN","PlayerId":""},"Rules":{"Merge":{"Allowed":false}}}
            """.Replace("TOKEN", Tokens.Player(playerId: "owner").Raw);
        using var manager = Scripted(url => new ServerResponse(
            409,
            BwNetworkExceptions.NetworkProtocolError(url, 409, body),
            null
        ));

        var resolver = SignIn(manager, New).ContentionResolver!;

        Assert.Equal(((ContentionActions)25, "owner"), (resolver.ValidActions, resolver.RemoteAccessToken?.PlayerId));
    }

    [Fact]
    public void ABlankIdentityIsLookedUpAsAnotherAccount()
    {
        LogIn("first");
        // Replaces the app's token with one whose facebook identity is a single space. Its expiry
        // is counted from the fixture's clock, since real time may differ from it.
        App.Jwt.TrySetAccessToken(
            Tokens.Player(
                identities: new Dictionary<string, string> { ["facebook"] = " " },
                expires: _platform.Clock.GetUtcNow().AddDays(1)
            )
        );
        var routes = new List<string>();
        using var manager = Scripted(url =>
        {
            routes.Add(url);
            return new ServerResponse(200, """{"StatusCode":"Unlinked"}""", null);
        });

        Assert.Equal((ContentionActions)41, SignIn(manager, New).ContentionResolver?.ValidActions);
        // The blank identity counts as an existing, different account: the manager asks the lookup
        // route and sends no link request.
        Assert.EndsWith("/facebook/lookup", Assert.Single(routes));
    }

    [Fact]
    public void ASignInLoggedOutWhileItWaitsForConsentLinksNothing()
    {
        LogIn("first");
        // One pass lets the first consent wait through and holds the second, which stops the
        // attempt before it has sent a request.
        var consent = new ConsentGate(App.ConsentInfo, passes: 1);
        var routes = new List<string>();
        using var manager = Scripted(
            url =>
            {
                routes.Add(url);
                return new ServerResponse(200, """{"StatusCode":"LINKED"}""", null);
            },
            consent
        );
        LocalAccounts.Prompt = new ScriptedPrompt(New);

        var attempt = manager.TrySocialLogin();
        _platform.Host.RunUntil(() => consent.Held, 30);
        // The logout has to fall between Held and Release. The attempt then resumes into a
        // logged-out state and must end as Canceled, with no request made.
        manager.LocalLogout();
        consent.Release();

        Assert.Equal(SocialLoginStatus.Canceled, _platform.Await(attempt).Status);
        Assert.Empty(routes);
    }

    [Theory]
    [InlineData(true, false, "Cannot merge the same account.")]
    [InlineData(false, true, "Cannot merge social accounts when not logged in.")]
    public void AMergeThatCannotBeIsRefusedWithoutWaitingForConsent(bool sameOwner, bool logOut, string refusal)
    {
        LogIn("first");
        var owner = sameOwner ? App.Jwt.AccessToken!.PlayerId : "owner";
        var body = """
            {"StatusCode":"CONTENTION","Account":{"Token":"TOKEN"},"Rules":{"Merge":{"Allowed":true}}}
            """.Replace("TOKEN", Tokens.Player(playerId: owner).Raw);
        var routes = new List<string>();
        // The sign-in may use two waits. A third one, coming from the merge, would be held and
        // would set Held.
        var consent = new ConsentGate(App.ConsentInfo, passes: 2);
        using var manager = Scripted(
            url =>
            {
                routes.Add(url);
                return new ServerResponse(409, BwNetworkExceptions.NetworkProtocolError(url, 409, body), null);
            },
            consent
        );
        var resolver = SignIn(manager, New).ContentionResolver!;
        if (logOut)
            manager.LocalLogout();

        var merge = resolver.MergeKeepLocal();

        Assert.False(consent.Held);
        // The exception is read without awaiting, so the merge must have failed by the time it
        // returned. The one recorded route is the link request of the sign-in, which shows that no
        // merge was sent.
        Assert.Equal(refusal, Assert.IsType<InvalidOperationException>(merge.Exception?.InnerException).Message);
        Assert.EndsWith("/facebook/link", Assert.Single(routes));
    }

    /// <summary>
    /// Builds a manager over the current client's services with its own replies and, if given, its
    /// own consent. The caller must dispose it, as the fixture does not know about it.
    /// </summary>
    private FacebookManager Scripted(Func<string, ServerResponse> answer, IConsentInfo? consent = null) =>
        new(
            new NetworkServiceV2(App.Config, new RoutedProcessor(answer)),
            App.Jwt,
            App.Identity,
            App.Storage,
            App.Config,
            consent ?? App.ConsentInfo
        );

    private ISocialLoginAttempt SignIn(ISocialLoginManager manager, params SignInEntry[] entries)
    {
        LocalAccounts.Prompt = new ScriptedPrompt(entries);
        return _platform.Await(manager.TrySocialLogin());
    }

    private static Task Resolve(ISocialLoginContentionResolver resolver, ContentionActions choice)
    {
        // Cancel returns nothing to await, so it is called here and the switch falls through to a
        // completed task.
        if (choice == ContentionActions.Cancel)
            resolver.Cancel();
        return choice switch
        {
            ContentionActions.MergeKeepLocal => resolver.MergeKeepLocal(),
            ContentionActions.MergeKeepRemote => resolver.MergeKeepRemote(),
            ContentionActions.ForceLinkToLocal => resolver.ForceLinkToLocal(),
            ContentionActions.LoginToRemote => resolver.LoginToRemote(),
            _ => Task.CompletedTask,
        };
    }

    /// <summary>
    /// Starts a client under the device name and returns its player id. Repeating a name brings
    /// back that device's player, which the tests rely on to return to an earlier device.
    /// </summary>
    private string? LogIn(string device) =>
        _platform.LogIn(config => config.ConfigureFacebookManager(), device).Account?.PlayerId;

    /// <summary>
    /// Turns off automatic device login on the started client, so that it does not obtain a player
    /// by itself before the sign-in under test.
    /// </summary>
    private void StartWithoutPlayer(string device) =>
        _platform.StartClient(config => config.ConfigureFacebookManager(), device).Identity.AutoDeviceLogin = false;

    /// <summary>
    /// Creates the account, so it can run once per test, and it leaves the first device as the
    /// current client.
    /// </summary>
    private string? LinkFirstDevice()
    {
        var player = LogIn("first");
        Assert.Equal(SocialLoginStatus.Linked, SignIn(New).Status);
        return player;
    }

    private ISocialLoginAttempt SignIn(params SignInEntry[] entries)
    {
        LocalAccounts.Prompt = new ScriptedPrompt(entries);
        return _platform.Await(Manager.TrySocialLogin());
    }

    /// <summary>Gives its entries in turn, and then cancels.</summary>
    private sealed class ScriptedPrompt(params SignInEntry[] entries) : ISignInPrompt
    {
        public List<string?> Reasons { get; } = [];

        public Task<SignInEntry?> AskAsync(SignInRefusal? refusal)
        {
            Reasons.Add(refusal?.Reason);
            // Reasons has just grown, so its count less one is the index of this question. Past
            // the last entry the result is null, which the sign-in takes as a cancel.
            return Task.FromResult(entries.ElementAtOrDefault(Reasons.Count - 1));
        }
    }

    /// <summary>Answers each request by its address, without a network.</summary>
    private sealed class RoutedProcessor(Func<string, ServerResponse> answer) : IRequestProcessor
    {
        public int DefaultTimeoutInSeconds { get; set; }

        public Task<ServerResponse> SendRequest(RequestInfo requestInfo, int attemptNumber, CancellationToken _) =>
            Task.FromResult(answer(requestInfo.Url));
    }

    /// <summary>Lets the first waits through, and holds the later ones until released.</summary>
    private sealed class ConsentGate(IConsentInfo finished, int passes) : IConsentInfo
    {
        private readonly TaskCompletionSource _released = new();
        private int _waits;

        /// <summary>
        /// Stays true after Release, because the count of waits never goes down.
        /// </summary>
        public bool Held => _waits > passes;
        public bool HasConsented => finished.HasConsented;
        public IConsentInfo.Result? ConsentResult => finished.ConsentResult;

        /// <summary>
        /// Counts first and compares afterwards: with passes at 1, the first call gives 1 &gt; 1
        /// and goes through, and the second gives 2 &gt; 1 and waits. A held wait can still be
        /// cancelled by its token.
        /// </summary>
        public Task WaitForConsent(CancellationToken cancellationToken = default) =>
            ++_waits > passes ? _released.Task.WaitAsync(cancellationToken) : Task.CompletedTask;

        public void Release() => _released.SetResult();
    }

    private sealed class AppleSystem : IAppleAuthAdapter
    {
        /// <summary>
        /// Can be set again between sign-ins, so one manager can meet a credential first and an
        /// error next.
        /// </summary>
        public required AppleAuthReply Reply { get; set; }
        public bool IsCurrentPlatformSupported => true;

        public Task<AppleAuthReply> QuickLogin() => Task.FromResult(Reply);

        public Task<AppleAuthReply> LoginWithAppleId() => QuickLogin();

        public void Update() { }
    }
}
