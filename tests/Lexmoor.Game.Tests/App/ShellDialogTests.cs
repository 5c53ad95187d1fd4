/*
 * Opens each dialog state on a DialogBench, taps a button where its node stands, and reads the
 * bench's modal states and the sounds it heard. Show opens a dialog directly, ShowPageSelector
 * sets a payload first, and ShowEconomyPopup pushes its popup by hand. The age check swaps in a
 * service whose verdict the test completes itself, so that the waiting can be observed.
 */
using Corvane.Basework;

namespace LexmoorSolitaire.Tests;

/// <summary>The update, welcome-back, age-gate and end-of-content dialogs over a bare opener, with the sounds they make.</summary>
public sealed class ShellDialogTests : AppTest
{
    private readonly DialogBench _bench = new();

    public ShellDialogTests()
    {
        // The manager is in place before the bench starts, and so before a welcome-back dialog can
        // be opened.
        App.WelcomeBackManager = new LxWelcomeBackManager(
            App.Configs,
            Player,
            App.InternetConnectivityService,
            new FixedServerTime(),
            null!
        );
        _bench.Start(Host);
    }

    private VtState Opener => _bench.Opener;

    /// <summary>
    /// The sounds are compared in order. A plain close or OK press clicks before the screen closes,
    /// "free hearts" fills a heart in place of the click, and "collect", "end of content okay" and
    /// "page picked" sound only the closing.
    /// </summary>
    [Theory]
    [InlineData("later", new[] { LxSoundId.ButtonClick, LxSoundId.CloseScreen })]
    [InlineData("collect", new[] { LxSoundId.CloseScreen })]
    [InlineData("free hearts", new[] { LxSoundId.HeartFilled, LxSoundId.CloseScreen })]
    [InlineData("hearts full", new[] { LxSoundId.ButtonClick, LxSoundId.CloseScreen })]
    [InlineData("low storage okay", new[] { LxSoundId.ButtonClick, LxSoundId.CloseScreen })]
    [InlineData("still downloading okay", new[] { LxSoundId.ButtonClick, LxSoundId.CloseScreen })]
    [InlineData("config error okay", new[] { LxSoundId.ButtonClick, LxSoundId.CloseScreen })]
    [InlineData("end of content okay", new[] { LxSoundId.CloseScreen })]
    [InlineData("end of content close", new[] { LxSoundId.ButtonClick, LxSoundId.CloseScreen })]
    [InlineData("page picked", new[] { LxSoundId.CloseScreen })]
    [InlineData("page selector close", new[] { LxSoundId.ButtonClick, LxSoundId.CloseScreen })]
    public void APressSoundsWhatItDoes_AfterTheClickOfADialogsCloseOrOkButton(string press, LxSoundId[] sounds)
    {
        // "free hearts" and "hearts full" have no arm of their own; both fall to the last one,
        // where only the first asks for the gift popup. A misspelt press would land there too.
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
            "page picked" => ShowPageSelector().Entries[1].Button,
            "page selector close" => ShowPageSelector().CloseButton,
            _ => ShowEconomyPopup(press == "free hearts"),
        };
        // Forgets whatever sounded while the dialog opened, so that only the press is compared.
        _bench.Heard.Clear();

        Host.Tap(button!.Node.Position);
        // Gives the dialog time to close, since the modal states must be empty below.
        Host.Run(1);

