using Lexmoor.Services;

namespace LexmoorSolitaire;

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
            await TeamsService.PromoteUsersAsync(Payload!.ThisTeam!.Id, [AffectedId], CancellationToken.None);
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
