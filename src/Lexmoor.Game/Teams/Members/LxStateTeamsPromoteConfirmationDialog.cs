using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Makes a member a co-leader.</summary>
public sealed class LxStateTeamsPromoteConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Promote Member?";
    protected override string Message =>
        $" <color=#D1403F><b>Promote</b></color> {LxTeamsUtil.Literal(AffectedName)} to Co-Leader?";

    protected override async Task OnConfirm()
    {
        try
        {
            var (team, member) = (Payload!.ThisTeam!, Payload.AffectedUser!);
            var old = LxTeamsService.RoleOf(member);
            var role = LxTeamsUtil.GetPromotedUserState(old);
            await WithSpinner(async () =>
            {
                await TeamsService.PromoteUserAsync(team.Id, AffectedId, AffectedName, role);
                await TeamsService.LxRefreshAsync(true);
            });
            LxAnalytics.TrackTeamPromotion(MyTeam?.Id ?? team.Id, AffectedId, old, role);
            Close($"{AffectedName} was promoted to co-leader.");
        }
        catch (Exception e)
        {
            Logger.LogError($"Unable to promote {AffectedId}. Error: {e}");
            Close(e);
        }
    }
}
