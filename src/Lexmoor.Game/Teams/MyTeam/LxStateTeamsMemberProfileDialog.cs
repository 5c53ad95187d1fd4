using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Shows a player's card, and promotes, demotes, removes, reports or invites them as the viewer's role allows; the
/// viewer's own card edits their profile, and every card for a team leads to that team's card.</summary>
public sealed class LxStateTeamsMemberProfileDialog : LxStateTeamsDialogBase<LxTeamsMemberProfileDialog>
{
    // The profile editor is open, or has just closed.
    private bool _editing;

    // One card sends one invite: once the server has said no, or that the invite stands, the button stays off.
    private bool _inviteRefused;

    private LxTeamShowProfileCommand? _command;

    protected override void OnStart(VtState? previous)
    {
        _command = StateMachine.GetPayloadAllowNull<LxTeamShowProfileCommand>();
        // Nothing to show: it goes before it has put anything on screen.
        if (_command?.Member is null)
        {
            PopModal();
            return;
        }
        base.OnStart(previous);
        OnClick(Dialog.PromoteButton, OnPromote);
        OnClick(Dialog.DemoteButton, () => Confirm<LxStateTeamsDemoteConfirmationDialog>(Dialog.DemoteButton));
        OnClick(Dialog.KickButton, () => Confirm<LxStateTeamsKickConfirmationDialog>(Dialog.KickButton));
        OnClick(Dialog.ReportButton, OnReport);
        OnClick(Dialog.InviteButton, () => OnInviteAsync().Forget());
        OnClick(Dialog.EditButton, OnEdit);
        OnClick(Dialog.TeamInfoButton, OnTeamInfo);
        Dialog.TextAnnouncementWidget.Cancel();
        if (Member.User.Id == App.PlayerId)
            DisplayStatsLocalUser();
        else
            DisplayStatsServerUser();
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.PlayerProfile);
        UpdateUI();
    }

    // Only the team-info button leaves the card with an answer for the state below.
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    // A confirmation's answer is followed where it was awaited; the profile editor and the other dialogs are not awaited.
    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        // Back from the profile editor: the team hears of the new name and portrait, and the card shows them.
        var edited = _editing;
        _editing = false;
        if (edited)
        {
            TeamsService.LxRefreshAsync(true).Forget();
            DisplayStatsLocalUser();
        }
        ShowMemberAsItStands();
    }

    // The member's role may have changed; read it again from the team as it now stands.
    private void ShowMemberAsItStands()
    {
        if (_command?.Member is { } member && TeamsSystem?.Members.GetValueOrDefault(member.User.Id) is { } current)
            _command = _command with { Member = current };
        UpdateUI();
    }

    protected override void OnStop(VtState? next)
    {
        _editing = false;
        _inviteRefused = false;
        base.OnStop(next);
        _command = null;
    }

    private TeamMember Member => _command!.Member!;

    /// <summary>The viewer's own card, from what this device knows best: the profile, the save and this week's league.</summary>
    private void DisplayStatsLocalUser()
    {
        var profile = Player.PlayerProfile.GetProfile();
        var bucket = App.LeaguesService?.CachedLeagueData is { } league ? (int)league.LeaderboardData.BucketType : 1;
        var mainPath = Player.MainPath;
        SetValues(profile.DisplayName, profile.AvatarId, mainPath.Brilliance, mainPath.UnlockedLevelIndex + 1, bucket);
    }

    private void DisplayStatsServerUser()
    {
        var user = Member.User;
        var stats = new LxPlayerMetadata(user);
        SetValues(
            user.DisplayName,
            PortraitOf(user, stats),
            stats.Brilliance,
            stats.Level + 1,
            (int)Math.Clamp(stats.SoloTier, 0, int.MaxValue)
        );
    }

    /// <summary>The portrait the player chose, when their stats say; else the one their account carries.</summary>
    internal static int PortraitOf(UserAccount user, LxPlayerMetadata stats) =>
        stats.PlayerAvatarId != -1 ? stats.PlayerAvatarId : LxNakamaProfileAvatar.Decode(user.AvatarUrl).AvatarId;

    private void SetValues(string displayName, int avatarId, long brilliance, long playerLevel, int soloLeague)
    {
        var member = Member;
        var team = _command!.Team;
        Dialog.PlayerNameText.Text = displayName;
        Dialog.PlayerIcon.Initialize(avatarId);
        Dialog.PlayerBrillianceText.Text = brilliance.ToString(CultureInfo.InvariantCulture);
        Dialog.PlayerLevelText.Text = "Level " + playerLevel.ToString(CultureInfo.InvariantCulture);
        Dialog.TeamNameStatsText.Text = $"Team Stats: {team?.Name ?? ""} ";
        if (team is not null)
            Dialog.TeamCrestIcon.Initialize(TeamsService.GetTeamIcon(team));
        var bucket = SoloLeagueBucket(soloLeague);
        Dialog.SoloLeagueText.Text = App.Configs.GetLeaguesConfig().GetLeagueName(bucket);
        Dialog.SoloLeagueTrophyImage.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(bucket);
        var stats = new LxPlayerMetadata(member.User);
        Dialog.JoinDateText.Text = JoinDateText(stats.TeamJoinDate, TimeZoneInfo.Local);
        Dialog.TotalTeamPointsText.Text =
            "<sprite name=TeamPoints> " + LxTeamsUtil.FormatTeamStat(stats.PlayerTeamPointsTotal);
        Dialog.TeamChestText.Text = LxTeamsUtil.FormatTeamStat(stats.TeamChestsOpened);
        Dialog.PlayerRoleText.Text = RoleText(LxTeamsService.RoleOf(member));
    }

    /// <summary>The card's role line: a player who is neither leader nor co-leader reads as a member, a join requester
    /// included.</summary>
    internal static string RoleText(LxTeamUserState role) =>
        role is LxTeamUserState.Leader or LxTeamUserState.CoLeader
            ? LxTeamsUtil.LocalizedRoleForUserState(role)
            : "Member";

    /// <summary>The solo league a tier names; a player never ranked has none. A tier past the last league, which no
    /// league name exists for, shows the last.</summary>
    internal static LxLeagueBucketType SoloLeagueBucket(int tier)
    {
        var count = App.Configs.GetLeaguesConfig().LeagueNames.Length;
        return (LxLeagueBucketType)Math.Clamp(tier, 0, count);
    }

    /// <summary>The month a player joined, as the viewer's clock tells it.</summary>
    internal static string JoinDateText(long unixSeconds, TimeZoneInfo zone) =>
        TimeZoneInfo
            .ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(unixSeconds), zone)
            .ToString("MM/yyyy", CultureInfo.InvariantCulture);

    /// <summary>Which actions the card offers, by the viewer's role and the player's.</summary>
    private void UpdateUI()
    {
        var member = Member;
        var team = _command!.Team;
        var actions = Actions(
            TeamsService.MyRole,
            member.User.Id != App.PlayerId,
            team is not null && MyTeam?.Id == team.Id,
            LxTeamsService.RoleOf(member)
        );
        Show(Dialog.PromoteButton, actions.Promote);
        Dialog.PromoteButtonText.Text = LxTeamsService.RoleOf(member) == LxTeamUserState.CoLeader ? "Lead" : "Promote";
        Show(Dialog.DemoteButton, actions.Demote);
        Show(Dialog.KickButton, actions.Kick);
        Show(Dialog.ReportButton, actions.Report);
        Show(Dialog.EditButton, actions.Edit);
        Show(Dialog.InviteButton, actions.Invite);
        Dialog.InviteButton.Interactable = actions.Invite && !_inviteRefused;
        Dialog.BottomButtonArea.SetActive(actions.Promote || actions.Demote || actions.Kick || actions.Invite);
        Dialog.ReportButton.Node.Parent?.SetActive(actions.Report || actions.Edit);
        Dialog.TeamContentArea.SetActive(team is not null);
        // The role follows the roster as it was read again.
        Dialog.PlayerRoleText.Text = RoleText(LxTeamsService.RoleOf(member));
        Dialog.PlayerRoleText.Node.SetActive(team is not null);

        static void Show(LxButton button, bool shown)
        {
            button.Node.SetActive(shown);
            button.Interactable = shown;
        }
    }

    /// <summary>The actions a card offers.</summary>
    internal readonly record struct CardActions(
        bool Promote,
        bool Demote,
        bool Kick,
        bool Report,
        bool Edit,
        bool Invite
    );

    /// <summary>The same rules as the server's: the leader promotes, demotes and hands over; a co-leader removes members;
    /// a fellow member may be reported, one's own card edited, and a player from elsewhere invited by a team's leaders.</summary>
    /// <param name="viewer">The viewer's role in their own team; null outside any team.</param>
    /// <param name="otherPlayer">The card is not the viewer's own.</param>
    /// <param name="sameTeam">The card is shown for the viewer's team, and the player is in it.</param>
    /// <param name="member">The player's role in the team shown.</param>
    internal static CardActions Actions(
        LxTeamUserState? viewer,
        bool otherPlayer,
        bool sameTeam,
        LxTeamUserState member
    )
    {
        var manage = otherPlayer && sameTeam;
        var leader = viewer == LxTeamUserState.Leader;
        var coLeader = viewer == LxTeamUserState.CoLeader;
        return new CardActions(
            Promote: manage && leader && member is LxTeamUserState.CoLeader or LxTeamUserState.Member,
            Demote: manage && leader && member == LxTeamUserState.CoLeader,
            Kick: manage && (leader || coLeader && member == LxTeamUserState.Member),
            Report: manage,
            Edit: sameTeam && !otherPlayer,
            Invite: otherPlayer && !sameTeam && (leader || coLeader)
        );
    }

    private void OnEdit()
    {
        _editing = true;
        PushModal<LxStateTeamsPlayerProfileDialog>();
    }

    /// <summary>Closes the card for the team's own: the state below opens it.</summary>
    private void OnTeamInfo()
    {
        if (_command?.Team is { } team)
            CloseDialog(new LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType.TeamProfile, team, Member));
    }

    private void OnReport()
    {
        var member = Member;
        App.Helpshift.ShowConversation(
            "Team Profile Dialog",
            new Dictionary<string, object?>
            {
                ["reportedUser"] = member.User.Id,
                ["reportedUserName"] = member.User.DisplayName,
                ["reportedUserTeam"] = _command?.Team?.Id,
            }
        );
        LxAnalytics.TrackTeamReportPlayer(member.User.Id);
    }

    private async Task OnInviteAsync()
    {
        if (MyTeam is { } team && team.EdgeCount >= team.MaxCount)
        {
            PushModal<LxStateTeamsInviteSendTeamFullErrorDialog>();
            return;
        }
        var user = Member.User;
        await Dialog.ShowWaitingSpinner("Sending Invite...");
        var response = await TeamsService.CreateTeamInviteAsync(user);
        await Dialog.HideWaitingSpinner();
        if (!IsOnTop)
            return;
        // No answer at all is as much a failure as an error in the answer.
        if (!response.Succeeded())
        {
            RefuseInvite();
            PushModal<LxStateTeamsCreateInviteErrorDialog>();
        }
        else if (response.InviteAlreadyExists)
        {
            RefuseInvite();
            StateMachine.SetPayload(user.DisplayName);
            PushModal<LxStateTeamsInviteExistsDialog>();
        }
    }

    private void RefuseInvite()
    {
        _inviteRefused = true;
        Dialog.InviteButton.Interactable = false;
    }

    private void OnPromote()
    {
        if (TeamsService.MyRole == LxTeamUserState.Leader && LxTeamsService.RoleOf(Member) == LxTeamUserState.CoLeader)
            Confirm<LxStateTeamsTransferLeadershipConfirmationDialog>(Dialog.PromoteButton);
        else
            Confirm<LxStateTeamsPromoteConfirmationDialog>(Dialog.PromoteButton);
    }

    // The pressed button stays off while its question is open; the card's next update sets it again.
    private void Confirm<TState>(LxButton pressed)
        where TState : VtState, new()
    {
        pressed.Interactable = false;
        ConfirmAsync<TState>().Forget();
    }

    // A confirmation answers with what became of the change: a removal closes the card, anything else is told on it.
    private async Task ConfirmAsync<TState>()
        where TState : VtState, new()
    {
        if (_command?.Team is not { } team)
            return;
        var answer = await PushModalAsync(
            Get<TState>(),
            new TeamConfirmationDialogPayload(team, Member, GetDisplayState())
        );
        if (Phase != VtStatePhase.Running)
            return;
        switch (answer)
        {
            case LxTeamsService.KickException kick:
                Dialog.PlayAnnouncement(kick.Message);
                break;
            // The card is left as it was: the button that asked stays off until the card is next updated.
            case Exception e:
                Logger.LogError($"Error in {GetType().Name} while performing action: {e.Message}");
                Dialog.PlayAnnouncement("Unable to perform action. Try again later.");
                return;
            case LxTeamsService.KickConfirmationValue:
                CloseDialog();
                return;
            case string result:
                Dialog.PlayAnnouncement(result);
                break;
        }
        ShowMemberAsItStands();
    }
}
