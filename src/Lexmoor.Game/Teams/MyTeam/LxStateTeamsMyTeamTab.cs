using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The player's team: its header, the chest, and the members ranked by this week's points.</summary>
public sealed partial class LxStateTeamsMyTeamTab : LxStateTeamsScreenTab, ILxTutorialState, IVtUpdater
{
    private const float HelpDelaySeconds = 0.25f;

    private bool _leftTeam;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsMyTeam", "teams");
    protected override TeamTab Tab => TeamTab.MyTeam;
    public override VtPanel ContentViewPanel => Panel;
    public bool UpdateEnabled { get; set; }

    private static LxTeamsMyTeamPanel Panel => ContentView.MyTeamPanel;

    protected override void OnStart(VtState? previous)
    {
        _leftTeam = false;
        base.OnStart(previous);
        if (!IsOnTeam)
        {
            StartNextState<LxStateTeamsEnter>();
            return;
        }
        Panel.MemberSelected += OnSelectUser;
        Panel.PointsTapped += OnTapPoints;
        Clicks.Bind(Panel.Header.InfoButton, OnInfoClicked);
        Clicks.Bind(Panel.TeamChest.ChestButton, OnChestClicked);
        Clicks.Bind(Panel.UnqualifiedTeamWarningButton, OnWarningClicked);
        Refresh();
        ReloadAsync().Forget();
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.MyTeamTab);
        CheckTutorialAsync().Forget();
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
        Refresh();
        ReloadAsync().Forget();
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        if (next is LxStateTeamsMyTeamInfo info)
            info.ThisTeam = Team;
    }

    protected override void OnStop(VtState? next)
    {
        Panel.MemberSelected -= OnSelectUser;
        Panel.PointsTapped -= OnTapPoints;
        base.OnStop(next);
        _leftTeam = false;
        UpdateEnabled = false;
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

    public override void OnTeamMemberListUpdated() => Refresh();

    public override void OnLeaveTeam()
    {
        _leftTeam = true;
        UpdateEnabled = true;
    }

    public override void OnReceiveChatMessage(LxChatMessage message)
    {
        base.OnReceiveChatMessage(message);
        UpdateChatPip();
    }

    protected override void OnRefreshSocket()
    {
        base.OnRefreshSocket();
        ReloadAsync().Forget();
    }

    private async Task LeaveAsync()
    {
        await TeamsService.ChatService.DisconnectFromChatAsync();
        await TeamsService.LxRefreshAsync(false);
        if (Phase == VtStatePhase.Running)
            StartNextState<LxStateTeamsEnter>();
    }

    private async Task ReloadAsync()
    {
        var before = TeamsService.LastRefreshTime;
        var reload = TeamsService.LxRefreshAsync(false);
        var gift = TeamsService.GetCurrentTeamDailyGiftAsync();
        var tournament = GetActiveLeaderboardEvent();
        if (await Task.WhenAny(reload, VtWait.Seconds(1)) != reload && Phase == VtStatePhase.Running)
        {
            await Panel.ShowWaitingSpinner("Loading...");
            await reload;
            await Panel.HideWaitingSpinner();
            // A slow load that then failed leaves nothing to show: the offline notice says why.
            if (TeamsService.LastRefreshTime == before && Phase == VtStatePhase.Running)
            {
                StateMachine.SetPayload(new LxStateTeamsEnter.LxTeamsEnterConfig { ForceToOffline = true });
                StartNextState<LxStateTeamsEnter>();
                return;
            }
        }
        await gift;
        _teamEventLeaderboard = await tournament;
        if (Phase is VtStatePhase.Running or VtStatePhase.Paused && IsOnTeam)
            Refresh();
    }

    private void Refresh()
    {
        if (Team is not { } team)
            return;
        var level = TeamsService.GetMyTeamXpAndLevel();
        Panel.Header.Show(team, level, $"Members: {team.EdgeCount}/{team.MaxCount}", TeamsService.MyTeamLeagueTier);
        Panel.UnqualifiedTeamWarning.SetActive(!TeamsService.CheckMinReqForTeamLeagues(out _));
        ShowLeagueBanner();
        Panel.Gift = TeamsService.CurrentTeamGift;
        Panel.TeamChest.Show(TeamsService.CurrentTeamGift);
        Panel.TeamChest.ShowPip(
            TeamsService.CurrentTeamGift?.State is LxTeamGiftState.Contribution or LxTeamGiftState.ReadyToClaim ? 1 : 0
        );
        var ranked = LxTeamRankedMember.GetSortedMembers(TeamsService.TeamMembers.Values);
        var rows = new List<LxMyTeamRow>();
        if (TeamsService.GetOrphanedMyTeamWeeklyPoints() is var orphaned and >= 1)
            rows.Add(new LxMyTeamRow(null, 0, orphaned));
        rows.AddRange(ranked.Select((member, index) => new LxMyTeamRow(member, index + 1)));
        Panel.Scroller.Items = rows;
        var own = rows.FindIndex(row => row.Member?.User.User.Id == App.PlayerId);
        if (own >= 0)
            Panel.Scroller.Pin(own);
        UpdateChatPip();
        Resources.Logic.ShowedTeamsTabAnimation = true;
    }

    private void OnSelectUser(TeamMember member)
    {
        if (!IsOnTop)
            return;
        StateMachine.SetPayload(
            new LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType.MemberProfile, Team, member)
        );
        PushModal<LxStateTeamsMemberProfileDialog>();
    }

    private static void OnTapPoints(Control points)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.TooltipClicked);
        View.TooltipLayer.Display(points, LxTeamMemberCellView.PointsTooltip);
    }

    private void OnInfoClicked() => PushModal<LxStateTeamsMyTeamInfo>();

    private void OnChestClicked()
    {
        StateMachine.SetPayload(TeamsService.CurrentTeamGift);
        PushModal<LxStateTeamsChestDialog>();
    }

    private void OnWarningClicked() =>
        View.TooltipLayer.Display(
            Panel.UnqualifiedTeamWarningButton,
            $"<align=left>Min required: {TeamsConfig.MinMemberCountForLeagues}+ members<br>to enroll in<br>Team Tournaments.</align>",
            new System.Numerics.Vector2(0, 60)
        );

    private async Task CheckTutorialAsync()
    {
        App.Tutorials.CheckNextTutorialStep(this, null, ContentView.Layers, TutorialGroup.Home);
        UpdateEnabled = App.Tutorials.TutorialRunning;
        if (App.Tutorials.CurrentStep?.Id != "FTUE_Teams_Tab")
            return;
        await new Seconds(HelpDelaySeconds);
        if (IsOnTop)
            PushModal<LxStateTeamsHelpDialog>();
    }

    public void TutorialStepStarted(TutorialStepConfig step)
    {
        if (step.Id == "FTUE_Teams_Tab_Alt")
            PushModal<LxStateTeamsHelpDialog>();
    }
}
