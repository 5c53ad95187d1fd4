/*
 * Moves the chosen player one role up on the server, refreshes the team, and closes with the text
 * for the card. A failure on the way is logged and closes the dialog too, but with the exception
 * as its payload, so the two results differ by type.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Makes a member a co-leader.</summary>
public sealed class LxStateTeamsPromoteConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Promote Member?";
    protected override string Message =>
        $" <color=#D1403F><b>Promote</b></color> {LxTeamsUtil.Literal(AffectedName)} to Co-Leader?";

    /// <summary>What the card says of the promoted member, whose name is drawn as they wrote it.</summary>
    public static string Promoted(string name) => $"{LxTeamsUtil.Literal(name)} was promoted to co-leader.";

    protected override async Task OnConfirm()
    {
        try
        {
            var (team, member) = (Payload!.ThisTeam!, Payload.AffectedUser!);
            // Both roles are fixed before the call, so analytics reports the step that was asked
            // for, such as Member to CoLeader, whatever the refresh brings.
            var old = LxTeamsService.RoleOf(member);
            var role = LxTeamsUtil.GetPromotedUserState(old);
            await WithSpinner(async () =>
            {
                await TeamsService.PromoteUserAsync(team.Id, AffectedId, AffectedName, role);
                await TeamsService.LxRefreshAsync(true);
            });
            LxAnalytics.TrackTeamPromotion(MyTeam?.Id ?? team.Id, AffectedId, old, role);
            Close(Promoted(AffectedName));
        }
        catch (Exception e)
        {
            Logger.LogError($"Unable to promote {AffectedId}. Error: {e}");
            Close(e);
        }
    }
}
