/*
 * Runs the competitions tab of the home screen. OnStart binds the buttons and calls
 * InitializePanel, which puts both cards into a locked or loading state and starts
 * UpdateLeagueDataAsync to fill them from the league service's cached data. A fresh read of the
 * league is made only by RetryAsync and LoadResultsAsync. Presses on the cards lead to results or
 * to a leaderboard, and the Follow methods act on the answer the player comes back with. The async
 * methods check after their waits that the tab is still current before they touch the panel, which
 * is shared and outlives a visit.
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
    /// Team data older than this is refreshed before the cards are filled.
    /// </summary>
    private static readonly TimeSpan StaleTeamDataTimeout = TimeSpan.FromMinutes(20);

    /// <summary>
    /// Holds SlideIn for this visit. It is cleared when a modal closes, so the update that follows
    /// does not play the transition again.
    /// </summary>
    private bool _playTabTransition;

    /// <summary>Set by the screen that hands over to the tab, when the tab should slide in.</summary>
    public bool SlideIn { get; set; }
    /// <summary>
    /// Set while RetryAsync waits for the server, so that further presses on either retry button do
    /// nothing.
    /// </summary>
    private bool _fetchingData;
    /// <summary>
    /// Set when the tutorial step for the team button starts; while it is on, a press opens the
    /// league even if results are waiting.
    /// </summary>
    private bool _pressTeamLeagueButtonFTUEActive;

    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("leaguesLeaderboard", "leagues");

    public Button? DefaultBackButton => View.NavBar.HomeButton;

    protected override bool IsTabScreen => true;

    protected override LxTabPanel TabPanel => Panel;

    private static LxHomeCompetitionsPanel Panel => View.CompetitionsPanel;

    private static LxLeaguesService? Leagues => App.LeaguesService;

    /// <summary>Locked when the feature has no level, or the player has not reached it.</summary>
    public static bool IsLocked(LxGameFeature feature, out int unlockLevel)
    {
        unlockLevel = App.Configs.GetGameFeaturesConfig().FeatureUnlockLevel(feature);
        // The index counts from 0 and levels from 1. With an unlock level of 20, index 18 is level
        // 19 and still locked, and index 19 opens the feature.
        return unlockLevel < 0 || App.PlayerData.MainPath.UnlockedLevelIndex + 1 < unlockLevel;
    }

    /// <summary>
    /// A feature without a level, which IsLocked reports as a negative number, has no level to name
    /// and reads "Coming Soon!".
    /// </summary>
    public static string LockedText(int unlockLevel) =>
        unlockLevel < 1 ? "Coming Soon!" : $"Available at Level {unlockLevel}";

    /// <summary>
    /// A retry or tutorial step of an earlier visit must not carry over into the next one.
    /// </summary>
    protected override void OnReset() => (_fetchingData, _pressTeamLeagueButtonFTUEActive) = (false, false);

    protected override void OnStart(VtState? previous)
    {
        View.ShowCompetitionsPanel(true);
        base.OnStart(previous);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.None;
        (_playTabTransition, SlideIn) = (SlideIn, false);
        // Bound once, beside the nav bar's: the bindings wait by themselves while a dialog is open.
        Clicks.Bind(Panel.SoloTournamentButton, OnSoloTournamentClicked);
        Clicks.Bind(Panel.SoloHelpButton, PushModal<LxStateHomeLeaderboardHelpDialog>);
        Clicks.Bind(Panel.SoloRewardsInfoButton, OnRewardsInfoClicked);
        Clicks.Bind(Panel.SoloWifiRetryButton, () => RetryAsync().Forget());
        Clicks.Bind(Panel.TeamTournamentButton, OnTeamTournamentClicked);
        Clicks.Bind(Panel.TeamHelpButton, PushModal<LxStateTeamLeaguesHelpDialog>);
        Clicks.Bind(
            Panel.TeamLevelInfoButton,
            () => View.TooltipLayer.Display(Panel.TeamLevelInfoButton, TeamLevelTooltip)
        );
        Clicks.Bind(
            Panel.TeamCoinsInfoButton,
            () => View.TooltipLayer.Display(Panel.TeamCoinsInfoButton, TeamCoinsTooltip, shouldSplitChars: true)
        );
        Clicks.Bind(Panel.TeamWifiRetryButton, () => RetryAsync().Forget());
        // Comes after the transition flag is taken over, because the update it starts reads that
        // flag.
        InitializePanel();
    }

    public const string TeamLevelTooltip =
        "Earn prestige <sprite name=TeamXP><br>to level up your team<br>and expand your<br>maximum team size!";

    public const string TeamCoinsTooltip = "Coin prizes split among all team members";

    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        _playTabTransition = false;
        // The cards keep what they showed while the league is read again; only the first visit shows them loading.
        var soloLocked = IsLocked(LxGameFeature.League, out _);
        var teamsLocked = IsLocked(LxGameFeature.Teams, out _);
        // With both leagues locked there is nothing to fill, and the cards keep their locked
        // state.
        if (!soloLocked || !teamsLocked)
            UpdateLeagueDataAsync(soloLocked, teamsLocked).Forget();
    }

    public void TutorialStepStarted(TutorialStepConfig step)
    {
        if (step.Id == TutorialStep_PressTeamLeagueButton)
            _pressTeamLeagueButtonFTUEActive = true;
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        View.ShowCompetitionsPanel(false);
        // Brings the leaderboard button up to date on leaving; without a league service it gets no
        // league and a default finish time.
        View.UpdateLeaderboardButton(
            Leagues?.CachedLeagueData,
            Leagues?.GetLeagueFinishTimeUtc() ?? default,
            fromCompetitionTab: true
        );
    }

    /// <summary>
    /// Resets both cards from the two locks alone, so that nothing of an earlier visit shows, and
    /// then starts the update. It also runs after a successful retry, which is how newly read data
    /// reaches the cards.
    /// </summary>
    private void InitializePanel()
    {
        var soloLocked = IsLocked(LxGameFeature.League, out var soloLevel);
        var teamsLocked = IsLocked(LxGameFeature.Teams, out var teamsLevel);
        Panel.TeamHelpButton.Node.SetActive(!teamsLocked);
        Panel.TeamWifiRetryButton.Node.SetActive(false);
        Panel.TeamPlayALevelText.Node.SetActive(false);
        if (teamsLocked)
        {
            Panel.ShowTeamLocked(LockedText(teamsLevel));
            Panel.TeamsTournamentButtonPanel.SetVisualsToNoTournament();
        }
        else
        {
            // Clears a locked line left from before and shows the button again, so the loading
            // state can be seen in it.
            Panel.ShowTeamLocked(null);
            Panel.TeamsTournamentButtonPanel.SetLoadingState();
        }
        Panel.SoloHelpButton.Node.SetActive(!soloLocked);
        Panel.SoloLockedText.Node.SetActive(soloLocked);
        Panel.SoloWifiRetryButton.Node.SetActive(false);
        Panel.SoloPlayALevelText.Node.SetActive(false);
        Panel.SoloTournamentButton.Node.SetActive(true);
        if (soloLocked)
        {
            Panel.SoloLockedText.Text = LockedText(soloLevel);
            Panel.SoloTournamentWidget.SetVisualsToNoTournament();
        }
        else
            Panel.SoloTournamentWidget.SetLoadingState();
        if (!soloLocked || !teamsLocked)
            UpdateLeagueDataAsync(soloLocked, teamsLocked).Forget();
    }

    private async Task UpdateLeagueDataAsync(bool soloLocked, bool teamsLocked)
    {
        if (Leagues is not { } leagues)
            return;
        // Awaited, because ShowTeamLeague reads the team and its size further down. Data 25
        // minutes old is refreshed, data 15 minutes old is used as it is.
        if (App.TeamsService is { } teams && Time.LocalNow - teams.LastRefreshTime > StaleTeamDataTimeout)
            await teams.LxRefreshAsync(false);
        // What the league service last read; without it the cards show that the league cannot be reached.
        var league = leagues.CachedLeagueData;
        var teamConfig = await App.Configs.GetTeamLeaguesServerConfigAsync();
        // The player may have left the tab during the waits above; the panel must not be changed
        // after that.
        if (Phase != VtStatePhase.Running)
            return;
        View.UpdateLeaderboardButton(league, leagues.GetLeagueFinishTimeUtc(), fromCompetitionTab: false);
        // Retry is offered only on cards whose league is unlocked, as a locked one has nothing to
        // fetch.
        Panel.SoloWifiRetryButton.Node.SetActive(league is null && !soloLocked);
        Panel.TeamWifiRetryButton.Node.SetActive(league is null && !teamsLocked);
        // Everything below needs the league. After a successful retry InitializePanel comes
        // through here again.
        if (league is null)
            return;
        // The hint to win a level is for players not yet in the league, and would contradict the
        // too-late line if both were shown.
        Panel.SoloPlayALevelText.Node.SetActive(
            league.PlayerStatus is LxLeaguePlayerStatus.NotParticipating or LxLeaguePlayerStatus.EligibleToEnroll
                && !Panel.SoloTournamentJoinTooLate.Node.ActiveSelf
        );
        if (!teamsLocked)
            ShowTeamLeague(league, leagues, teamConfig);
        if (_playTabTransition)
        {
            // The mark is kept with the home screen's logic, not in this state, so the long
            // transition plays once and later visits get the short one.
            var home = Resources.Logic;
            var transition = home.ShowedCompetitionsTabAnimation ? Panel.TabShortTransition : Panel.TabFirstTransition;
            home.ShowedCompetitionsTabAnimation = true;
            transition.TryPlayAsync().Forget();
        }
        // Runs last, when the cards are filled and a tutorial step can point at them.
        App.Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
    }

    /// <summary>The team card by the team's standing: a tournament on, or no team, not yet entered, too late, too small.</summary>
    private static void ShowTeamLeague(LxLeagueData league, LxLeaguesService leagues, LxTeamLeaguesServerConfig config)
    {
        var teams = App.TeamsService;
        var board = league.TeamLeaderboardData;
        // With no board and no team there is nothing to enter. Past this point a missing teams
        // service means that there is a board.
        if (board is null && teams?.MyTeam is null)
        {
            Panel.ShowTeamLocked("Join a team to participate in Team Leagues!");
            Panel.TeamsTournamentButtonPanel.SetVisualsToNoTournament();
            return;
        }
        Panel.ShowTeamLocked(null);
        var active = board is not null && league.IsTeamLeagueActive();
        // A tournament already running for the team is not too late, whatever the time.
        var tooLate = !active && leagues.IsDuringJoinTooLatePeriod(config.JoinTooLateCutoffSeconds);
        // Stays -1 when the check below is skipped. The team then counts as qualified, so the
        // number never reaches the visible text.
        var minMembers = -1;
        var qualified = active || teams is null || teams.CheckMinReqForTeamLeagues(out minMembers);
        // Without a board the team has no standing to show, so the button shows the team itself as
        // not yet enrolled.
        if (board is null && teams is not null)
            Panel.TeamsTournamentButtonPanel.SetVisualsNotYetEnrolled(teams);
        Panel.DisplayTeamsJoinTooLateOrUnqualified(tooLate || !qualified, tooLate, minMembers);
        // True before the team has a board, and afterwards for as long as the board's CanRoll says
        // so.
        var canJoin = board is null || board.CanRoll;
        Panel.TeamPlayALevelText.Node.SetActive(canJoin && qualified && !tooLate);
        // The warning sign marks a team too small to play, not one that came too late.
        Panel.TeamUnqualifiedWarning.SetActive(canJoin && !qualified);
    }

    private void OnSoloTournamentClicked()
    {
        // Sent before the branch, so a press counts whether it leads to results or to the table.
        LxAnalytics.TrackLeaderboardIconInteraction(View.NavBar.LeaderboardsWidget.GetTimeRemainingString());
        if (Panel.SoloTournamentWidget.AreRewardsAvailable())
            LoadResultsAsync().Forget();
        else
            OpenLeaderboardAsync(openSoloLeague: true).Forget();
    }

    private void OnTeamTournamentClicked()
    {
        // Waiting rewards of either league come before the team table, except during the tutorial
        // step, which has to end in the league itself.
        if (Leagues is { } leagues && leagues.HasSoloOrTeamRewards() && !_pressTeamLeagueButtonFTUEActive)
        {
            LoadResultsAsync(team: true).Forget();
            return;
        }
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamLeagueLeaderboard);
        OpenLeaderboardAsync(openSoloLeague: false).Forget();
    }

    /// <summary>Opens a league by its state, then follows where the player went from it.</summary>
    private Task OpenLeaderboardAsync(bool openSoloLeague) =>
        AskAsync<LxStateLeaguesOpenLeaderboard, object>(
            FollowLeaderboardAnswer,
            new LxStateLeaguesOpenLeaderboard.OpenLeaderboardPayload(openSoloLeague)
        );

    /// <summary>
    /// True for the two answers that send the player elsewhere, to play a level or to the teams
    /// tab. Any other answer, null included, does nothing and gives false.
    /// </summary>
    private bool FollowLeaderboardAnswer(object? answer)
    {
        switch (answer)
        {
            case LxStateHomeLeagueNotParticipatingDialog.Payload { SelectedLevelPlay: true }:
                GoToPreGameDialog();
                return true;
            case LxStateTeamLeaguesPage.Payload { SendToTeamsTab: true }:
                OnTeamsButtonClicked();
                return true;
            default:
                return false;
        }
    }

    private async Task LoadResultsAsync(bool team = false)
    {
        if (Leagues is not { } leagues)
            return;
        // Only the card that was pressed shows loading, though the read covers both leagues.
        if (team)
            Panel.TeamsTournamentButtonPanel.SetLoadingState();
        else
            Panel.SoloTournamentWidget.SetLoadingState();
        var league = await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        // Stricter than the running check elsewhere: what follows changes screen or opens a
        // dialog, which must not happen over another one.
        if (!IsOnTop)
            return;
        if (leagues.HasResultsToShow(league))
        {
            // Home opens the results, and the player comes back to it from them.
            StateMachine.SetPayload(new ShowLeagueResultOnHomeEnterPayload(ShowLeagueResults: true));
            OnHomeButtonClicked();
            return;
        }
        // Reached when the read brought no results to show. Closing the dialog runs OnModalClosed,
        // which updates the cards again.
        PushModal<LxStateTeamsBadConnectionErrorDialog>();
    }

    private void OnRewardsInfoClicked()
    {
        // A missing service, a missing league and an undrawn bucket all end up as None.
        var bucket = Leagues?.CachedLeagueData?.LeaderboardData.BucketType ?? LxLeagueBucketType.None;
        // Without league data (a player not yet in a league, or no answer from the server yet) there are no prizes to
        // show: that is an ordinary state of the game, not a fault. A drawn bucket without prizes is one.
        if (bucket == LxLeagueBucketType.None)
        {
            Logger.Warn("No rewards to show without league data.");
            return;
        }
        // Asks for the prizes of rank 1; if the table has none for the bucket, no tooltip opens.
        if (LxLeagueTable.TryRequiredRankRewards(bucket, 1, out var rewards))
            View.TooltipLayer.Display(
                Panel.SoloRewardsInfoButton,
                rewards,
                teamBonusText: LxLeagueTable.SoloRewardsTeamBonus()
            );
    }

    private async Task RetryAsync()
    {
        if (_fetchingData || Leagues is not { } leagues)
            return;
        // Set before the wait, or a second press could start another read in the meantime.
        _fetchingData = true;
        var soloLocked = IsLocked(LxGameFeature.League, out _);
        var teamsLocked = IsLocked(LxGameFeature.Teams, out _);
        if (!soloLocked)
            Panel.SoloTournamentWidget.SetLoadingState();
        if (!teamsLocked)
            Panel.TeamsTournamentButtonPanel.SetLoadingState();
        var league = await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        // Cleared before the check below, so that leaving the tab during the read does not leave
        // retry blocked.
        _fetchingData = false;
        if (Phase != VtStatePhase.Running)
            return;
        if (league is not null)
        {
            InitializePanel();
            return;
        }
        // The read failed, so each unlocked card goes from loading to offline and gets its retry
        // button back.
        if (!soloLocked)
        {
            Panel.SoloTournamentWidget.ShowOffline(true, false);
            Panel.SoloWifiRetryButton.Node.SetActive(true);
        }
        if (!teamsLocked)
        {
            Panel.TeamsTournamentButtonPanel.ShowOffline(true);
            Panel.TeamWifiRetryButton.Node.SetActive(true);
        }
    }

    private void GoToPreGameDialog()
    {
        // Drops any location chosen earlier, so the game starts from the player's furthest level
        // on the main path.
        App.GlobalLogic.SelectedLocationIndex = -1;
        App.GlobalLogic.SelectedLocationName = null;
        var level = Player.MainPath.UnlockedLevelIndex;
        Player.MainPath.SetActiveLevelIndex(level);
        View.HeartsWidget.UpdateFromPlayerData();
        // The cast gives both branches the common type VtState, which var needs here.
        var dialog = App.GlobalLogic.IsNextLevelPvBMode()
            ? Get<LxStatePvBPreGameDialog>()
            : (VtState)Get<LxStatePreGameDialog>();
        AskAsync<bool>(dialog, FollowPreGameAnswer).Forget();
    }

    /// <summary>
    /// Leaves home only if the player chose to play; closing the dialog gives false and keeps the
    /// tab.
    /// </summary>
    private bool FollowPreGameAnswer(bool play)
    {
        if (play)
            StartNextState<LxStateHomeExit>();
        return play;
    }
}
