/*
 * Reads the objects at all the given addresses in one request; the list can be null, which callers
 * must tell from an empty one.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Reads stored objects.</summary>
public sealed class LxReadStorageRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<List<StoredObject>>("ReadStorageObjects", parentLogger, retryCount)
{
    public Task<List<StoredObject>?> SendRequest(LxNakamaService service, IStorageAddress[] objectIds) =>
        CallOperationAsync(service, link => link.Client.ReadStorageAsync(link.Session, objectIds));
}
