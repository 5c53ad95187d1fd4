/*
 * Reads the invites with a call that takes no request, and replaces a null reply with an empty one
 * so callers always get a response.
 */
namespace LexmoorSolitaire;

/// <summary>Fetches the player's invites; none when it fails.</summary>
public sealed class LxTeamInviteFetchRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxTeamInviteReadResponse>(LxTeamFunctions.TeamInviteRead, parentLogger, retryCount)
{
    public async Task<LxTeamInviteReadResponse> SendRequest(LxNakamaService service) =>
        await CallFunctionAsync(service, link => link.TeamInviteReadAsync()) ?? new([]);
}
