/*
 * Deletes the invites whose keys the request lists, in one call through CallFunctionAsync; the
 * result may be null.
 */
namespace LexmoorSolitaire;

/// <summary>Declines invites.</summary>
public sealed class LxTeamInviteDeleteRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(LxTeamFunctions.TeamInviteDelete, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxTeamInviteDeleteRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.TeamInviteDeleteAsync(request));
}
