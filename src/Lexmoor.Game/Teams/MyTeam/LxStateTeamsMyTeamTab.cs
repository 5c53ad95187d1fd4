using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The player's team: its header and the members ranked by this week's points.</summary>
public sealed partial class LxStateTeamsMyTeamTab
    : LxStateTeamsScreenTab,
        ILxTutorialState,
        IVtUpdater,
        ILxNotificationRealTimeDelegate
{
    public const string TeamsHelpDialogFtueName = "FTUE_Teams_Tab";
    public const string TeamsHelpdialogFtueAltName = "FTUE_Teams_Tab_Alt";

    private const float HelpDelaySeconds = 0.25f;
    private const float RefreshSpinnerDelaySeconds = 1;

    private bool _leftTeam;

    // Set once a start has brought the team and looked for a level-up itself; one that comes in later shows as it comes.
    private bool _started;

    // The team chest of the day, as this tab last fetched it; its member rows mark who helped it.
    private LxTeamGift? _teamGift;
    private bool _fetchingGift;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsMyTeam", "teams");
    protected override TeamTab Tab => TeamTab.MyTeam;
    public override VtPanel ContentViewPanel => Panel;
    public bool UpdateEnabled { get; set; }

    /// <summary>Set by the screen's entry as it hands over to the tab, whose page then fades in; it lasts one start.</summary>
    public bool FadeIn { get; set; }

    private static LxTeamsMyTeamPanel Panel => ContentView.MyTeamPanel;

    private bool IsActive => Phase == VtStatePhase.Running && IsOnTop;

    protected override void OnStart(VtState? previous)
    {
        _leftTeam = false;
        _started = false;
        var fromTransition = FadeIn;
        FadeIn = false;
        base.OnStart(previous);
        if (!IsOnTeam)
        {
            StartNextState<LxStateTeamsEnter>();
            return;
        }
        Panel.ContentCanvasGroup.Alpha = fromTransition ? 0 : 1;
        Panel.MemberSelected += OnSelectUser;
        Panel.PointsTapped += OnTapPoints;
        Clicks.Bind(Panel.Header.InfoButton, OnInfoClicked);
        Clicks.Bind(Panel.UnqualifiedTeamWarningButton, OnWarningClicked);
        LxLeaguesService.TeamLevelUpStored += OnTeamLevelUpStored;
        _teamGift = TeamsService.CurrentTeamGift;
        StartAsync(fromTransition).Forget();
    }

    private async Task StartAsync(bool fromTransition)
    {
        if (!await RefreshData() || !IsActive)
            return;
        App.NotificationService.RealTimeNotificationDelegate = this;
        _started = true;
        if (App.Tutorials.CurrentStep?.Id == TeamsHelpDialogFtueName)
            StartHelpTutorial();
        else
        {
            TryCheckTutorial();
            if (!App.Tutorials.TutorialRunning)
                CheckForLevelUp();
        }
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.MyTeamTab);
        RefreshUI();
        if (!fromTransition)
            return;
        await VtMotorPhase.Update;
        await VtMotorPhase.Update;
        TransitionInAsync().Forget();
    }

    private async Task TransitionInAsync()
    {
        await Panel.TabShortTransition.TryPlayAsync();
        Resources.Logic.ShowedTeamsTabAnimation = true;
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (AttemptRedirectIfOffline() || ExecuteTeamDialogCommand())
            return;
        if (StateMachine.GetPayloadAllowNull<LxStateTeamsMyTeamInfo.LeftTeamPayload>() is not null || !IsOnTeam)
        {
            StartNextState<LxStateTeamsEnter>();
            return;
        }
        RefreshUI();
        RefreshTeamsAndLeaderboardsAsync().Forget();
        View.NavBar.UpdateTeamsButton();
        if (StateMachine.HasPayloadOfType<LxStateTeamsHelpDialog.HelpSeen>())
            TryCheckTutorial();
        if (!App.Tutorials.TutorialRunning)
            CheckForLevelUp();
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        if (next is LxStateTeamsMyTeamInfo info)
            info.ThisTeam = Team;
    }

    protected override void OnStop(VtState? next)
    {
        if (App.NotificationService.RealTimeNotificationDelegate == this)
            App.NotificationService.RealTimeNotificationDelegate = null;
        Panel.MemberSelected -= OnSelectUser;
        Panel.PointsTapped -= OnTapPoints;
        LxLeaguesService.TeamLevelUpStored -= OnTeamLevelUpStored;
        base.OnStop(next);
        _leftTeam = false;
        UpdateEnabled = false;
    }

    protected override void OnReset()
    {
        base.OnReset();
        (_sortingLeaderboard, _teamEventLeaderboard, _teamGift) = (null, null, null);
        Panel.ContentCanvasGroup.Alpha = 1;
    }

    public void Update()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, null, ContentView.Layers, TutorialGroup.Home);
        if (!_leftTeam)
        {
            UpdateEnabled = App.Tutorials.TutorialRunning;
            return;
        }
        _leftTeam = false;
        UpdateEnabled = false;
        LeaveAsync().Forget();
    }

    public override void OnTeamMemberListUpdated() => RefreshUI();

    public override void OnChatHistoryRefreshed()
    {
        UpdateChatPip();
        RefreshUI();
    }

    public override void OnLeaveTeam()
    {
        _leftTeam = true;
        UpdateEnabled = true;
    }

    /// <summary>A plain line only moves the badge; anything else (an edit, a removal, a join, a promotion, a team
    /// announcement) may change what the page shows.</summary>
    public override void OnReceiveChatMessage(LxChatMessage message)
    {
        UpdateChatPip();
        if (message.MessageType != LxChatMessageType.ChatMessage)
            RefreshUI();
        base.OnReceiveChatMessage(message);
    }

    /// <summary>Someone asks to join the team: the refresh brings the request to the leaders.</summary>
    public bool OnReceiveNotification(ServerNotification notification)
    {
        if (notification.Code != (int)LxNotificationType.UserWantsToJoinGroup)
            return false;
        RefreshInBackgroundAsync().Forget();
        return true;
    }

    private async Task RefreshInBackgroundAsync()
    {
        await TeamsService.LxRefreshAsync(false);
        if (Phase is VtStatePhase.Running or VtStatePhase.Paused && IsOnTeam)
            RefreshUI();
    }

    protected override void OnRefreshSocket()
    {
        base.OnRefreshSocket();
        RefreshData().Forget();
    }

    private async Task LeaveAsync()
    {
        await TeamsService.ChatService.DisconnectFromChatAsync();
        await TeamsService.LxRefreshAsync(false);
        if (Phase == VtStatePhase.Running && !IsOnTeam)
            StartNextState<LxStateTeamsEnter>();
    }

    /// <summary>Refreshes the team, its chest and the tournament it plays; false when the tab left for the offline
    /// notice.</summary>
    private async Task<bool> RefreshData()
    {
        var before = TeamsService.LastRefreshTime;
        var refresh = TeamsService.LxRefreshAsync(false);
        var shownSpinner = await LoadWithSpinner(refresh, RefreshSpinnerDelaySeconds);
        if (refresh.IsFaulted)
            Logger.Warn($"The team could not be refreshed: {refresh.Exception.InnerException?.Message}");
        if (EndsOffline(refresh, shownSpinner, TeamsService.LastRefreshTime != before) && Phase == VtStatePhase.Running)
        {
            StateMachine.SetPayload(new LxStateTeamsEnter.LxTeamsEnterConfig { ForceToOffline = true });
            StartNextState<LxStateTeamsEnter>();
            return false;
        }
        _teamGift = await TeamsService.GetCurrentTeamDailyGiftAsync();
        _sortingLeaderboard = await GetSortingLeaderboard();
        _teamEventLeaderboard = await GetActiveLeaderboardEvent();
        if (Phase is VtStatePhase.Running or VtStatePhase.Paused && IsOnTeam)
            RefreshUI();
        return true;
    }

    /// <summary>After a dialog closed: the team's board and the team, with no spinner; the banner keeps its event.</summary>
    private async Task RefreshTeamsAndLeaderboardsAsync()
    {
        _sortingLeaderboard = await GetSortingLeaderboard();
        await TeamsService.LxRefreshAsync(false);
        if (Phase is VtStatePhase.Running or VtStatePhase.Paused && IsOnTeam)
            RefreshUI();
    }

    /// <summary>A cancelled refresh leaves the tab for the offline notice; so does a slow one, which the player waited
    /// for under the spinner, that then brought nothing.</summary>
    internal static bool EndsOffline(Task refresh, bool shownSpinner, bool refreshed) =>
        refresh.IsCanceled || shownSpinner && !refreshed;

    /// <summary>Waits for a task to end, however it ends, with the page's spinner over it once it takes longer than the
    /// delay; tells whether the spinner showed. The task's outcome is the caller's to read.</summary>
    private async Task<bool> LoadWithSpinner(Task task, float delaySeconds)
    {
        if (await Task.WhenAny(task, VtWait.Seconds(delaySeconds)) == task)
        {
            await Task.WhenAny(task);
            return false;
        }
        await Panel.ShowWaitingSpinner("Loading...");
        await Task.WhenAny(task);
        await Panel.HideWaitingSpinner();
        return true;
    }

    /// <summary>The chest whose helpers the rows mark: none once its day is over, until the next one is fetched.</summary>
    internal static LxTeamGift? ShownGift(LxTeamGift? fetched) => fetched is { IsExpired: false } ? fetched : null;

    // A chest that ended while the tab stayed up gives way to the day's, once it is known.
    private async Task FetchTodaysGiftAsync()
    {
        if (_fetchingGift)
            return;
        _fetchingGift = true;
        try
        {
            _teamGift = await TeamsService.GetCurrentTeamDailyGiftAsync();
        }
        finally
        {
            _fetchingGift = false;
        }
        if (Phase is VtStatePhase.Running or VtStatePhase.Paused && IsOnTeam && _teamGift is not { IsExpired: true })
            RefreshUI();
    }

    private async Task<T> LoadWithSpinner<T>(Task<T> task, float delaySeconds)
    {
        await LoadWithSpinner((Task)task, delaySeconds);
        return await task;
    }

    private void RefreshUI()
    {
        if (_leftTeam || Team is not { } team)
            return;
        var ranked = LxTeamRankedMember.GetSortedMembers(TeamsService.TeamMembers.Values);
        Panel.Header.Show(
            team,
            TeamsService.GetMyTeamXpAndLevel().TeamLevel,
            $"Members: {ranked.Count}/{team.MaxCount}",
            GetCurrentLeagueTier()
        );
        Panel.UnqualifiedTeamWarning.SetActive(!TeamsService.CheckMinReqForTeamLeagues(out _));
        Panel.Gift = ShownGift(_teamGift);
        if (_teamGift is { IsExpired: true })
            FetchTodaysGiftAsync().Forget();
        Panel.LeagueDelegate = this;
        var rows = LxMyTeamRow.Layout(
            _teamEventLeaderboard is not null,
            TeamsService.GetOrphanedMyTeamWeeklyPoints(),
            ranked
        );
        Panel.Scroller.Items = rows;
        var own = rows.FindIndex(row => row.Member?.User.User.Id == App.PlayerId);
        if (own >= 0)
            Panel.Scroller.Pin(own);
        UpdateChatPip();
    }

    /// <summary>The tier of the team league that the leagues hold for the team this week; 0 before they know it.</summary>
    private static int GetCurrentLeagueTier() => App.LeaguesService?.GetTeamTier() ?? 0;

    private void OnSelectUser(TeamMember member)
    {
        if (!IsOnTop)
            return;
        StateMachine.SetPayload(
            new LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType.MemberProfile, Team, member)
        );
        PushModal<LxStateTeamsMemberProfileDialog>();
    }

    private static void OnTapPoints(Control points) =>
        View.TooltipLayer.Display(points, LxTeamMemberCellView.PointsTooltip);

    private void OnInfoClicked() => PushModal<LxStateTeamsMyTeamInfo>();

    private void OnWarningClicked() =>
        View.TooltipLayer.Display(
            Panel.UnqualifiedTeamWarningButton,
            $"<align=left>Min required: {TeamsConfig.MinMemberCountForLeagues}+ members<br>to enroll in<br>Team Tournaments.</align>"
        );

    protected override void TryCheckTutorial()
    {
        App.Tutorials.CheckNextTutorialStep(this, null, ContentView.Layers, TutorialGroup.Home);
        UpdateEnabled = App.Tutorials.TutorialRunning;
    }

    /// <summary>Opens the teams help a moment after the tab arrives; the page does not answer meanwhile.</summary>
    private void StartHelpTutorial() => StartHelpTutorialAsync().Forget();

    private async Task StartHelpTutorialAsync()
    {
        Panel.Interactable(false);
        DisableToggleButtons();
        await new Seconds(HelpDelaySeconds);
        RestoreToggleButtons();
        if (IsActive)
            PushModal<LxStateTeamsHelpDialog>();
        else if (Phase == VtStatePhase.Running)
            Panel.Interactable(true);
    }

    public void TutorialStepStarted(TutorialStepConfig step)
    {
        if (step.Id == TeamsHelpdialogFtueAltName)
            StartHelpTutorial();
    }
}
