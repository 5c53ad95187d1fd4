using System.Diagnostics;
using System.Runtime;
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The resting state of the Home tab: it waits for the player and starts the way into a level.</summary>
public sealed partial class LxStateHomeUserInput
    : LxStateHomeInputGroup,
        IVtUpdater,
        ILXAnalyticsScreenViewSource,
        ILxTutorialState
{
    private const float SecondsBeforeCompacting = 4;

    protected override bool LeaguesSlideIn => true;

    /// <summary>Set by the tab that hands over to home, for one visit: home then plays its tab animation.</summary>
    public bool FromTab { get; set; }

    private static bool _hasStartedPlayProfile;
    private static int _playProfileAfterFrame = -1;
    private static bool _hasCompactedAfterLaunch;

    // False while league results hold the start up.
    private bool _isShowingHud;

    public bool UpdateEnabled { get; set; } = true;
    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("home", "home");

    public void Update()
    {
        UpdateCTAState();
        CheckAgeVerificationStatus();
        LxTeamAcceptedNotice.ShowWhenIdle(this, StateMachine);
        if (_playProfileAfterFrame >= 0 && Time.Frame > _playProfileAfterFrame)
            CompilePlayAhead();
    }

    protected override void OnStart(VtState? previous)
    {
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateHomeUserInput));
        var payload = StateMachine.GetPayloadAllowNull<object>();
        var comesFromTab = FromTab;
        FromTab = false;
        _isShowingHud = payload is not ShowLeagueResultOnHomeEnterPayload { ShowLeagueResults: true };
        if (!_isShowingHud)
        {
            PushWithPayload<LxStateLeagueResults>(
                new LxStateLeagueResults.ShowLeagueResultsPayload(LoadLeagueData: false)
            );
            return;
        }

        base.OnStart(previous);
        CompilePlayAheadSoon();
        CompactAfterLaunchAsync().Forget();
        View.RegisterAllInteractables();
        View.Layers.SetDisplayStack();
        View.Layers.PushDisplayState(LxHomeView.Hud);
        RefreshPlayerDisplay();
        View.UpdatePiggyBankButton();
        UpdateCTAState();
        HookControls();
        View.NavBar.SelectTab(NavigationTab.Home);
        Resources.Logic.PlayMusic(LxMusicId.MusicMenu);
        View.Interactable(true);

        if (TryFollowEventRequest(payload))
            return;
        if (comesFromTab && Resources.Logic.ShowedHomeTabAnimation)
            View.InTabTransition.TryPlay();
    }

    // The launch's record of the methods it compiled ends here, and a second record covers the way into a level and
    // its play, so that the runtime compiles those on a spare core while the player looks at home. A session that
    // leaves from home replaces that record with a shorter one. Without a profile folder this does nothing.
    //
    // While the runtime writes the launch's record out, every method that runs for the first time waits for it, and
    // the frame that first takes taps runs many. So the switch is made a frame later, once that frame is on screen,
    // or as soon as home is covered or left, so that the way into a level always goes into the second record.
    private static void CompilePlayAheadSoon()
    {
        if (!_hasStartedPlayProfile && _playProfileAfterFrame < 0)
            _playProfileAfterFrame = Time.Frame;
    }

    private static void CompilePlayAhead()
    {
        if (_hasStartedPlayProfile || _playProfileAfterFrame < 0)
            return;
        _hasStartedPlayProfile = true;
        Task.Run(static () => ProfileOptimization.StartProfile("play.profile")).Forget();
    }

    // What the launch read and built and no longer holds (configs, levels, the first pictures) stays in the managed
    // heap, large arrays above all, until a full collection, which home's steady allocation seldom calls for; and the
    // C heap keeps the pages that the launch freed. So once home has been up a while with no dialog over it, both are
    // handed back, once; the pause of some tens of milliseconds then falls where little but the scenery moves.
    // Before that go, as at a level's end, the parsed pictures of the shipped art that nothing has painted since the
    // launch, which parses it all ahead, the drafts and tween steps that a larger raster covers, and Skia's glyphs
    // and caches: they hold the C heap until the first level ends, and what is let go is made again when wanted.
    private async Task CompactAfterLaunchAsync()
    {
        if (_hasCompactedAfterLaunch)
            return;
        await VtWait.SecondsUnscaled(SecondsBeforeCompacting);
        if (_hasCompactedAfterLaunch || Phase != VtStatePhase.Running || !IsOnTop)
            return;
        _hasCompactedAfterLaunch = true;
        var watch = Stopwatch.StartNew();
        RasterMemory.LetGoOfStandIns();
        var pictures = RasterMemory.LetGoOfIdlePictures();
        RasterMemory.PurgeDrawingCaches();
        VtScreensManager.CompactGarbage();
        Logger.Log(
            $"Compacted the heap after the launch in {watch.ElapsedMilliseconds} ms, {pictures} pictures let go"
        );
    }

    protected override void OnPause(VtState next)
    {
        CompilePlayAhead();
        if (next is LxStateAgeVerificationCheck)
            return;
        base.OnPause(next);
        _hudClicks.Clear();
    }

    protected override void OnModalClosed(VtState modal) => ResumeThroughTutorialCheck();

    // Restarting through the check gives a tutorial its chance after every dialog.
    private void ResumeThroughTutorialCheck()
    {
        RefreshPlayerDisplay();
        StartWithPayload<LxStateTutorialHomeInputCheck>(this);
    }

    protected override void OnStop(VtState? next)
    {
        CompilePlayAhead();
        if (_isShowingHud && next is not LxStateTutorialHomeInputCheck)
            View.Layers.PopState();
        base.OnStop(next);
        View.Interactable(false);
        UnhookControls();
    }

    private static void UpdateCTAState() => View.UpdateButtonState();

    private static void RefreshPlayerDisplay()
    {
        View.RefreshCounters();
        View.UpdateAvatarIcon(Player.PlayerProfile.GetProfile());
    }

    private void CheckAgeVerificationStatus()
    {
        if (
            App.AgeVerificationService.GetAgeVerificationStatus() is not (null or AgeVerificationStatus.authorized)
            && StateMachine.GetActiveState().State is not (LxStateAgeVerificationCheck or LxStateAgeVerificationDialog)
        )
            AskAsync<LxStateAgeVerificationCheck, object>(_ => true).Forget();
    }

    /// <summary>Does what a live event's dialog asked for as it closed, and answers whether it asked for anything.</summary>
    private bool TryFollowEventRequest(object? payload)
    {
        switch (payload)
        {
            case LxStateHomeMilestoneEventDialog.ExitPayload { SelectedLevelPlay: true }:
            case LxStateHomeCollectionsWelcomeDialog.ExitPayload { PlayPuzzleRequested: true }:
                PlayUnlockedLevel();
                return true;
            case LxStateHomeMilestoneEventDialog.ExitPayload { CardBackIdForFTUE: { } cardBackId }:
                ExitToCardBackCollectAnim(cardBackId);
                return true;
            default:
                return false;
        }
    }

    private void ExitToCardBackCollectAnim(CardBackId cardBackId) =>
        StartWithPayload<LxStateHomeCardBackFirstReward>(cardBackId);
}
