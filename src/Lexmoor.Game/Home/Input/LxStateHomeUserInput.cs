/*
 * Runs the home tab while it waits for input: OnStart shows the HUD and hooks the controls, Update
 * keeps the play button and age check current, and OnStop undoes the start. Dialogs are pushed on
 * top, and OnResume decides from the closed state and its payload what follows. Ways into a level
 * meet in StartPuzzleOrWaitForLoading, which opens a pre-game dialog or waits for assets first.
 * The shared view and model come from the home resources.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The resting state of the Home tab: it waits for the player and starts the way into a level.</summary>
public sealed partial class LxStateHomeUserInput
    : LxStateHomeInputGroup,
        IVtUpdater,
        ILXAnalyticsScreenViewSource,
        ILxDialogOrigin
{
    // False while league results hold the start up.
    private bool _isShowingHud;

    public bool UpdateEnabled { get; set; } = true;
    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("home", "home");
    public (string Name, string Category) OriginScreen => AnalyticsScreenNameAndCategory;

    public void Update()
    {
        UpdateCTAState();
        CheckAgeVerificationStatus();
    }

    protected override void OnStart(VtState? previous)
    {
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateHomeUserInput));
        var payload = StateMachine.GetPayloadAllowNull<object>();
        // A missing or different payload counts as a normal start; only an explicit
        // ShowLeagueResults holds the HUD back. That path returns before base.OnStart, and the
        // default case of OnResume later restarts the state.
        _isShowingHud = payload is not ShowLeagueResultOnHomeEnterPayload { ShowLeagueResults: true };
        if (!_isShowingHud)
        {
            PushWithPayload<LxStateLeagueResults>(
                new LxStateLeagueResults.ShowLeagueResultsPayload(LoadLeagueData: false)
            );
            return;
        }

        base.OnStart(previous);
        View.RegisterAllInteractables();
        View.Layers.SetDisplayStack();
        // This display state has its counterpart in OnStop, which pops it; keep the two in step.
        View.Layers.PushDisplayState(LxHomeView.Hud);
        RefreshPlayerDisplay();
        View.UpdatePiggyBankButton();
        UpdateCTAState();
        HookControls();
        View.NavBar.SelectTab(NavigationTab.Home);
        Resources.Logic.PlayMusic(LxMusicId.MusicMenu);
        View.Interactable(true);

        // A request carried in the payload already leads away from this state, so the tab
        // animation below is skipped.
        if (TryFollowEventRequest(payload))
            return;
        // The fade belongs to switching between tabs. It also waits for ShowedHomeTabAnimation, so
        // it does not play before that flag has been set during this stay.
        var comesFromTab =
            previous
            is LxStateTeamsScreenTab
                or LxStateLibraryEnter
                or LxStateHomeCompetitionsTab
                or LxStateShopUserInput;
        if (comesFromTab && Resources.Logic.ShowedHomeTabAnimation)
            View.InTabTransition.TryPlay();
    }

    protected override void OnPause(VtState next)
    {
        // The age check is pushed from Update and may close without the player noticing, so the
        // controls stay hooked. The first case of OnResume relies on this and restores nothing.
        if (next is LxStateAgeVerificationCheck)
            return;
        base.OnPause(next);
        _hudClicks.Clear();
    }

    protected override void OnResume(VtState previous)
    {
        // Cases are tried from top to bottom, and a bare true matches just a boolean payload of
        // true; null or false falls through to the default restart.
        switch (previous, StateMachine.GetPayloadAllowNull<object>())
        {
            case (LxStateAgeVerificationCheck, _):
                break;
            case (LxStatePreGameDialog, true):
                StartNextState<LxStateHomeExit>();
                break;
            // The guard itself carries out the request. When it answers false nothing has happened
            // yet, and matching goes on to the cases below.
            case (LxStateHomeMilestoneEventDialog, var payload) when TryFollowEventRequest(payload):
                break;
            case (LxStateDailyWordDialog, true):
                PlayUnlockedLevel();
                break;
            // ContextObject is the level index that ExitToWaitForLoading sent along. Availability
            // is checked once more, so a level that is still missing leads back to waiting.
            case (_, LxStateWaitForAssetLoading<int>.ExitPayload { IsLoadingFinished: true } loaded):
                StartPuzzleOrWaitForLoading(loaded.ContextObject);
                break;
            case (LxStateHomeCardBacksDialog, true):
                ExitToShopFromCardBacks();
                break;
            default:
                // Restarting through the check gives a tutorial its chance after every dialog.
                RefreshPlayerDisplay();
                StartWithPayload<LxStateTutorialHomeInputCheck>(this);
                break;
        }
    }

    protected override void OnStop(VtState? next)
    {
        // Pops only what OnStart pushed: a start held by league results pushed nothing. On the way
        // to the tutorial check the HUD stays up.
        if (_isShowingHud && next is not LxStateTutorialHomeInputCheck)
            View.Layers.PopState();
        base.OnStop(next);
        View.Interactable(false);
        UnhookControls();
    }

    private static bool IsNextLevelAvailableLocally() => App.GlobalLogic.IsNextLevelAvailableLocally();

    private static void UpdateCTAState() => View.UpdateButtonState();

    private static void RefreshPlayerDisplay()
    {
        View.RefreshCounters();
        View.UpdateAvatarIcon(Player.PlayerProfile.GetProfile());
    }

    private void CheckAgeVerificationStatus()
    {
        // Update calls this repeatedly, so the test of the active state keeps a second check from
        // being pushed over the first. A null status, like authorized, asks for nothing.
        if (
            App.AgeVerificationService.GetAgeVerificationStatus() is not (null or AgeVerificationStatus.authorized)
            && StateMachine.GetActiveState().State is not (LxStateAgeVerificationCheck or LxStateAgeVerificationDialog)
        )
            PushModal<LxStateAgeVerificationCheck>();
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
            // Reached only when SelectedLevelPlay is not set, so a wish to play wins over a card
            // back to collect.
            case LxStateHomeMilestoneEventDialog.ExitPayload { CardBackIdForFTUE: { } cardBackId }:
                ExitToCardBackCollectAnim(cardBackId);
                return true;
            default:
                return false;
        }
    }

    private void PlayUnlockedLevel() => StartPuzzleOrWaitForLoading(Player.MainPath.UnlockedLevelIndex);

    private void StartPuzzleOrWaitForLoading(int levelIndex)
    {
        if (IsNextLevelAvailableLocally())
            ExitToStartPuzzleDialog(levelIndex);
        else
            ExitToWaitForLoading(levelIndex);
    }

    /// <summary>
    /// Clears the selected location and sets the active level before pushing, so that the pre-game
    /// dialog opens with both in place.
    /// </summary>
    private void ExitToStartPuzzleDialog(int levelIndex)
    {
        App.GlobalLogic.SelectedLocationIndex = -1;
        App.GlobalLogic.SelectedLocationName = null;
        Player.MainPath.SetActiveLevelIndex(levelIndex);
        View.HeartsWidget.UpdateFromPlayerData();
        if (App.GlobalLogic.IsNextLevelPvBMode())
            PushModal<LxStatePvBPreGameDialog>();
        else
            PushModal<LxStatePreGameDialog>();
    }

    /// <summary>
    /// Passes the availability test as a delegate, so the waiting state can ask again, and the
    /// level index as context that comes back to OnResume.
    /// </summary>
    private void ExitToWaitForLoading(int levelIndex) =>
        PushWithPayload<LxStateWaitForAssetLoading<int>>(
            new LxStateWaitForAssetLoading<int>.EnterPayload(
                new DelegateLoadingWrapperHandle(IsNextLevelAvailableLocally),
                levelIndex
            )
        );

    private void ExitToCardBackCollectAnim(CardBackId cardBackId) =>
        StartWithPayload<LxStateHomeCardBackFirstReward>(cardBackId);
}
