/*
 * Asks the server to remove the chosen player and sorts the result into three outcomes. A kick
 * that went through refreshes the team and league data and closes with the confirmation value. A
 * reached limit closes with a KickException that carries the waiting time. An exception leaves the
 * dialog open under a connection error, so the player can try again.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Removes a player from the team, within the server's limit on kicks.</summary>
public sealed class LxStateTeamsKickConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Remove Player?";
    protected override string Message => $"Remove <b>{LxTeamsUtil.Literal(AffectedName)}</b> from your team?";

    protected override async Task OnConfirm()
    {
        var team = Payload!.ThisTeam!;
        // Taken before the request, so that success, limit and failure all report the same
        // snapshot.
        var snapshot = TeamsService.Snapshot(MyTeam ?? team);
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            var response =
                await App.GameServer!.Groups.KickUser(team.Id, AffectedId)
                ?? throw new InvalidOperationException("The kick got no answer.");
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
            // The base switched input off before calling OnConfirm, and the dialog stays open on
            // this path, so input must come back on here.
            Dialog.Interactable(true);
            PushModal<LxStateTeamsBadConnectionErrorDialog>();
        }
    }

    /// <summary>How long until the next kick, in the hours of the day it is into, or else its minutes.</summary>
    public static string KickLimitText(int secondsUntilKickAvailable)
    {
        if (secondsUntilKickAvailable <= 0)
            return "Kick limit reached. Try again later.";
        var wait = TimeSpan.FromSeconds(secondsUntilKickAvailable);
        // Hours and Minutes are parts of the span, not totals: 9,000 seconds is 2 hours 30 minutes
        // and reads "2 hours", while 1,500 reads "25 minutes".
        var hours = wait.Hours;
        return hours > 0
            ? $"Kick limit reached. Limit resets in {hours} hours."
            : $"Kick limit reached. Limit resets in {wait.Minutes} minutes.";
    }
}
