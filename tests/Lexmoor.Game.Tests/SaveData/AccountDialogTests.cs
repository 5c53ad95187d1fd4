/*
 * Runs the account dialogs on a real state machine, with the social login, the contention resolver
 * and the cloud sync replaced by fakes that note what they are asked. The constructor builds the
 * app around those fakes and starts a bare opener state, from which tests fetch the dialog states
 * they push as modals. A test sets up the fakes first, pushes a state, lets the host run for a
 * second, and then reads the sounds, the pauses or the active state.
 */
using System.Reflection;
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The sign-in and account-deletion states over a bare opener: what their presses sound, and what a sign-in
/// leaves of the contention and the cloud-save pause.</summary>
public sealed class AccountDialogTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();
    /// <summary>
    /// Filled by the sound listener in the order of playing.
    /// </summary>
    private readonly List<LxSoundId> _heard = [];
    private readonly RecordingSync _sync = new();
    private readonly FakeSocialLogin _social = new();

    /// <summary>
    /// The fakes have to be in place before the machine starts, since the states reach them through
    /// the app and the player.
    /// </summary>
    public AccountDialogTests()
    {
        LxAudioLocator.RegisterProvider(_audio);
        _audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        Player.UseSyncService(_sync);
        var config = new StartupConfig(AppToken.FromString(ServerSettings.AppToken))
        {
            AppEnv = "prod",
            AppVersion = "1.0.0",
        };
        // Keeps the app from logging in by device on its own, so that the sign-ins are those a
        // test starts.
        config.IdentityConfig.AutoDeviceLogin = false;
        // Sign-ins end up in the fake, whose Attempt each test can replace.
        config.RegisterService<IFacebookManager>(_ => _social);
        App.BWApp = new BaseworkApp(config);
        _machine.Start<DialogOpener>();
        Host.Step();
    }

    private VtState Opener => _machine.GameState!;

    public override void Dispose()
    {
        // Disposed here, before the base class cleans up, because this class created it.
        App.BWApp.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Opens the dialog, taps the button where it lies on the stage and compares the sounds in
    /// order. Keeping the account is the one press here that sounds no click, only the close.
    /// </summary>
    [Theory]
    [InlineData("sign-in success okay", true)]
    [InlineData("sign-in error okay", true)]
    [InlineData("deletion error okay", true)]
    [InlineData("keep my account", false)]
    [InlineData("request close", true)]
    public void APressThatClosesSoundsTheCloseAfterTheDialogButtonsClick(string press, bool clicks)
    {
        var button = press switch
        {
            "sign-in success okay" => ShowResult(Opener.Get<LxStateLoginSuccessDialog>()),
            "sign-in error okay" => ShowResult(Opener.Get<LxStateLoginErrorDialog>()),
            "deletion error okay" => Show<LxStateDeleteAccountErrorDialog, LxDeleteAccountErrorDialog>(
                UILayerableId.AccountDeletionErrorDialog
            ).OkButton,
            "keep my account" => Show<LxStateDeleteAccountRequestDialog, LxDeleteAccountRequestDialog>(
                UILayerableId.AccountDeletionRequestDialog
            ).CancelButton,
            _ => Show<LxStateDeleteAccountRequestDialog, LxDeleteAccountRequestDialog>(
                UILayerableId.AccountDeletionRequestDialog
            ).CloseButton,
        };
        // Opening a dialog may make sounds of its own; they are dropped so that only the press is
        // compared.
        _heard.Clear();

        Host.Tap(button!.Node.Position);
        Host.Run(1);

        Assert.Equal(clicks ? [LxSoundId.ButtonClick, LxSoundId.CloseScreen] : [LxSoundId.CloseScreen], _heard);
        Assert.Empty(_machine.ModalStates);
    }

    /// <summary>
    /// The two handlers name their parameter differently, so the expected name comes with each
    /// case.
    /// </summary>
    [Theory]
    [InlineData("opt-out", "button")]
    [InlineData("request", "buttonType")]
    public void TheDeletionDialogsRefuseAnUnknownButtonAndStayOpen(string step, string argument)
    {
        VtState dialog =
            step == "opt-out"
                ? Opener.Get<LxStateDeleteAccountOptOutDialog>()
                : Opener.Get<LxStateDeleteAccountRequestDialog>();
        _machine.PushModal(dialog);
        Host.Run(1);
        // The handler is not public, and no real button sends the value 2, so it is called by
        // reflection.
        var answer = dialog.GetType().GetMethod("OnButtonClick", BindingFlags.Instance | BindingFlags.NonPublic)!;

        // Reflection wraps what the handler throws, so the real exception is the inner one.
        var error = Assert.Throws<TargetInvocationException>(() => answer.Invoke(dialog, [2]));

        Assert.Equal(argument, Assert.IsType<ArgumentOutOfRangeException>(error.InnerException).ParamName);
        Host.Run(1);
        // The refusal must leave the machine usable, with the same dialog still the only modal.
        Assert.Same(dialog, Assert.Single(_machine.ModalStates));
    }

    /// <summary>
    /// Whole seconds are cut, not rounded: 1.9 counts as 1 and leaves a wait of 1. From 2 seconds
    /// on the wait is 0 and does not turn negative.
    /// </summary>
    [Theory]
    [InlineData(0.4, 2)]
    [InlineData(1.0, 1)]
    [InlineData(1.9, 1)]
    [InlineData(2.0, 0)]
    [InlineData(3.0, 0)]
    public void TheDeletionSpinnerWaitsTwoSecondsLessTheWholeSecondsOfTheRequest(double request, float wait) =>
        Assert.Equal(wait, LxStateDeleteAccount.SpinnerWaitAfter(TimeSpan.FromSeconds(request)));

    /// <summary>
    /// Here the fetch succeeds but its text is no readable save.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not a save")]
    public void AContentionWhoseSaveCannotBeReadLiftsThePauseAndLeavesTheContentionOpen(string save)
    {
        _sync.Save = save;
        var resolver = new FakeResolver();
        _social.Attempt = () =>
            Task.FromResult<ISocialLoginAttempt>(new Attempt(SocialLoginStatus.Contention, resolver));

        SignIn();

        // Paused for the fetch, then lifted again. The contention is not cancelled, and the player
        // sees the error dialog.
        Assert.Equal([true, false], _sync.Pauses);
        Assert.False(resolver.Cancelled);
        Assert.IsType<LxStateLoginErrorDialog>(_machine.GetActiveState()!.State);
    }

    /// <summary>
    /// The first two failures come before any pause, so none is recorded. In the third the
    /// contention has already set the pause when the fetch fails, and it stays set.
    /// </summary>
    [Theory]
    [InlineData("cancelled")]
    [InlineData("unreachable")]
    [InlineData("unreachable after the pause")]
    public void AFailedSignInLeavesThePauseAsItWas(string failure)
    {
        _sync.FetchFails = failure == "unreachable after the pause";
        // The attempt in the second case throws instead of returning a failed task, so the state
        // has to cope with an exception from the call itself.
        _social.Attempt = failure switch
        {
            "cancelled" => () => Task.FromResult<ISocialLoginAttempt>(new Attempt(SocialLoginStatus.Canceled, null)),
            "unreachable" => () => throw new HttpRequestException("no route"),
            _ => () =>
                Task.FromResult<ISocialLoginAttempt>(new Attempt(SocialLoginStatus.Contention, new FakeResolver())),
        };

        SignIn();

        Assert.Equal(_sync.FetchFails ? [true] : [], _sync.Pauses);
        Assert.IsType<LxStateLoginErrorDialog>(_machine.GetActiveState()!.State);
    }

    /// <summary>
    /// Starts at the resolution step, past the sign-in and the fetch, so the only pause call
    /// recorded is the one that lifts it.
    /// </summary>
    [Fact]
    public void KeepingTheDeviceSaveAfterAContentionLiftsThePauseWithoutAnUploadAtOnce()
    {
        var resolver = new FakeResolver();
        var resolution = Opener.Get<LxStateLoginConflictResolution>();
        // Hands over the result that the conflict dialogs would give; it must be set before the
        // push, because the state works from it.
        resolution.OnWillStart(new PlayerSaveConflictDialogsResult(null, LxSocialPlatform.GameAccount, resolver));

        _machine.PushModal(resolution);
        Host.Run(1);

        Assert.Equal("local", resolver.Merged);
        Assert.Equal([false], _sync.Pauses);
        // An expired throttle would let an upload go at once; the count of 0 shows that none was
        // asked for.
        Assert.Equal(0, _sync.ThrottleExpiries);
        Assert.IsType<LxStateLoginSuccessDialog>(_machine.GetActiveState()!.State);
    }

    /// <summary>
    /// The platform is given before the push that starts the state. The second of running lets the
    /// finished tasks carry the machine on to its next dialog.
    /// </summary>
    private void SignIn()
    {
        var login = Opener.Get<LxStateSocialLogin>();
        login.OnWillStart(LxSocialPlatform.GameAccount);
        _machine.PushModal(login);
        Host.Run(1);
    }

    /// <summary>
    /// Pushes a new state and returns the dialog found on the layer with this id, so the id has to
    /// be the one the state opens.
    /// </summary>
    private TDialog Show<TState, TDialog>(UILayerableId id)
        where TState : VtState, new()
        where TDialog : LxUILayerableDialog
    {
        _machine.PushModal(Opener.Get<TState>());
        Host.Run(1);
        return _layers.Get<TDialog>(id);
    }

    /// <summary>
    /// Both sign-in results use the same basic dialog layer, so one helper serves success and error
    /// alike.
    /// </summary>
    private Button? ShowResult(VtState dialog)
    {
        _machine.PushModal(dialog);
        Host.Run(1);
        return _layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).OkButton;
    }

    /// <summary>
    /// The resolver is null unless the status is a contention.
    /// </summary>
    private sealed record Attempt(SocialLoginStatus Status, ISocialLoginContentionResolver? ContentionResolver)
        : ISocialLoginAttempt
    {
        public ISocialLoginAuthData? AuthData => null;
    }

    private sealed class FakeSocialLogin : IFacebookManager
    {
        /// <summary>
        /// Cancelled unless a test sets another outcome. It is a function, so that a test can also
        /// make the call throw.
        /// </summary>
        public Func<Task<ISocialLoginAttempt>> Attempt { get; set; } =
            () => Task.FromResult<ISocialLoginAttempt>(new Attempt(SocialLoginStatus.Canceled, null));

        public ISocialLoginAuthData? AuthData => null;
        public bool IsLinked => false;
        public bool IsLoggedIn => false;
        public bool IsPlatformSupported => true;

        public Task<ISocialLoginAttempt> TrySocialLogin(CancellationToken cancellationToken = default) => Attempt();

        public Task<UnlinkResult> Unlink(bool localLogout, CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();

        public void LocalLogout() { }

        public string GetIdentityKey() => "game";
    }

    /// <summary>
    /// Offers only merging and cancelling, and notes which was used. The other ways out throw, so a
    /// state that took one would not go unnoticed.
    /// </summary>
    private sealed class FakeResolver : ISocialLoginContentionResolver
    {
        public bool Cancelled { get; private set; }
        public string Merged { get; private set; } = "";

        public ContentionActions ValidActions => ContentionActions.IsMergeable | ContentionActions.Cancel;
        public bool RemoteAccountExists => true;
        public IPlayerAccessToken? RemoteAccessToken => null;
        public IPlayerAccessToken? LocalAccessToken => null;

        /// <summary>
        /// True only if each of the asked flags is offered, not just one of them.
        /// </summary>
        public bool IsActionValid(ContentionActions actions) => (ValidActions & actions) == actions;

        public void Cancel() => Cancelled = true;

        public Task<MergeResult> MergeKeepLocal(CancellationToken cancellationToken = default) => Merge("local");

        public Task<MergeResult> MergeKeepRemote(CancellationToken cancellationToken = default) => Merge("remote");

        public Task<LinkResult> ForceLinkToLocal(CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();

        public Task<LoginResult> LoginToRemote(CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();

        public Task<LoginResult> CreateNewAccount(CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();

        /// <summary>
        /// Notes the side that was kept and reports success at once, without a wait.
        /// </summary>
        private Task<MergeResult> Merge(string kept)
        {
            Merged = kept;
            return Task.FromResult(new MergeResult(new(null, MergeIdentitiesStatusCode.MERGED), null!));
        }
    }

    /// <summary>A cloud sync that uploads nothing and notes what the game asked of it.</summary>
    private sealed class RecordingSync : ILxPlayerDataSyncService
    {
        /// <summary>
        /// The calls in order, true for a pause and false for lifting it, so a test sees both the
        /// last state and how it came about.
        /// </summary>
        public List<bool> Pauses { get; } = [];
        public int ThrottleExpiries { get; private set; }
        public string Save { get; set; } = "";
        public bool FetchFails { get; set; }

        public void QueueSave() { }

        public Task<bool> OverwritePlayerStateAsync(string playerSaveData) => Task.FromResult(true);

        public Task<string> FetchPlayerDataJsonStringAsync(bool useReducedTimeout) => Task.FromResult("");

        public Task<(string OwnerId, OwnerSource Source)> FetchPlayerDataOwnerAsync(bool useReducedTimeout) =>
            Task.FromResult(("", OwnerSource.Unknown));

        /// <summary>
        /// The one fetch that a test can steer: it gives Save or throws before a task exists. The
        /// other fetches give fixed answers.
        /// </summary>
        public Task<string> FetchPlayerDataByTokenAsync(string jwtToken) =>
            FetchFails ? throw new HttpRequestException("no route") : Task.FromResult(Save);

        public void SetPlayerSaveConflictFlagAsync(
            PlayerSaveConflictType conflictType,
            bool fetchAndCacheServerSave
        ) { }

        public void ClearPlayerSaveConflictFlag() { }

        public void SetServerSavePaused(bool isPaused) => Pauses.Add(isPaused);

        public bool IsPlayerSaveConflictQueued() => false;

        public PlayerSaveConflictType GetPlayerSaveConflictType() => PlayerSaveConflictType.DeviceOwnershipConflict;

        public string? GetCachedPlayerSaveIfConflictQueued() => null;

        public string? GetCachedSaveOwner() => null;

        public void ExpireThrottle() => ThrottleExpiries++;

        public void SetThrottle(int seconds, bool oneTimeOnly) { }

        public Task<LxCloudSaveCheck?> CheckCloudSaveAsync(bool useReducedTimeout, bool atStart) =>
            Task.FromResult<LxCloudSaveCheck?>(LxCloudSaveCheck.NoCloudSave);
    }
}
