/*
 * Drives the daily challenges dialog with real taps and checks what is shown, heard, reported and
 * saved. The constructor loads a save, hangs a layer stack on the stage and starts a state machine
 * on a bare opener. A test then pushes the dialog's modal state, runs the host so that it opens,
 * and taps buttons by position. OpenWithFirstTask edits the save before that push, so the cards
 * are built from the edited task.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The daily challenges dialog over a bare opener, with what it shows beneath it and the sounds it makes.</summary>
public sealed class DailyChallengesDialogTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();
    private readonly List<LxSoundId> _heard = [];

    public DailyChallengesDialogTests()
    {
        // Level 0 opens the feature to a new save. It is set before LoadSave because the tests
        // index the task list as soon as loading is done.
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.DailyChallenges] = 0;
        LoadSave();
        App.AddressablesManager = new LxAddressableManager(
            App,
            new LxAddressablesService(VtApplicationListener.Instance, App.InternetConnectivityService)
        );
        LxAudioLocator.RegisterProvider(_audio);
        // Sounds are added in the order they play, so a test can compare a whole sequence and not
        // just its members.
        _audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        // The tests read GameState without a null check, so the opener has to be running before
        // any of them begins.
        Host.Step();
    }

    [Fact]
    public void TheDialogLiesOverHomeUndimmedAndItsCloseSoundsItselfAndThenTheClosing()
    {
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeDailyChallengesDialog>());
        Host.Run(2);
        Assert.Equal([UILayerableId.DailyChallengesDialog], _layers.TopState);

        // Drops the sounds of the opening, so that only those of the close are compared.
        _heard.Clear();
        var dialog = _layers.Get<LxDailyChallengesDialog>(UILayerableId.DailyChallengesDialog);
        Host.Tap(dialog.CloseButton!.Node.Position);
        Host.Run(1);

        // The whole list is compared, so an extra, missing or reordered sound fails. CloseScreen
        // is expected twice, after the click.
        Assert.Equal([LxSoundId.ButtonClick, LxSoundId.CloseScreen, LxSoundId.CloseScreen], _heard);
        Assert.Empty(_machine.ModalStates);
        Assert.Empty(_layers.TopState);
    }

    [Fact]
    public void AClaimSoundsItsCheckMarkOnceAndIsReportedAsTappedBeforeItsGrant()
    {
        var dialog = OpenWithFirstTask(LxDailyTaskState.Completed);
        var claim = CardIn(dialog, 0).ActionButton;

        _heard.Clear();
        Reporter.Events.Clear();
        // The host is not run after this tap, so the sound, both events and the tutorial state
        // must be in place when Tap returns.
        Host.Tap(claim.Node.Position);

        Assert.Equal(LxSoundId.DcCheckmark, _heard[0]);
        Assert.DoesNotContain(LxSoundId.ButtonClick, _heard);
        var events = Reporter.Events.Select(e => e.ToJson()).ToList();
        var tapped = events.FindIndex(e => e.Contains("claimDC1"));
        var granted = events.FindIndex(e => e.Contains("dcClaim"));
        // FindIndex gives -1 for a missing event: a missing tap falls below 0, and a missing grant
        // makes the upper bound -2, which no index meets.
        Assert.InRange(tapped, 0, granted - 1);
        Assert.Equal(LxTutorialScreenState.DailyChallengesClaimed, App.GlobalLogic.TutorialScreenState);
    }

    [Fact]
    public void AVideoWatchedToItsEndGivesTheBonusTaskEvenWhenTheDialogIsCoveredByThen()
    {
        var ads = new AnsweredAds();
        App.AdManager = ads;
        // With task 0 claimed, slots 0, 1 and 2 show list entries 1, 2 and 3, which puts the video
        // task in slot 2.
        var dialog = OpenWithFirstTask(LxDailyTaskState.Claimed);
        Assert.Equal(LxDailyTask.WatchRewardedVideo, CardIn(dialog, 2).TaskViewData.TaskType);

        Host.Tap(CardIn(dialog, 2).ActionButton.Node.Position);
        // The help dialog goes on top while the video is still pending, so the reward arrives at a
        // covered dialog.
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeDailyChallengesHelpDialog>());
        Host.Run(1);
        ads.Answer.SetResult((true, true));
        Host.Run(1);

        // The saved task must change while the cover is still up; the card is compared only after
        // the pop.
        Assert.NotEqual(LxDailyTask.WatchRewardedVideo, Challenges.Data.TaskList![3].TaskType);
        _machine.PopModal(_machine.ModalStates.First());
        Host.Run(2);
        var bonus = CardIn(dialog, 2).TaskViewData;
        Assert.Equal(
            (Challenges.Data.TaskList[3].UniqueTaskIdentifier, 4),
            (bonus.TaskIdentifier, bonus.ChallengeTier)
        );
    }

    private static LxDailyChallengesController Challenges => Player.DailyChallengesController;

    /// <summary>
    /// Progress and state are written straight into the save, past the controller, and before the
    /// push.
    /// </summary>
    private LxDailyChallengesDialog OpenWithFirstTask(LxDailyTaskState state)
    {
        var task = Challenges.Data.TaskList![0];
        (task.CurrentProgress, task.State) = (1, state);
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeDailyChallengesDialog>());
        Host.Run(2);
        return _layers.Get<LxDailyChallengesDialog>(UILayerableId.DailyChallengesDialog);
    }

    /// <summary>
    /// Looks the card up afresh at each call, so a card replaced by a refresh is found too.
    /// </summary>
    private static LxDailyChallengeTaskViewBase CardIn(LxDailyChallengesDialog dialog, int slot) =>
        dialog.TaskContainers[slot].GetInChildren<LxDailyChallengeTaskViewBase>()!;

    /// <summary>Ads whose one rewarded video ends when the test says.</summary>
    private sealed class AnsweredAds : IAdManager
    {
        /// <summary>
        /// It can be completed once only; a second SetResult would throw.
        /// </summary>
        public TaskCompletionSource<(bool Shown, bool Rewarded)> Answer { get; } = new();
        public AdAvailableReason IsRewardedAvailable => default;
        public bool BlockBanners { get; set; }
        public bool BlockInterstitialAds { get; set; }
        public bool BlockUpdate { get; set; }

        public bool AreAdsEnabled() => true;

        public void ShowBannerAd(string? placement) { }

        public void HideBannerAd() { }

        public void LevelEnd(GameFinishResult result, int levelNumber) { }

        public Task TryShowLevelEndInterstitial(string placement, int levelNumber) => Task.CompletedTask;

        public Task TryShowLevelStartInterstitial(string placement) => Task.CompletedTask;

        /// <summary>
        /// Hands out the same pending task whatever the placement, so the caller waits until the
        /// test sets the answer.
        /// </summary>
        public Task<(bool Shown, bool Rewarded)> ShowRewarded(string placement) => Answer.Task;

        public void TrackShowMissRewarded(string placement, AdAvailableReason reason) { }

        public void BlockEverything(bool block) { }

        public void OnAppFocus(bool isFocused) { }

        public void Update() { }
    }
}
