using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Hands the leadership to a co-leader, who takes the leader's place.</summary>
public sealed class LxStateTeamsTransferLeadershipConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Transfer Leadership?";
    protected override string Message =>
        $"Make {LxTeamsUtil.Literal(AffectedName)} Team Leader and become a Co-Leader?";

    /// <summary>What the card says of the new leader, whose name is drawn as they wrote it.</summary>
    public static string Transferred(string name) => $"Leadership transferred to {LxTeamsUtil.Literal(name)}";

    protected override async Task OnConfirm()
    {
        try
        {
            await TeamsService.PromoteUsersAsync(Payload!.ThisTeam!.Id, [AffectedId], CancellationToken.None);
            await TeamsService.ChatService.AnnounceAsync(LxChatMessageType.TeamLeadershipChangedTransfer, AffectedName);
            // A team read lately is read again only when due: the card reads its roster as it stands.
            await TeamsService.LxRefreshAsync(false);
            Close(Transferred(AffectedName));
        }
        catch (Exception e)
        {
            Logger.LogError($"Unable to promote {AffectedId}. Error: {e}");
            Close(e);
        }
    }
}
