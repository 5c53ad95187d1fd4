/*
 * Drives the competitions panel while its tab is open. OnStart binds the solo buttons, and both it
 * and a plain return from a dialog go through InitializePanel, which settles the locks at once and
 * leaves the league data to UpdateLeagueDataAsync. Code that awaits the service checks afterwards
 * that this state is still running or on top before it touches the view. The tournament button
 * leads to the results or to LxStateLeaguesOpenLeaderboard, whose answer comes back as a payload
 * read in OnResume.
 */
namespace LexmoorSolitaire;

/// <summary>The competitions tab: the solo league's state at a glance, and the way into its table or its results.</summary>
public sealed class LxStateHomeCompetitionsTab
    : LxStateHomeTab,
        ILxTutorialState,
        ILxBackButtonConsumer,
        ILXAnalyticsScreenViewSource
{
    public const string TutorialStep_PressTeamLeagueButton = "FTUE_Team_Leagues_Step2";

    /// <summary>
    /// Set on entry from another tab or from home or shop input, and cleared on resume so that
    /// closing a dialog does not replay the entry animation.
    /// </summary>
    private bool _playTabTransition;
    /// <summary>
    /// True while RetryAsync awaits the service, so that a second tap on Retry does not start
    /// another fetch.
    /// </summary>
    private bool _fetchingData;

    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("leaguesLeaderboard", "leagues");

    public Button? DefaultBackButton => View.NavBar.HomeButton;

    protected override LxTabPanel TabPanel => Panel;

    private static LxHomeCompetitionsPanel Panel => View.CompetitionsPanel;

    private static LxLeaguesService? Leagues => App.LeaguesService;

    /// <summary>Locked when the feature has no level, or the player has not reached it.</summary>
    public static bool IsLocked(LxGameFeature feature, out int unlockLevel)
    {
        // The index counts from zero and levels from one. With an unlock level of 10, index 8
        // gives 9 and is locked, while index 9 gives 10 and is open. A negative level is locked
        // whatever the progress.
        unlockLevel = App.Configs.GetGameFeaturesConfig().FeatureUnlockLevel(feature);
        return unlockLevel < 0 || App.PlayerData.MainPath.UnlockedLevelIndex + 1 < unlockLevel;
    }

    public static string LockedText(int unlockLevel) =>
        unlockLevel < 1 ? "Coming Soon!" : $"Available at Level {unlockLevel}";

    protected override void OnReset() => _fetchingData = false;

    protected override void OnStart(VtState? previous)
    {
        View.ShowCompetitionsPanel(true);
        base.OnStart(previous);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.None;
        _playTabTransition = previous is LxStateTeamsScreenTab or LxStateHomeUserInput or LxStateShopUserInput;
        // Bound once, beside the nav bar's: the bindings wait by themselves while a dialog is open.
        Clicks.Bind(Panel.SoloTournamentButton, OnSoloTournamentClicked);
        Clicks.Bind(Panel.SoloHelpButton, PushModal<LxStateHomeLeaderboardHelpDialog>);
        Clicks.Bind(Panel.SoloRewardsInfoButton, OnRewardsInfoClicked);
        Clicks.Bind(Panel.SoloWifiRetryButton, () => RetryAsync().Forget());
        InitializePanel();
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        _playTabTransition = false;
        // LxStateLeaguesOpenLeaderboard leaves this payload when the player has to play a level
        // first. It is read as object and matched by type, so a missing or different payload falls
        // through. The return skips the refresh because a pre-game dialog is about to cover the
        // tab.
        if (
            previous is LxStateLeaguesOpenLeaderboard
            && StateMachine.GetPayloadAllowNull<object>()
                is LxStateHomeLeagueNotParticipatingDialog.Payload { SelectedLevelPlay: true }
        )
        {
            GoToPreGameDialog();
            return;
        }
        // A payload of true from the pre-game dialog means home is to be left; any other result
        // refreshes the panel.
        if (previous is LxStatePreGameDialog && StateMachine.GetPayloadAllowNull<object>() is true)
        {
            StartNextState<LxStateHomeExit>();
            return;
        }
        InitializePanel();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        View.ShowCompetitionsPanel(false);
        // Without a service the button gets a null league and a default finish time.
        View.UpdateLeaderboardButton(
            Leagues?.CachedLeagueData,
            Leagues?.GetLeagueFinishTimeUtc() ?? default,
            fromCompetitionTab: true
        );
    }

    private void InitializePanel()
    {
        var soloLocked = IsLocked(LxGameFeature.League, out var soloLevel);
        var teamsLocked = IsLocked(LxGameFeature.Teams, out var teamsLevel);
        // Team tournaments are not run in this build: their card only says so.
        Panel.TeamLockedText.Text = teamsLocked ? LockedText(teamsLevel) : "Team tournaments are coming soon!";
        Panel.SoloHelpButton.Node.SetActive(!soloLocked);
        Panel.SoloRewardsInfoButton.Node.SetActive(!soloLocked);
        Panel.SoloLockedText.Node.SetActive(soloLocked);
        // Both are cleared before the lock check, so the outcome of an earlier fetch does not
        // linger while the panel is rebuilt.
        Panel.SoloWifiRetryButton.Node.SetActive(false);
        Panel.SoloPlayALevelText.Node.SetActive(false);
        // A locked league returns here, so no league data is requested for it.
        if (soloLocked)
        {
            Panel.SoloLockedText.Text = LockedText(soloLevel);
            Panel.SoloTournamentWidget.SetVisualsToNoTournament();
            Panel.SoloTournamentButton.Node.SetActive(false);
            return;
        }
        // Needed because the locked branch may have switched the button off on an earlier pass.
        Panel.SoloTournamentButton.Node.SetActive(true);
        Panel.SoloTournamentWidget.SetLoadingState();
        UpdateLeagueDataAsync().Forget();
    }

    private async Task UpdateLeagueDataAsync()
    {
        if (Leagues is not { } leagues)
            return;
        // A cached league is used without waiting; the service is asked only when there is none.
        var league =
            leagues.CachedLeagueData
            ?? await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        // The player may have left the tab or opened a dialog during the await, and the panel must
        // not be changed then. OnResume starts this work again.
        if (Phase != VtStatePhase.Running)
            return;
        View.UpdateLeaderboardButton(league, leagues.GetLeagueFinishTimeUtc(), fromCompetitionTab: false);
        Panel.SoloWifiRetryButton.Node.SetActive(league is null);
        if (league is null)
            return;
        // Asks for a win only from a player who is not in the league yet, and not while the
        // too-late notice is showing.
        Panel.SoloPlayALevelText.Node.SetActive(
            league.PlayerStatus is LxLeaguePlayerStatus.NotParticipating or LxLeaguePlayerStatus.EligibleToEnroll
                && !Panel.SoloTournamentJoinTooLate.Node.ActiveSelf
        );
        // The flag is kept on the home logic rather than in this state, so the long slide plays on
        // the first visit and the short pop on later ones.
        if (_playTabTransition)
        {
            var home = Resources.Logic;
            var transition = home.ShowedCompetitionsTabAnimation ? Panel.TabShortTransition : Panel.TabFirstTransition;
            home.ShowedCompetitionsTabAnimation = true;
            transition.TryPlayAsync().Forget();
        }
        App.Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
    }

    private void OnSoloTournamentClicked()
    {
        LxAnalytics.TrackLeaderboardIconInteraction(View.NavBar.LeaderboardsWidget.GetTimeRemainingString());
        // Waiting rewards lead to the results; otherwise the table is opened, with true asking for
        // the solo league.
        if (Panel.SoloTournamentWidget.AreRewardsAvailable())
            LoadResultsAsync().Forget();
        else
            PushWithPayload<LxStateLeaguesOpenLeaderboard>(
                new LxStateLeaguesOpenLeaderboard.OpenLeaderboardPayload(true)
            );
    }

    private async Task LoadResultsAsync()
    {
        if (Leagues is not { } leagues)
            return;
        Panel.SoloTournamentWidget.SetLoadingState();
        var league = await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        // Another dialog may have opened during the await, and the results must not be pushed over
        // it.
        if (!IsOnTop)
            return;
        // && binds tighter than ||, so both sides need a league: it must exist, and either rewards
        // are waiting or the results have not been shown. Everything else ends at the offline
        // dialog.
        if (
            league is not null && leagues.HasSoloOrTeamRewards()
            || league is not null && !Player.Metagame.WereLeagueResultsShown
        )
        {
            // False tells the results state to use the cached league, since it was requested just
            // above.
            PushWithPayload<LxStateLeagueResults>(new LxStateLeagueResults.ShowLeagueResultsPayload(false));
            return;
        }
        PushModal<LxStateHomeOfflineDialog>();
    }

    private void OnRewardsInfoClicked()
    {
        // With no cached league, or one without a bucket, the tooltip falls back to the
        // first-place rewards of Bucket01. An empty list shows no tooltip.
        var bucket = Leagues?.CachedLeagueData?.LeaderboardData.BucketType ?? LxLeagueBucketType.None;
        var rewards = LxLeagueTable.RankRewards(
            bucket == LxLeagueBucketType.None ? LxLeagueBucketType.Bucket01 : bucket,
            1
        );
        if (rewards.Count > 0)
            View.TooltipLayer.Display(Panel.SoloRewardsInfoButton, rewards);
    }

    private async Task RetryAsync()
    {
        if (_fetchingData || Leagues is not { } leagues)
            return;
        _fetchingData = true;
        Panel.SoloTournamentWidget.SetLoadingState();
        var league = await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        _fetchingData = false;
        if (Phase != VtStatePhase.Running)
            return;
        // Success rebuilds the whole panel, which also hides Retry again. Failure replaces the
        // loading state and keeps Retry available.
        if (league is not null)
            InitializePanel();
        else
        {
            Panel.SoloTournamentWidget.ShowOffline(true, false);
            Panel.SoloWifiRetryButton.Node.SetActive(true);
        }
    }

    private void GoToPreGameDialog()
    {
        // An index of -1 and a null name clear the chosen location, and the highest unlocked level
        // becomes the active one before the mode is checked and a dialog opens.
        App.GlobalLogic.SelectedLocationIndex = -1;
        App.GlobalLogic.SelectedLocationName = null;
        var level = Player.MainPath.UnlockedLevelIndex;
        Player.MainPath.SetActiveLevelIndex(level);
        View.HeartsWidget.UpdateFromPlayerData();
        if (App.GlobalLogic.IsNextLevelPvBMode())
            PushModal<LxStatePvBPreGameDialog>();
        else
            PushModal<LxStatePreGameDialog>();
    }
}
