/*
 * Accepts an invite by its key through CallFunctionAsync; the reply's flags tell a full or
 * vanished team, and null means no reply.
 */
namespace LexmoorSolitaire;

/// <summary>Joins a team by its invite.</summary>
public sealed class LxTeamInviteAcceptRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxTeamInviteAcceptResponse>(LxTeamFunctions.TeamInviteAccept, parentLogger, retryCount)
{
    public Task<LxTeamInviteAcceptResponse?> SendRequest(LxTeamInviteAcceptRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.TeamInviteAcceptAsync(request));
}
