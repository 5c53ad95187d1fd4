/*
 * Shows one player's card and lets the viewer act on that player. The player arrives in a command
 * payload, which OnStart keeps in _command until OnStop; Setup draws the card from it and decides
 * which buttons the viewer's role allows. Promoting, demoting, removing and handing over
 * leadership go through ConfirmAsync, which opens a confirmation, waits for its answer and then
 * redraws or closes the card. Inviting calls the team service directly, and reporting opens a
 * support conversation. Since _command is cleared on stop, code that continues after an await has
 * to check that the card is still there.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A player's card: portrait, role, level, brilliance and team figures, with the actions the viewer's role allows.</summary>
public sealed class LxTeamsMemberProfileDialog : LxUILayerableDialog
{
    public readonly LxAvatarIcon PlayerIcon;
    public readonly Label PlayerNameText;
    public readonly Label PlayerRoleText;
    public readonly Label PlayerLevelText;
    public readonly Label PlayerBrillianceText;
    public readonly Label TeamNameStatsText;
    public readonly Label TotalTeamPointsText;
    public readonly Label TeamChestText;
    public readonly Label JoinDateText;
    /// <summary>
    /// Holds the four lines of team figures, so that one SetActive call hides them together.
    /// </summary>
    public readonly Node TeamContentArea;
    public readonly LxTextAnnouncementWidget TextAnnouncementWidget;
    public readonly LxButton PromoteButton;
    public readonly LxButton DemoteButton;
    public readonly LxButton KickButton;
    public readonly LxButton InviteButton;
    public readonly LxButton ReportButton;
    /// <summary>
    /// Kept apart from its button because Setup changes the wording with the role of the player
    /// shown.
    /// </summary>
    public readonly Label PromoteButtonText;
    private readonly LxTeamsWaitCover _wait = new();

    public LxTeamsMemberProfileDialog()
    {
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                    "Player",
                    out CloseButton,
                    Kit.Row(
                            Kit.View(new LxAvatarIcon(180), out PlayerIcon),
                            Kit.Column(
                                    Kit.Text(out PlayerNameText, TextStyle.Heading.Left),
                                    Kit.Text(out PlayerRoleText, TextStyle.Strong.Left),
                                    Kit.Row(
                                            Kit.Text(out PlayerLevelText, TextStyle.Caption),
                                            Kit.Text(out PlayerBrillianceText, TextStyle.Caption)
                                        )
                                        .Spaced(Theme.Gap)
                                )
                                .Spaced(4)
                                .Growing()
                        )
                        .Spaced(Theme.Gap),
                    Kit.Column(
                            Kit.Text(out TeamNameStatsText, TextStyle.Strong),
                            Kit.Text(out TotalTeamPointsText, TextStyle.Body),
                            Kit.Text(out TeamChestText, TextStyle.Body),
                            Kit.Text(out JoinDateText, TextStyle.Caption)
                        )
                        .Spaced(4)
                        .On(Skin.Inset)
                        .Padded(Theme.Gap)
                        .As(out TeamContentArea),
                    Kit.View(
                        new LxTextAnnouncementWidget(TextStyle.Strong with { Color = Tone.Green.Lip }),
                        out TextAnnouncementWidget
                    ),
                    Kit.Row(
                        Kit.Button("Promote", Tone.Green, out PromoteButton).As(out PromoteButtonText),
                        Kit.Button("Demote", Tone.Blue, out DemoteButton),
                        Kit.Button("Remove", Tone.Red, out KickButton),
                        Kit.Button("Invite", Tone.Green, out InviteButton)
                    ),
                    Kit.Button("Report", Tone.Blue, out ReportButton)
                ),
                _wait.Node
            )
        );
        // A player's name is free text, so it is shown literally. The brilliance label must not
        // be, as it relies on a sprite tag.
        PlayerNameText.Literal = true;
    }

    public void PlayAnnouncement(string text) => TextAnnouncementWidget.PlayAnnouncement(text);

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(PromoteButton, DemoteButton, KickButton, InviteButton, ReportButton);
    }
}

/// <summary>Shows a player's card, and promotes, demotes, removes, reports or invites them as the viewer's role allows.</summary>
public sealed class LxStateTeamsMemberProfileDialog : LxStateTeamsDialogBase<LxTeamsMemberProfileDialog>
{
    /// <summary>
    /// Null before OnStart and after OnStop. In between, ShowMemberAsItStands may replace it with a
    /// copy that holds newer member data.
    /// </summary>
    private LxTeamShowProfileCommand? _command;

    protected override void OnStart(VtState? previous)
    {
        _command = StateMachine.GetPayloadAllowNull<LxTeamShowProfileCommand>();
        OnClick(Dialog.PromoteButton, OnPromote);
        OnClick(Dialog.DemoteButton, () => Confirm<LxStateTeamsDemoteConfirmationDialog>());
        OnClick(Dialog.KickButton, () => Confirm<LxStateTeamsKickConfirmationDialog>());
        OnClick(Dialog.ReportButton, OnReport);
        OnClick(Dialog.InviteButton, () => OnInviteAsync().Forget());
        // An earlier invite may have turned the button off, and an earlier announcement may still
        // be playing; both are reset for the new card.
        Dialog.InviteButton.Interactable = true;
        Dialog.TextAnnouncementWidget.Cancel();
        base.OnStart(previous);
        // A payload without a member cannot be drawn. The card is then left unfilled, and
        // TransitionInFinished closes it.
        if (_command?.Member is not null)
            Setup();
    }

    protected override void TransitionInFinished()
    {
        if (_command?.Member is null)
            CloseDialog(null, animate: false);
    }

    /// <summary>
    /// Runs when a dialog above the card closes. The invite dialogs are not awaited, so the card is
    /// redrawn here after them; after a confirmation, ConfirmAsync redraws once it has dealt with
    /// the answer.
    /// </summary>
    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // A confirmation's answer is followed where it was awaited.
        if (!IsAwaitingAnswer)
            ShowMemberAsItStands();
    }

    // The member's role may have changed; read it again from the team as it now stands.
    private void ShowMemberAsItStands()
    {
        // A player who is not found in TeamMembers keeps the data the card came with. The with
        // expression makes a new command, so the payload object that was passed in is not changed.
        if (_command?.Member is { } member && TeamsService.TeamMembers.GetValueOrDefault(member.User.Id) is { } current)
            _command = _command with { Member = current };
        Setup();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _command = null;
    }

    /// <summary>
    /// Can be read only while _command holds a member, so not after OnStop. Code that awaits should
    /// take what it needs from here first.
    /// </summary>
    private TeamMember Member => _command!.Member!;

    private void Setup()
    {
        var member = Member;
        var stats = new LxPlayerMetadata(member.User);
        var isMe = member.User.Id == App.PlayerId;
        Dialog.PlayerIcon.Initialize(stats.PortraitId(member.User));
        Dialog.PlayerNameText.Text = LxTeamMemberCellView.NameOf(member.User);
        Dialog.PlayerRoleText.Text =
            member.State == TeamRole.JoinRequested
                ? "Asks to join"
                : LxTeamsUtil.LocalizedRoleForUserState(LxTeamsService.RoleOf(member));
        // The stored level counts from zero: 0 is shown as "Level 1" and 9 as "Level 10".
        Dialog.PlayerLevelText.Text = string.Format(CultureInfo.CurrentCulture, "Level {0:N0}", stats.Level + 1);
        Dialog.PlayerBrillianceText.Text = string.Format(
            CultureInfo.CurrentCulture,
            "<sprite name=Brilliance> {0:N0}",
            stats.Brilliance
        );
        var team = _command!.Team;
        // The role line below depends on the team alone, so a player who asks to join still shows
        // "Asks to join" while the team figures are hidden.
        Dialog.TeamContentArea.SetActive(team is not null && member.State != TeamRole.JoinRequested);
        Dialog.PlayerRoleText.Node.SetActive(team is not null);
        // The team's name is free text and is shown literally, whereas the two labels after it
        // need their sprite tags read.
        Dialog.TeamNameStatsText.Literal = true;
        Dialog.TeamNameStatsText.Text = $"Team Stats: {team?.Name ?? ""} ";
        Dialog.TotalTeamPointsText.Text =
            "<sprite name=TeamPoints> " + LxTeamsUtil.FormatTeamStat(stats.PlayerTeamPointsTotal);
        Dialog.TeamChestText.Text = "<sprite name=TeamChest> " + LxTeamsUtil.FormatTeamStat(stats.TeamChestsOpened);
        // The join date is in seconds since the Unix epoch, so 86400 gives "01/1970". Zero or less
        // counts as unknown and leaves the line empty. The invariant culture keeps the slash,
        // which other cultures may replace with their own separator.
        Dialog.JoinDateText.Text =
            stats.TeamJoinDate > 0
                ? "Joined "
                    + DateTime
                        .UnixEpoch.AddSeconds(stats.TeamJoinDate)
                        .ToString("MM/yyyy", CultureInfo.InvariantCulture)
                : "";

        // The same rules as the server's: the leader promotes, demotes and hands over; a co-leader removes members.
        var inMyTeam = team is not null && MyTeam?.Id == team.Id && member.State != TeamRole.JoinRequested && !isMe;
        var myRole = TeamsService.MyRole;
        var role = LxTeamsService.RoleOf(member);
        // A leader looking at a co-leader sees Lead, Demote and Remove, and at a plain member
        // Promote and Remove. A co-leader looking at a plain member sees Remove, and at another
        // co-leader none of the three.
        Dialog.PromoteButton.Node.SetActive(
            inMyTeam && myRole == LxTeamUserState.Leader && role != LxTeamUserState.Leader
        );
        Dialog.PromoteButtonText.Text = role == LxTeamUserState.CoLeader ? "Lead" : "Promote";
        Dialog.DemoteButton.Node.SetActive(
            inMyTeam && myRole == LxTeamUserState.Leader && role == LxTeamUserState.CoLeader
        );
        Dialog.KickButton.Node.SetActive(
            inMyTeam
                && (
                    myRole == LxTeamUserState.Leader
                    || (myRole == LxTeamUserState.CoLeader && role == LxTeamUserState.Member)
                )
        );
        // Rank does not matter for reporting; being in the same team is enough.
        Dialog.ReportButton.Node.SetActive(inMyTeam);
        // Offered for a player outside the viewer's team, with or without a team of their own, and
        // for one who has asked to join. For the latter inMyTeam is false, so Invite appears
        // without the member actions beside it.
        Dialog.InviteButton.Node.SetActive(
            !isMe && (team is null || MyTeam?.Id != team.Id || member.State == TeamRole.JoinRequested) && IsTeamAdmin
        );
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.PlayerProfile);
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

    // One card sends one invite: after an answer other than a plain success the button stays off.
    private async Task OnInviteAsync()
    {
        // A full team is stopped before a request goes out: with a MaxCount of 50, an EdgeCount of
        // 50 ends here and 49 goes on.
        if (MyTeam is { } team && team.EdgeCount >= team.MaxCount)
        {
            PushModal<LxStateTeamsInviteSendTeamFullErrorDialog>();
            return;
        }
        // Read before the awaits, because the card may stop meanwhile and Member could then no
        // longer be read.
        var user = Member.User;
        await Dialog.ShowWaitingSpinner("Sending Invite...");
        var response = await TeamsService.CreateTeamInviteAsync(user);
        await Dialog.HideWaitingSpinner();
        // The card may have been closed or covered during the request. No result dialog is then
        // opened over what the player is looking at now.
        if (!IsOnTop)
            return;
        // No answer at all is as much a failure as an error in the answer.
        if (!response.Succeeded())
        {
            Dialog.InviteButton.Interactable = false;
            PushModal<LxStateTeamsCreateInviteErrorDialog>();
        }
        else if (response.InviteAlreadyExists)
        {
            Dialog.InviteButton.Interactable = false;
            // Set before the push, so that the dialog finds the name when it starts.
            StateMachine.SetPayload(LxTeamMemberCellView.NameOf(user));
            PushModal<LxStateTeamsInviteExistsDialog>();
        }
    }

    private void OnPromote()
    {
        // Uses the same role that gives the button its wording in Setup, so "Lead" opens the
        // handover. Once a promoted member is redrawn as a co-leader, the next press offers them
        // the leadership.
        if (LxTeamsService.RoleOf(Member) == LxTeamUserState.CoLeader)
            Confirm<LxStateTeamsTransferLeadershipConfirmationDialog>();
        else
            Confirm<LxStateTeamsPromoteConfirmationDialog>();
    }

    private void Confirm<TState>()
        where TState : VtState, new() => ConfirmAsync<TState>().Forget();

    // A confirmation answers with what became of the change: a removal closes the card, anything else is told on it.
    private async Task ConfirmAsync<TState>()
        where TState : VtState, new()
    {
        // The confirmation's payload needs a team, so on a card without one the press does
        // nothing.
        if (_command?.Team is not { } team)
            return;
        var answer = await PushModalAsync(Get<TState>(), new TeamConfirmationDialogPayload(team, Member));
        // If the card stopped while the confirmation was open, _command is null and the redraw at
        // the end would fail.
        if (Phase != VtStatePhase.Running)
            return;
        // Specific answers stand before general ones: the removal value before other strings,
        // KickException before other exceptions. An answer that fits no case, such as null, leads
        // straight to the redraw.
        switch (answer)
        {
            case LxTeamsService.KickConfirmationValue:
                CloseDialog();
                return;
            case string result:
                Dialog.PlayAnnouncement(result);
                break;
            case LxTeamsService.KickException kick:
                // This message reaches the player as it is. Other exceptions have theirs logged,
                // and the player gets a general sentence.
                Dialog.PlayAnnouncement(kick.Message);
                break;
            case Exception e:
                Logger.LogError($"Error in {GetType().Name} while performing action: {e.Message}");
                Dialog.PlayAnnouncement("Unable to perform action. Try again later.");
                break;
        }
        ShowMemberAsItStands();
    }
}
