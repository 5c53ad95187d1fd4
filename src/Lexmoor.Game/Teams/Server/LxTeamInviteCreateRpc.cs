/*
 * Sends a new invite through CallFunctionAsync; the reply tells whether the invite already
 * existed, and null means there was no reply.
 */
namespace LexmoorSolitaire;

/// <summary>Invites a player.</summary>
public sealed class LxTeamInviteCreateRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxTeamInviteCreateResponse>(LxTeamFunctions.TeamInviteCreate, parentLogger, retryCount)
{
    public Task<LxTeamInviteCreateResponse?> SendRequest(LxTeamInviteCreateRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.TeamInviteCreateAsync(request));
}
