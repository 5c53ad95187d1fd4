/*
 * Looks up the accounts for a list of ids in one request; a null answer becomes an empty list, so
 * a failure looks the same as no match.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Looks accounts up; finds none when it fails.</summary>
public sealed class LxGetUsersRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<List<UserAccount>>("GetUsers", parentLogger, retryCount)
{
    public async Task<List<UserAccount>> SendRequestAsync(
        LxNakamaService service,
        IReadOnlyList<string> ids,
        CancellationToken token
    ) => await CallOperationAsync(service, link => link.Client.GetUsersAsync(link.Session, ids, token)) ?? [];
}
