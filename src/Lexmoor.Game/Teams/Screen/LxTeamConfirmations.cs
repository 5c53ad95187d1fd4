/*
 * Asks for confirmation of a team change, carries it out and reports the outcome. A caller leaves
 * a TeamConfirmationDialogPayload on the state machine; the base state reads it in OnStart, fills
 * the dialog's texts from it and calls the subclass's OnConfirm once the player agrees. Each
 * subclass talks to the team service or the game server under a waiting cover and refreshes the
 * team data after a change. The value the dialog closes with is the result: false for a cancel, a
 * message or payload for success, an exception for a failure. Kicking and leaving differ on
 * errors: they keep the dialog open and push an error dialog over it.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Asks the player to confirm a change of the team, and waits while it is made.</summary>
public sealed class LxTeamConfirmationDialog : LxUILayerableDialog
{
    public readonly Label TitleText;
    public readonly Label MessageText;
    /// <summary>
    /// The label inside OkButton, kept apart so that a confirmation can rename the button, as
    /// leaving does.
    /// </summary>
    public readonly Label ConfirmText;
    private readonly LxTeamsWaitCover _wait = new();

    public readonly LxButton CancelButton;

    public LxTeamConfirmationDialog() =>
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                        "",
                        out CloseButton,
                        Kit.Text(out MessageText, TextStyle.Body),
                        Kit.Row(
                            Kit.Button("Cancel", Tone.Blue, out CancelButton),
                            Kit.Button("Okay", Tone.Green, out OkButton).Named("Confirm").As(out ConfirmText)
                        )
                    )
                    .As(out TitleText),
                _wait.Node
            )
        );

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        // Cancel is this dialog's own button, so the base registration does not cover it.
        RegisterInteractable(CancelButton);
    }
}

/// <summary>Which team and which player a confirmation is about.</summary>
/// <param name="ToJoin">The player leaves to join another team, which the leave confirmation says.</param>
public sealed record TeamConfirmationDialogPayload(Team ThisTeam, TeamMember? AffectedUser, bool ToJoin = false);

/// <summary>The base of the team confirmations: it shows the question and, on yes, makes the change.</summary>
public abstract class LxStateTeamsConfirmationDialogBase : LxStateTeamsDialogBase<LxTeamConfirmationDialog>
{
    /// <summary>
    /// Read once in OnStart and null when nothing was pushed with the state; the properties below
    /// must therefore bear a null.
    /// </summary>
    protected TeamConfirmationDialogPayload? Payload { get; private set; }

    protected abstract string Title { get; }

    protected abstract string Message { get; }

    protected virtual string ConfirmLabel => "Okay";

    /// <summary>
    /// The name as the player wrote it, or empty without an affected player. Messages with markup
    /// pass it through LxTeamsUtil.Literal first.
    /// </summary>
    protected string AffectedName => Payload?.AffectedUser is { } user ? LxTeamMemberCellView.NameOf(user.User) : "";

    protected string AffectedId => Payload?.AffectedUser?.User.Id ?? "";

    protected override void OnStart(VtState? previous)
    {
        // Must come before the texts are set, since Title, Message and ConfirmLabel may be worked
        // out from the payload.
        Payload = StateMachine.GetPayloadAllowNull<TeamConfirmationDialogPayload>();
        Dialog.TitleText.Text = Title;
        Dialog.MessageText.Text = Message;
        Dialog.ConfirmText.Text = ConfirmLabel;
        OnClick(Dialog.CancelButton, () => CloseDialog(false));
        base.OnStart(previous);
    }

    protected override void TransitionInFinished()
    {
        // Without a team or a player to act on there is nothing to confirm; what was pushed is taken off again.
        if (Payload is null)
            CloseDialog(false);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        // Any button but Ok counts as a no, and so does an Ok without a payload.
        if (buttonType != ButtonType.Ok || Payload is null)
        {
            CloseDialog(false);
            return;
        }
        // Keeps a second tap from starting the change twice. A confirmation that stays open after
        // an error has to switch this back on itself.
        Dialog.Interactable(false);
        OnConfirm().Forget();
    }

    /// <summary>
    /// Runs only with a payload, so implementations may use it without a check. The task is not
    /// awaited: an implementation has to catch its own errors and either close the dialog or make
    /// it interactable again.
    /// </summary>
    protected abstract Task OnConfirm();

    /// <summary>
    /// The cover is taken off even when the work throws, and the exception then goes on to the
    /// caller, whose catch closes the dialog with no cover left over it.
    /// </summary>
    protected async Task WithSpinner(Func<Task> work)
    {
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            await work();
        }
        finally
        {
            await Dialog.HideWaitingSpinner();
        }
    }

    /// <summary>Closes once the dialog may close: a dialog that is covered waits for its turn.</summary>
    protected void Close(object? payload) => CloseDialog(payload);
}

/// <summary>Makes a member a co-leader.</summary>
public sealed class LxStateTeamsPromoteConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Promote Member?";
    protected override string Message =>
        $" <color=#D1403F><b>Promote</b></color> {LxTeamsUtil.Literal(AffectedName)} to Co-Leader?";

    protected override async Task OnConfirm()
    {
        var (team, member) = (Payload!.ThisTeam, Payload.AffectedUser!);
        // Kept from before the change, because the analytics call reports both the old role and
        // the new one.
        var old = LxTeamsService.RoleOf(member);
        var role = LxTeamsUtil.GetPromotedUserState(old);
        try
        {
            await WithSpinner(async () =>
            {
                await TeamsService.PromoteUserAsync(team.Id, AffectedId, AffectedName, role);
                // Done under the spinner, so the member list already has the new role when the
                // dialog closes.
                await TeamsService.LxRefreshAsync(true);
            });
            LxAnalytics.TrackTeamPromotion(MyTeam?.Id ?? team.Id, AffectedId, old, role);
            Close($"{AffectedName} was promoted to co-leader.");
        }
        catch (Exception e)
        {
            Logger.LogError($"Unable to promote {AffectedId}. Error: {e}");
            // The exception itself is the closing value, which lets the receiver tell a failure
            // from the text of a success.
            Close(e);
        }
    }
}

/// <summary>Makes a co-leader a member again.</summary>
public sealed class LxStateTeamsDemoteConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Demote Co-Leader?";
    protected override string Message =>
        $" <color=#D1403F><b>Demote</b></color> {LxTeamsUtil.Literal(AffectedName)} to Member?";

    protected override async Task OnConfirm()
    {
        var (team, member) = (Payload!.ThisTeam, Payload.AffectedUser!);
        var old = LxTeamsService.RoleOf(member);
        var role = LxTeamsUtil.GetDemotedUserState(old);
        try
        {
            // Declared outside the lambda because WithSpinner takes work without a result; the
            // answer is carried out through this variable.
            var demoted = false;
            await WithSpinner(async () =>
            {
                demoted = await App.GameServer!.Groups.DemoteUser(team.Id, AffectedId, AffectedName, role);
                await TeamsService.LxRefreshAsync(true);
            });
            // A refusal is no success: the player hears of it as of any failure.
            if (!demoted)
                throw new InvalidOperationException("The server refused the demotion.");
            LxAnalytics.TrackTeamDemotion(MyTeam?.Id ?? team.Id, AffectedId, old, role);
            Close($"{AffectedName} was demoted to member");
        }
        catch (Exception e)
        {
            Logger.LogError($"Unable to demote {AffectedId}. Error: {e}");
            Close(e);
        }
    }
}

/// <summary>Hands the leadership to a co-leader, who takes the leader's place.</summary>
public sealed class LxStateTeamsTransferLeadershipConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Transfer Leadership?";
    protected override string Message =>
        $"Make {LxTeamsUtil.Literal(AffectedName)} Team Leader and become a Co-Leader?";

    protected override async Task OnConfirm()
    {
        try
        {
            await TeamsService.PromoteUsersAsync(Payload!.ThisTeam.Id, [AffectedId], CancellationToken.None);
            // Follows the promotion, so that the chat hears only of a transfer that went through.
            await TeamsService.ChatService.AnnounceAsync(LxChatMessageType.TeamLeadershipChangedTransfer, AffectedName);
            // Forced: the roles and the buttons they allow have changed for the player too.
            await TeamsService.LxRefreshAsync(true);
            Close($"Leadership transferred to {AffectedName}");
        }
        catch (Exception e)
        {
            Logger.LogError($"Unable to promote {AffectedId}. Error: {e}");
            Close(e);
        }
    }
}

/// <summary>Removes a player from the team, within the server's limit on kicks.</summary>
public sealed class LxStateTeamsKickConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Remove Player?";
    protected override string Message => $"Remove <b>{LxTeamsUtil.Literal(AffectedName)}</b> from your team?";

    protected override async Task OnConfirm()
    {
        var team = Payload!.ThisTeam;
        // Taken before the kick, so that analytics describes the team as it was with the player
        // still in it.
        var snapshot = TeamsService.Snapshot(MyTeam ?? team);
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            var response =
                await App.GameServer!.Groups.KickUser(team.Id, AffectedId)
                ?? throw new InvalidOperationException("The kick got no answer.");
            // A reached limit is a regular answer, not an error: nothing is refreshed, and the
            // dialog closes with a KickException that carries the waiting time as text.
            if (response.KickLimitReached)
            {
                LxAnalytics.TrackTeamKickPlayer(snapshot, AffectedId, false);
                await Dialog.HideWaitingSpinner();
                Close(new LxTeamsService.KickException(KickLimitText(response.SecondsUntilKickAvailable)));
                return;
            }
            LxAnalytics.TrackTeamKickPlayer(snapshot, AffectedId, true);
            await TeamsService.LxRefreshAsync(true);
            if (App.LeaguesService is { } leagues)
                await leagues.GetLeagueDataAsync(5, false, true);
            await Dialog.HideWaitingSpinner();
            Close(LxTeamsService.KickConfirmationValue);
        }
        catch (Exception e)
        {
            Logger.LogError($"Unable to kick {AffectedId}. Error: {e}");
            LxAnalytics.TrackTeamKickPlayer(snapshot, AffectedId, false);
            await Dialog.HideWaitingSpinner();
            // The dialog stays open beneath the error, so its buttons must work again for another
            // try.
            Dialog.Interactable(true);
            PushModal<LxStateTeamsBadConnectionErrorDialog>();
        }
    }

    /// <summary>How long until the next kick; a wait of days is told in hours, all of them.</summary>
    public static string KickLimitText(int secondsUntilKickAvailable)
    {
        if (secondsUntilKickAvailable <= 0)
            return "Kick limit reached. Try again later.";
        var wait = TimeSpan.FromSeconds(secondsUntilKickAvailable);
        // TotalHours counts across days where Hours would start again at zero: 90,000 seconds give
        // 25 hours, not 1. The cast drops the fraction, so 9,000 seconds give 2 hours, and 1,800
        // seconds give 0 and are told as 30 minutes.
        var hours = (int)wait.TotalHours;
        return hours > 0
            ? $"Kick limit reached. Limit resets in {hours} hours."
            : $"Kick limit reached. Limit resets in {wait.Minutes} minutes.";
    }
}

/// <summary>Leaves the team; a leader first hands the team to the next in line.</summary>
public sealed class LxStateTeamsLeaveConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Leave Team?";
    protected override string Message =>
        Payload?.ToJoin == true
            ? "<color=#D1403F><b>Leave</b></color> your team to join this one?"
            : "Are you sure you want to <color=#D1403F><b>LEAVE?</b></color>";
    protected override string ConfirmLabel => "Leave";

    protected override async Task OnConfirm()
    {
        var team = Payload!.ThisTeam;
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            // Comes first, while the player is still leader and the chat that carries the
            // announcement is still connected.
            await HandOverLeadership(team);
            // Points, team and members are gathered before leaving, while the player still belongs
            // to the team they describe.
            var orphaned = await TeamsService.GetOrphanedTeamWeeklyPointsAsync(team);
            var snapshot = TeamsService.Snapshot(team);
            var members = TeamsService.MemberSnapshots();
            await TeamsService.ChatService.DisconnectFromChatAsync();
            await TeamsService.LeaveTeamAsync(team, CancellationToken.None);
            // Clamped so that a total beyond the range of int stops at its end instead of
            // wrapping: 3,000,000,000 is tracked as 2,147,483,647.
            LxAnalytics.TrackTeamLeave(snapshot, members, (int)Math.Clamp(orphaned, int.MinValue, int.MaxValue));
            TeamsService.ClearPendingTeam();
            if (App.LeaguesService is { } leagues)
                await leagues.GetLeagueDataAsync(5, false, false);
            await TeamsService.LxRefreshAsync(true);
            await Dialog.HideWaitingSpinner();
            Close(new LxStateTeamsMyTeamInfo.LeftTeamPayload(team.Id));
        }
        catch (Exception e)
        {
            Logger.LogError("Error leaving team: " + e.Message);
            await Dialog.HideWaitingSpinner();
            Dialog.Interactable(true);
            // The error dialog's texts travel as a payload, so they are set before it is pushed.
            StateMachine.SetPayload(
                new LxTeamsErrorPayload(
                    "Error Leaving",
                    "There was an error leaving your team. Please try again later."
                )
            );
            PushModal<LxStateTeamsErrorDialog>();
        }
    }

    /// <summary>
    /// Does nothing unless the player leads the team. Errors are logged and not passed on, so a
    /// failed handover does not stop the player from leaving.
    /// </summary>
    private async Task HandOverLeadership(Team team)
    {
        if (TeamsService.MyRole != LxTeamUserState.Leader)
            return;
        if (TeamsService.GetNextEligibleLeader() is not { } next)
        {
            await RejectWaitingRequests(team);
            return;
        }
        try
        {
            // One step at a time: a member becomes a co-leader first, and a co-leader made leader takes the place.
            for (
                var role = LxTeamsService.RoleOf(next);
                role != LxTeamUserState.Leader;
                role = LxTeamsUtil.GetPromotedUserState(role)
            )
                await TeamsService.PromoteUsersAsync(team.Id, [next.User.Id], CancellationToken.None);
            // Announced once, after the last step; if a promotion throws, the catch skips it.
            await TeamsService.ChatService.AnnounceAsync(
                LxChatMessageType.TeamLeadershipChangedLeave,
                LxTeamMemberCellView.NameOf(next.User)
            );
        }
        catch (Exception e)
        {
            Logger.LogError("Error promoting new member to lead: " + e.Message);
        }
    }

    // The last member goes: those who asked to join are told no rather than left waiting on a team that is gone.
    private async Task RejectWaitingRequests(Team team)
    {
        // Copied to a list, so that the ids sent stay the same if the pending members change
        // during the call.
        var waiting = TeamsService.PendingTeamMembers.Keys.ToList();
        if (waiting.Count == 0)
            return;
        try
        {
            await TeamsService.RejectJoinRequestsAsync(team.Id, waiting, CancellationToken.None);
        }
        catch (Exception e)
        {
            Logger.LogError("Error rejecting join requests: " + e.Message);
        }
    }
}
