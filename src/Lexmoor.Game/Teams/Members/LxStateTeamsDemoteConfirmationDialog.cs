using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Makes a co-leader a member again.</summary>
public sealed class LxStateTeamsDemoteConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Demote Co-Leader?";
    protected override string Message =>
        $" <color=#D1403F><b>Demote</b></color> {LxTeamsUtil.Literal(AffectedName)} to Member?";

    /// <summary>What the card says of the demoted member, whose name is drawn as they wrote it.</summary>
    public static string Demoted(string name) => $"{LxTeamsUtil.Literal(name)} was demoted to member";

    protected override async Task OnConfirm()
    {
        try
        {
            var (team, member) = (Payload!.ThisTeam!, Payload.AffectedUser!);
            var old = LxTeamsService.RoleOf(member);
            var role = LxTeamsUtil.GetDemotedUserState(old);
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
            Close(Demoted(AffectedName));
        }
        catch (Exception e)
        {
            Logger.LogError($"Unable to demote {AffectedId}. Error: {e}");
            Close(e);
        }
    }
}
