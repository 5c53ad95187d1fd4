/*
 * Wraps the listing, reading and writing of stored objects, with one class for each. Every
 * SendRequest hands CallOperationAsync a lambda, which takes the client and session from the link
 * it is given. The operation name, logger and retry count go to the base class, and the answer
 * comes back unchanged, null included.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Lists the player's stored objects in a collection.</summary>
public sealed class LxListStorageRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<StoragePage>("ListStorageObjects", parentLogger, retryCount)
{
    /// <summary>
    /// Returns one page; the caller passes the cursor on to get further ones.
    /// </summary>
    public Task<StoragePage?> SendRequest(LxNakamaService service, string collection, int limit, string? cursor) =>
        CallOperationAsync(service, link => link.Client.ListStorageAsync(link.Session, collection, limit, cursor));
}

/// <summary>Reads stored objects.</summary>
public sealed class LxReadStorageRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<List<StoredObject>>("ReadStorageObjects", parentLogger, retryCount)
{
    public Task<List<StoredObject>?> SendRequest(LxNakamaService service, IStorageAddress[] objectIds) =>
        CallOperationAsync(service, link => link.Client.ReadStorageAsync(link.Session, objectIds));
}

/// <summary>Writes stored objects.</summary>
public sealed class LxWriteStorageRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<List<StorageReceipt>>("WriteStorageObjects", parentLogger, retryCount)
{
    /// <summary>
    /// Gives back receipts, not the stored objects themselves.
    /// </summary>
    public Task<List<StorageReceipt>?> SendRequest(LxNakamaService service, IStorageWrite[] storageObjects) =>
        CallOperationAsync(service, link => link.Client.WriteStorageAsync(link.Session, storageObjects));
}
