using System.Reflection;
using Corvane.Basework;

namespace LexmoorSolitaire.Tests;

/// <summary>The update, welcome-back, age-gate and end-of-content dialogs over a bare opener, with the sounds they make.</summary>
public sealed class ShellDialogTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();
    private readonly List<LxSoundId> _heard = [];

    public ShellDialogTests()
    {
        LxAudioLocator.RegisterProvider(_audio);
        _audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        App.WelcomeBackManager = new LxWelcomeBackManager(
            App.Configs,
            Player,
            App.InternetConnectivityService,
            new FixedServerTime(),
            null!
        );
        _machine.Start<DialogOpener>();
        Host.Step();
    }

    private VtState Opener => _machine.GameState!;

    [Theory]
    [InlineData("later", new[] { LxSoundId.CloseScreen })]
    [InlineData("collect", new[] { LxSoundId.CloseScreen })]
    [InlineData("free hearts", new[] { LxSoundId.HeartFilled, LxSoundId.CloseScreen })]
    [InlineData("hearts full", new[] { LxSoundId.CloseScreen })]
    [InlineData("low storage okay", new[] { LxSoundId.CloseScreen })]
    [InlineData("still downloading okay", new[] { LxSoundId.CloseScreen })]
    [InlineData("config error okay", new[] { LxSoundId.CloseScreen })]
    [InlineData("end of content okay", new[] { LxSoundId.CloseScreen })]
    [InlineData("end of content close", new[] { LxSoundId.CloseScreen })]
    public void APressSoundsWhatItDoesOnce(string press, LxSoundId[] sounds)
    {
        var button = press switch
        {
            "later" => Show<LxStateRecommendedUpdateDialog, LxForcedUpdateDialog>(
                UILayerableId.ForcedUpdateDialog
            ).CloseButton,
            "collect" => Show<LxStateWelcomeBackDialog, LxWelcomeBackDialog>(UILayerableId.WelcomeBackDialog).OkButton,
            "end of content okay" => Show<LxStateEndOfContent, LxEndOfContentDialog>(
                UILayerableId.EndOfContentDialog
            ).OkButton,
            "end of content close" => Show<LxStateEndOfContent, LxEndOfContentDialog>(
                UILayerableId.EndOfContentDialog
            ).CloseButton,
            "low storage okay" => Show<LxStateLowStorageSpaceDialog, LxBasicInfoDialog>(
                UILayerableId.BasicInfoDialog
            ).OkButton,
            "still downloading okay" => Show<LxStateAssetLoadingFailedDialog, LxAssetLoadingFailedDialog>(
                UILayerableId.AssetLoadingFailedDialog
            ).OkButton,
            "config error okay" => Show<LxStateFetchRemoteConfigErrorDialog, LxBasicInfoDialog>(
                UILayerableId.BasicInfoDialog
            ).OkButton,
            _ => ShowEconomyPopup(press == "free hearts"),
        };
        _heard.Clear();

        Host.Tap(button!.Node.Position);
        Host.Run(1);

        Assert.Equal(sounds, _heard);
        Assert.Empty(_machine.ModalStates);
    }

    [Fact]
    public void TheRecommendedUpdateRefusesAnUnknownButtonAndStaysOpen()
    {
        Show<LxStateRecommendedUpdateDialog, LxForcedUpdateDialog>(UILayerableId.ForcedUpdateDialog);
        var dialog = _machine.GetActiveState()!.State;
        var answer = typeof(LxStateRecommendedUpdateDialog).GetMethod(
            "OnButtonClick",
            BindingFlags.Instance | BindingFlags.NonPublic
        )!;

        var error = Assert.Throws<TargetInvocationException>(() => answer.Invoke(dialog, [2]));

        Assert.Equal("buttonType", Assert.IsType<ArgumentOutOfRangeException>(error.InnerException).ParamName);
        Host.Run(1);
        Assert.Same(dialog, Assert.Single(_machine.ModalStates));
        Assert.Equal(DateTime.MinValue, Player.Metagame.RecommendedUpdateShowTime);
    }

    [Fact]
    public void TheWelcomeBackCelebrationIsPutAwayWhenTheDialogStops()
    {
        var dialog = Show<LxStateWelcomeBackDialog, LxWelcomeBackDialog>(UILayerableId.WelcomeBackDialog);
        dialog.ShowCelebration();
        Host.Step();
        Assert.True(dialog.Celebration.IsActive);

        // Offline, the collect button closes the dialog without a gift, well before the celebration would end.
        Host.Tap(dialog.OkButton!.Node.Position);
        Assert.True(Host.RunUntil(() => _machine.ModalStates.Count == 0, 0.5));

        Assert.False(dialog.Celebration.IsActive || dialog.AnimatedRewardsPanel.Node.ActiveSelf);
    }

    [Fact]
    public void TheAgeCheckShowsItsSpinnerAtOnceAndLeavesOnAnAuthorisedVerdict()
    {
        var verdict = new TaskCompletionSource<AgeVerificationStatus>();
        App.AgeVerificationService = new PendingVerdict(verdict.Task);
        var spinner = _layers.Get<LxSpinnerWaitScreen>(UILayerableId.SpinnerWaitScreen);

        _machine.PushModal(Opener.Get<LxStateAgeVerificationCheck>());
        Host.Step();

        Assert.True(spinner.Node.ActiveInHierarchy);
        Assert.False(spinner.InTransition?.IsActive ?? false);
        Assert.Empty(_heard);

        verdict.SetResult(AgeVerificationStatus.authorized);
        Host.Run(0.5);
        Assert.Empty(_machine.ModalStates);
        Assert.False(spinner.Node.ActiveInHierarchy);
    }

    private TDialog Show<TState, TDialog>(UILayerableId id)
        where TState : VtState, new()
        where TDialog : LxUILayerableDialog
    {
        _machine.PushModal(Opener.Get<TState>());
        Host.Run(1);
        return _layers.Get<TDialog>(id);
    }

    private Button ShowEconomyPopup(bool gift)
    {
        var popup = gift
            ? (LxStateEconomyPopup)Opener.Get<LxStateFreeGiftHeartsPopup>()
            : Opener.Get<LxStateGenericHeartsFullPopup>();
        popup.OnWillStart([UILayerableId.DarkeningLayer, UILayerableId.BasicInfoDialog]);
        _machine.PushModal(popup);
        Host.Run(1);
        return _layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).ConfirmButton;
    }

    private sealed class PendingVerdict(Task<AgeVerificationStatus> verdict) : ILxAgeVerificationService
    {
        public AgeVerificationStatus? GetAgeVerificationStatus() =>
            verdict.IsCompletedSuccessfully ? verdict.Result : null;

        public Task<AgeVerificationStatus> VerifyAge() => verdict;

        public void ClearCachedResult() { }
    }
}
