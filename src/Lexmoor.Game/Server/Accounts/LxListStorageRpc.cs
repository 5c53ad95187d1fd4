/*
 * Fetches a single page of a collection per call, so a longer listing takes repeated calls with a
 * new cursor; the page can be null.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Lists the player's stored objects in a collection.</summary>
public sealed class LxListStorageRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<StoragePage>("ListStorageObjects", parentLogger, retryCount)
{
    public Task<StoragePage?> SendRequest(LxNakamaService service, string collection, int limit, string? cursor) =>
        CallOperationAsync(service, link => link.Client.ListStorageAsync(link.Session, collection, limit, cursor));
}
