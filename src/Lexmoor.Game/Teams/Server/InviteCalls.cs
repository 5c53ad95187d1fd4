/*
 * Wraps the four invite calls, read, create, delete and accept, in one class each. Each class
 * hands its entry of LxTeamFunctions to the base class, and its SendRequest passes
 * CallFunctionAsync a lambda that makes the matching call on the server link. Create, delete and
 * accept can return null, which the caller must handle; the read replaces null with an empty
 * reply.
 */
namespace LexmoorSolitaire;

/// <summary>Fetches the player's invites; none when it fails.</summary>
public sealed class LxTeamInviteFetchRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxTeamInviteReadResponse>(LxTeamFunctions.TeamInviteRead, parentLogger, retryCount)
{
    /// <summary>
    /// The null-coalescing step turns a missing reply into one with an empty list, so callers can
    /// read the invites without a null check, but can't tell a failure from having none.
    /// </summary>
    public async Task<LxTeamInviteReadResponse> SendRequest(LxNakamaService service) =>
        await CallFunctionAsync(service, link => link.TeamInviteReadAsync()) ?? new([]);
}

/// <summary>Invites a player.</summary>
public sealed class LxTeamInviteCreateRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxTeamInviteCreateResponse>(LxTeamFunctions.TeamInviteCreate, parentLogger, retryCount)
{
    public Task<LxTeamInviteCreateResponse?> SendRequest(LxTeamInviteCreateRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.TeamInviteCreateAsync(request));
}

/// <summary>Declines invites.</summary>
public sealed class LxTeamInviteDeleteRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(LxTeamFunctions.TeamInviteDelete, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxTeamInviteDeleteRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.TeamInviteDeleteAsync(request));
}

/// <summary>Joins a team by its invite.</summary>
public sealed class LxTeamInviteAcceptRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxTeamInviteAcceptResponse>(LxTeamFunctions.TeamInviteAccept, parentLogger, retryCount)
{
    public Task<LxTeamInviteAcceptResponse?> SendRequest(LxTeamInviteAcceptRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.TeamInviteAcceptAsync(request));
}