        Assert.Equal(sounds, _bench.Heard);
        Assert.Empty(_bench.Machine.ModalStates);
    }

    [Fact]
    public void TheRecommendedUpdateRefusesAnUnknownButtonAndStaysOpen()
    {
        Show<LxStateRecommendedUpdateDialog, LxForcedUpdateDialog>(UILayerableId.ForcedUpdateDialog);

        _bench.AssertRefusesAnUnknownButton<LxStateRecommendedUpdateDialog>(Host);
        // The show time still has its lowest value, so the refused press did not record the update
        // as shown.
        Assert.Equal(DateTime.MinValue, Player.Metagame.RecommendedUpdateShowTime);
    }

    [Fact]
    public void TheForcedUpdateAnswersItsButtonsWhileItComesIn()
    {
        // The panel is built bare, with no state or bench behind it. Registering comes first,
        // because the lock below reaches only what is registered; the two buttons must stay usable
        // in spite of it.
        var panel = new LxUpdateRequiredDialog();
        panel.RegisterAllInteractables();

        // The dialog's way in locks what the panel registers.
        panel.Interactable(false);

        Assert.All(
            new[] { panel.OkButton!, panel.QuitButton },
            button => Assert.True(button.Interactable && !button.Deaf)
        );
    }

    [Fact]
    public void TheWelcomeBackCelebrationIsPutAwayWhenTheDialogStops()
    {
        var dialog = Show<LxStateWelcomeBackDialog, LxWelcomeBackDialog>(UILayerableId.WelcomeBackDialog);
        // The celebration is started by hand, because no gift is collected here that could start
        // it.
        dialog.ShowCelebration();
        Host.Step();
        Assert.True(dialog.Celebration.IsActive);

        // Offline, the collect button closes the dialog without a gift, well before the celebration would end.
        Host.Tap(dialog.OkButton!.Node.Position);
        // A dialog that is still open at the limit of 0.5 fails here, so the check below always
        // looks at a closed one.
        Assert.True(Host.RunUntil(() => _bench.Machine.ModalStates.Count == 0, 0.5));

        // Both the celebration and the rewards panel must be inactive; either one left on fails
        // the test.
        Assert.False(dialog.Celebration.IsActive || dialog.AnimatedRewardsPanel.Node.ActiveSelf);
    }

    [Fact]
    public void TheAgeCheckShowsItsSpinnerAtOnceAndLeavesOnAnAuthorisedVerdict()
    {
        // Stays incomplete until the test sets it, which holds the check in its waiting state.
        var verdict = new TaskCompletionSource<AgeVerificationStatus>();
        App.AgeVerificationService = new PendingVerdict(verdict.Task);
        var spinner = _bench.Layers.Get<LxSpinnerWaitScreen>(UILayerableId.SpinnerWaitScreen);

        _bench.Machine.PushModal(Opener.Get<LxStateAgeVerificationCheck>());
        // A single step, so a spinner that came in by a transition would still be in one. A null
        // InTransition counts as none.
        Host.Step();

        Assert.True(spinner.Node.ActiveInHierarchy);
        Assert.False(spinner.InTransition?.IsActive ?? false);
        Assert.Empty(_bench.Heard);

        // From here GetAgeVerificationStatus answers authorized instead of null and the task from
        // VerifyAge is complete, so the check can leave and take its spinner along.
        verdict.SetResult(AgeVerificationStatus.authorized);
        Host.Run(0.5);
        Assert.Empty(_bench.Machine.ModalStates);
        Assert.False(spinner.Node.ActiveInHierarchy);
    }

    private TDialog Show<TState, TDialog>(UILayerableId id)
        where TState : VtState, new()
        where TDialog : LxUILayerableDialog => _bench.Open<TState, TDialog>(Host, id);

    private LxPageSelectorDialog ShowPageSelector()
    {
        // The payload is set before the state opens, which reads its pages from it. It needs at
        // least two entries, because "page picked" taps Entries[1].
        _bench.Machine.SetPayload(new LxStatePageSelectorDialog.EnterPayload("Pages", [new("One"), new("Two")]));
        return Show<LxStatePageSelectorDialog, LxPageSelectorDialog>(UILayerableId.PageSelectorDialog);
    }

    private Button ShowEconomyPopup(bool gift)
    {
        // The cast gives the conditional a common type, as the two popups are different classes.
        var popup = gift
            ? (LxStateEconomyPopup)Opener.Get<LxStateFreeGiftHeartsPopup>()
            : Opener.Get<LxStateGenericHeartsFullPopup>();
        // The popup is told its layers before it is pushed; the dialog returned below sits on the
        // second of them.
        popup.OnWillStart([UILayerableId.DarkeningLayer, UILayerableId.BasicInfoDialog]);
        _bench.Machine.PushModal(popup);
        Host.Run(1);
        return _bench.Layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).ConfirmButton;
    }

    /// <summary>
    /// Answers null until the task has succeeded, so asking for the status never blocks on Result
    /// and agrees with awaiting VerifyAge.
    /// </summary>
    private sealed class PendingVerdict(Task<AgeVerificationStatus> verdict) : ILxAgeVerificationService
    {
        public AgeVerificationStatus? GetAgeVerificationStatus() =>
            verdict.IsCompletedSuccessfully ? verdict.Result : null;

        public Task<AgeVerificationStatus> VerifyAge() => verdict;

        public void ClearCachedResult() { }
    }
}
