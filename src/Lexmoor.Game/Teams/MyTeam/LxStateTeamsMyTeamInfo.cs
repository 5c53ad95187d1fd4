using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Shows a team's card, the player's own or another's, and joins, leaves or edits it.</summary>
public sealed class LxStateTeamsMyTeamInfo
    : LxStateTeamsDialogBase<LxTeamsMyTeamInfoDialog>,
        ILxTutorialState,
        IVtUpdater
{
    /// <summary>Says that the player left the team shown.</summary>
    public sealed record LeftTeamPayload(string TeamId);

    private LxTeamGift? _teamGift;
    private List<LxTeamRankedMember> _members = [];
    private long _orphanedTeamPoints;

    // Counts the starts of this pooled state, so that a start's late steps do not run in a later one.
    private int _starts;

    /// <summary>The team to show; an opener sets it as it pauses.</summary>
    public Team? ThisTeam { get; set; }

    /// <summary>The board of the player's team, read as their own team's card opened.</summary>
    public EventLeaderboard? TeamEventLeaderboard { get; private set; }

    private bool IsOwnTeam => ThisTeam is { } team && MyTeam?.Id == team.Id;

    /// <summary>Runs while a tutorial runs over the card.</summary>
    public bool UpdateEnabled { get; set; } = true;

    protected override void OnStart(VtState? previous)
    {
        ThisTeam ??=
            StateMachine.GetPayloadAllowNull<Team>()
            ?? StateMachine.GetPayloadAllowNull<LxTeamShowProfileCommand>()?.Team;
        // Nothing to show: it goes before it has put anything on screen.
        if (ThisTeam is null)
        {
            PopModal();
            return;
        }
        Dialog.MemberSelected += OnSelectUser;
        Dialog.PointsTapped += OnTapPoints;
        base.OnStart(previous);
        SetupPanels();
        SetupScroller();
        if (!IsOwnTeam)
            UpdateMembersScroller().Forget();
        FinishStartAsync(++_starts).Forget();
    }

    // The own team's card waits for the team's chest and board before its buttons listen; another team's at once.
    private async Task FinishStartAsync(int start)
    {
        var own = IsOwnTeam;
        if (own && IsOnTeam)
        {
            Dialog.Gift = _teamGift = await TeamsService.GetCurrentTeamDailyGiftAsync();
            if (App.EventLeaderboardsService is { } boards)
                TeamEventLeaderboard = await boards.GetTeamsEventLeaderboardAsync(force: false, isRetry: false);
            if (start != _starts || Phase is not (VtStatePhase.Running or VtStatePhase.Paused))
                return;
        }
        OnClick(Dialog.TeamLevelInfoButton, OnTeamLevelInfo);
        OnClick(Dialog.TierPerksContainer.TierPerksButton, ShowPerks);
        OnClick(Dialog.TeamLeagueInfoButton, ShowPerks);
        OnClick(Dialog.JoinButton, () => OnJoinTeam().Forget());
        OnClick(Dialog.LeaveButton, () => OnLeave().Forget());
        OnClick(Dialog.EditButton, () => OnEdit().Forget());
        TryCheckTutorial();
        LxAnalytics.TrackTeamScreenViewOpen(
            own ? LxAnalytics.TeamScreenCategory.MyTeamProfile : LxAnalytics.TeamScreenCategory.TeamProfile
        );
    }

    private void TryCheckTutorial()
    {
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        _tutorialRan = App.Tutorials.TutorialRunning;
        UpdateEnabled = _tutorialRan;
    }

    // Whether a tutorial ran over the card: only the end of one takes the card away.
    private bool _tutorialRan;

    public void Update()
    {
        if (App.Tutorials.TutorialRunning)
        {
            _tutorialRan = true;
            App.Tutorials.Update(this, null, Layers, TutorialGroup.Home);
            return;
        }
        UpdateEnabled = false;
        if (_tutorialRan)
            OnTutorialsFinished();
    }

    /// <summary>A tutorial that ran over the card has ended, and the card goes with it.</summary>
    public void OnTutorialsFinished() => CloseDialog();

    // What an awaited dialog answered is handled where it was awaited.
    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        if (ThisTeam is not null)
            SetupPanels();
    }

    // The card stays in sight, undimmed, under the perks.
    private void ShowPerks() =>
        PushModal(
            Get<LxStateTeamTierPerksPanel>().Over(UILayerableId.DarkeningLayer, UILayerableId.TeamsMyTeamInfoDialog)
        );

    protected override void OnStop(VtState? next)
    {
        Dialog.MemberSelected -= OnSelectUser;
        Dialog.PointsTapped -= OnTapPoints;
        base.OnStop(next);
        (ThisTeam, _teamGift, TeamEventLeaderboard) = (null, null, null);
        (_members, _orphanedTeamPoints) = ([], 0);
    }

    private void SetupPanels()
    {
        var team = ThisTeam!;
        var own = IsOwnTeam;
        Dialog.IsMyTeam = own;
        var pending = TeamsService.IsPendingForTeamId(team.Id);
        var metadata = LxTeamMetadataModel.FromJson(team.Metadata);
        Dialog.LeaveButton.Node.SetActive(own);
        Dialog.EditButton.Node.SetActive(own && IsTeamAdmin);
        // A player in a team may join another one too, after a word that the current team is left first.
        Dialog.JoinButton.Node.SetActive(!own);
        Dialog.JoinButtonText.Text =
            pending ? "Pending"
            : team.Open ? "Join"
            : "Request";
        Dialog.JoinButton.Interactable = !pending && TeamsService.IsEligibleForTeam(team, includeFullTeams: false);
        Dialog.TierPerksContainer.Node.SetActive(own);
        if (own)
            Dialog.TierPerksContainer.SetForLeagueTier(metadata.TeamLeaderboardTier);
        Dialog.TeamNameText.Text = team.Name;
        Dialog.TeamMottoText.Text = team.Description;
        Dialog.MemberCountText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            team.EdgeCount,
            team.MaxCount
        );
        Dialog.JoinTypeText.Text = team.Open ? "Anyone" : "By Request";
        Dialog.JoinRequirementAmountText.Text = LxTeamCellView.RequirementText(metadata.CustomMetadata);
        Dialog.CrestIcon.Initialize(TeamsService.GetTeamIcon(team));
        var level = own ? TeamsService.GetMyTeamXpAndLevel() : TeamsService.GetTeamXpAndLevel(metadata);
        foreach (var text in Dialog.TeamLevelTexts)
            text.Text = string.Format(CultureInfo.CurrentCulture, "{0:N0}", level.TeamLevel);
        Dialog.TeamXpText.Text = level.AsXPDisplay();
        var slider = Dialog.TeamLevelSlider;
        slider.SetWithoutNotify(slider.Max * Math.Clamp(level.AsPercentageDisplay(), 0, 1));
        Dialog.TeamPointsWeeklyText.Text =
            "<sprite name=TeamPoints> " + LxTeamsUtil.FormatTeamStat(metadata.TeamPointsWeekly);
        Dialog.TeamPointsAllTimeText.Text =
            "<sprite name=TeamPoints> " + LxTeamsUtil.FormatTeamStat(metadata.TeamPointsGlobal);
        Dialog.TeamChestsOpenedText.Text = LxTeamsUtil.FormatTeamStat(metadata.TeamChestsOpened);
        SetupLeagueText(metadata).Forget();
    }

    /// <summary>Names the team's league and shows its crest once the league config is in.</summary>
    private async Task SetupLeagueText(LxTeamMetadataModel metadata)
    {
        var team = ThisTeam;
        Dialog.TeamLeagueText.Text = "";
        var config = await App.Configs.GetTeamLeaguesServerConfigAsync();
        var league = config.DefaultLeagueConfig;
        // The dialog may have moved on to another team, or closed, while the config loaded.
        if (ThisTeam != team || league.Buckets.Length == 0)
            return;
        // A tier outside the leagues names the highest.
        var tier = metadata.TeamLeaderboardTier;
        Dialog.TeamLeagueText.Text = league.GetBucketConfig(tier).Name;
        Dialog.TeamLeaguesCrestIcon.UpdateCrest(tier);
        Dialog.TeamLeaguesCrestIconHeader.UpdateCrest(tier);
    }

    private async Task UpdateMembersScroller()
    {
        var team = ThisTeam!;
        Dialog.TeamMemberLoadingSpinner.SetActive(true);
        List<TeamMember> members;
        try
        {
            members = await TeamsService.GetTeamMembersAsync(team, CancellationToken.None);
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            members = [];
        }
        if (ThisTeam != team)
            return;
        Dialog.TeamMemberLoadingSpinner.SetActive(false);
        _members = LxTeamRankedMember.GetSortedMembers(members);
        _orphanedTeamPoints = LxTeamsService.GetOrphanedTeamWeeklyPoints(team, _members.Select(member => member.User));
        SetupScroller();
    }

    /// <summary>Lists another team's members from the top, the points that former members left first; the own team's
    /// roster lives on its tab. Until the roster is in, the list is empty rather than another team's.</summary>
    private void SetupScroller()
    {
        if (IsOwnTeam)
        {
            Dialog.TeamMemberContainer.SetActive(false);
            return;
        }
        Dialog.TeamMemberContainer.SetActive(true);
        var rows = new List<LxMyTeamRow>();
        if (_orphanedTeamPoints > 0)
            rows.Add(new LxMyTeamRow(null, 0, _orphanedTeamPoints));
        rows.AddRange(_members.Select((member, index) => new LxMyTeamRow(member, index + 1)));
        Dialog.Members.Items = rows;
        Dialog.Members.ScrollToStart();
    }

    private void OnSelectUser(TeamMember member)
    {
        if (IsOnTop && ThisTeam is { } team)
            CloseDialog(new LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType.MemberProfile, team, member));
    }

    private void OnTapPoints(Control points) => ToolTipLayer.Display(points, LxTeamMemberCellView.PointsTooltip);

    private void OnTeamLevelInfo() =>
        ToolTipLayer.Display(
            Dialog.TeamLevelInfoButton,
            "Earn prestige <sprite name=TeamXP><br>to level up your team<br>and expand your<br>maximum team size!"
        );

    private async Task OnLeave()
    {
        await PushModalAsync<LxStateTeamsLeaveDialog, string>(
            new TeamConfirmationDialogPayload(null, null, GetDisplayState(), LxStateTeamsLeaveDialog.LeaveActionToken)
        );
        if (Phase != VtStatePhase.Running)
            return;
        if (IsOnTeam)
        {
            SetupPanels();
            return;
        }
        CloseDialog(new LeftTeamPayload(ThisTeam?.Id ?? ""), animate: false);
    }

    // The player's own team is left first; the join follows at once.
    private async Task LeaveToJoinAsync(Team team)
    {
        var left = await PushModalAsync<LxStateTeamsLeaveDialog, string>(
            new TeamConfirmationDialogPayload(null, null, GetDisplayState(), LxStateTeamsLeaveDialog.JoinActionToken)
        );
        if (Phase != VtStatePhase.Running)
            return;
        if (left != LxStateTeamsLeaveDialog.JoinActionToken || IsOnTeam)
        {
            SetupPanels();
            return;
        }
        await JoinAsync(team, afterLeaving: true);
    }

    private async Task OnEdit()
    {
        var edited = await PushModalAsync<LxStateTeamsEditTeamDialog, Team>();
        if (Phase != VtStatePhase.Running)
            return;
        if (edited is not null)
            ThisTeam = edited;
        if (ThisTeam is not null)
            SetupPanels();
    }

    private async Task OnJoinTeam()
    {
        if (ThisTeam is not { } team)
            return;
        if (IsOnTeam)
        {
            await LeaveToJoinAsync(team);
            return;
        }
        Dialog.JoinButton.Interactable = false;
        await JoinAsync(team, afterLeaving: false);
    }

    private async Task JoinAsync(Team team, bool afterLeaving)
    {
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            await TeamsService.LxJoinTeamAsync(team, wasSuggested: false);
        }
        catch (Exception e)
        {
            Logger.Warn("Joining the team failed: " + e.Message);
            await Dialog.HideWaitingSpinner();
            // The card stays in sight under the error, and goes with it.
            await PushModalAsync(
                Get<LxStateTeamsJoinErrorDialog>(),
                LxStateTeamsJoinErrorDialog.GetPayloadFromException(e, GetDisplayState())
            );
            if (Phase == VtStatePhase.Running)
                CloseDialog();
            return;
        }
        await Dialog.HideWaitingSpinner();
        if (team.Open)
            LxHome.View.NavBar.UpdateTeamsButton();
        CloseDialog(afterLeaving ? new LeftTeamPayload(team.Id) : null);
    }
}
