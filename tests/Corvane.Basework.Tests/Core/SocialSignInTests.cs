using System.Text;
using Lexmoor.Backend.Testing;
using Lexmoor.Services;

namespace Corvane.Basework.Tests;

public sealed class SocialSignInTests : IDisposable
{
    private static readonly SignInEntry Existing = new("Wren", "hedge-and-hollow", CreateAccount: false);
    private static readonly SignInEntry New = Existing with { CreateAccount = true };

    private readonly PlatformFixture _platform = new();

    private BaseworkApp App => _platform.App;
    private IFacebookManager Manager => App.GetFacebookManager();

    public void Dispose() => _platform.Dispose();

    [Fact]
    public void ACancelledSignInForgetsTheSignInUntilTheNextLaunchAndTheLinkStaysUntilUndone()
    {
        var player = LinkFirstDevice();

        Assert.Equal(SocialLoginStatus.Canceled, SignIn().Status);
        Assert.Equal((true, false, null), (Manager.IsLinked, Manager.IsLoggedIn, Manager.AuthData));
        Assert.Equal(player, LogIn("first"));
        Assert.True(Manager.IsLoggedIn);

        Manager.LocalLogout();
        Assert.Equal((true, false), (Manager.IsLinked, Manager.IsLoggedIn));
        Assert.Equal(SocialLoginStatus.LoggedIn, SignIn(Existing with { Name = " WREN" }).Status);

        _platform.Await(Manager.Unlink(localLogout: true));
        Assert.False(Manager.IsLinked);
    }

    [Fact]
    public void ARefusedEntryIsAskedForAgainWithTheReason()
    {
        LinkFirstDevice();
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
        _platform.StopBackend();
        Assert.DoesNotContain(Existing.Password, TestDatabase.Contents(_platform.BackendFolder));
        Assert.Equal("FBLoginError", Assert.Throws<BwException>(() => SignIn(Existing)).Name);
    }

    [Theory]
    [InlineData(ContentionActions.Cancel, "local", "remote")]
    [InlineData(ContentionActions.MergeKeepLocal, "local", "local")]
    [InlineData(ContentionActions.MergeKeepRemote, "remote", "remote")]
    [InlineData(ContentionActions.ForceLinkToLocal, "local", "remote")]
    [InlineData(ContentionActions.LoginToRemote, "remote", "remote")]
    public void AContentionLeavesEachDeviceWithTheRightPlayer(ContentionActions choice, string second, string first)
    {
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
        Assert.Throws<InvalidOperationException>(resolver.Cancel);
        Assert.Equal(players[second], LogIn("second"));
        Assert.Equal(players[first], LogIn("first"));
        Assert.Equal(choice != ContentionActions.ForceLinkToLocal, Manager.IsLinked);
    }

    [Fact]
    public void ForgettingTheSurvivorOfAMergeForgetsTheOrphanAndFreesTheAccount()
    {
        var orphan = LinkFirstDevice()!;
        LogIn("second");
        _platform.Await(SignIn(Existing).ContentionResolver!.MergeKeepLocal());

        _platform.Await(App.Identity.PlayerForget());

        Assert.True(_platform.InDatabase(db => Lexmoor.Backend.Players.Find(db, orphan))?.Forgotten);
        LogIn("third");
        Assert.Equal(SocialLoginStatus.Linked, SignIn(Existing).Status);
    }

    [Fact]
    public void APlayerWithAnotherAccountIsOfferedNoMerge()
    {
        LinkFirstDevice();
        var player = LogIn("second");
        SignIn(New with { Name = "Finch" });

        Assert.Equal((ContentionActions)25, SignIn(Existing).ContentionResolver?.ValidActions);
        var unowned = SignIn(New with { Name = "Robin" });
        Assert.Equal((ContentionActions)41, unowned.ContentionResolver?.ValidActions);

        _platform.Await(unowned.ContentionResolver!.ForceLinkToLocal());
        Assert.Equal(
            (player, unowned.AuthData?.IdHash),
            (App.Identity.GetIdentity(), App.Identity.GetIdentity("facebook"))
        );
    }

    [Fact]
    public void ADeviceWithoutAPlayerLogsInByTheAccountOrIsOfferedANewOne()
    {
        StartWithoutPlayer("first");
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
        Assert.NotEqual<SocialLoginAuthData>(new AppleLoginAuthData("t", "h", "a"), new SocialLoginAuthData("t", "h"));
    }

    private static Task Resolve(ISocialLoginContentionResolver resolver, ContentionActions choice)
    {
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

    private string? LogIn(string device) =>
        _platform.LogIn(config => config.ConfigureFacebookManager(), device).Account?.PlayerId;

    private void StartWithoutPlayer(string device) =>
        _platform.StartClient(config => config.ConfigureFacebookManager(), device).Identity.AutoDeviceLogin = false;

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
            return Task.FromResult(entries.ElementAtOrDefault(Reasons.Count - 1));
        }
    }

    private sealed class AppleSystem : IAppleAuthAdapter
    {
        public required AppleAuthReply Reply { get; set; }
        public bool IsCurrentPlatformSupported => true;

        public Task<AppleAuthReply> QuickLogin() => Task.FromResult(Reply);

        public Task<AppleAuthReply> LoginWithAppleId() => QuickLogin();

        public void Update() { }
    }
}
