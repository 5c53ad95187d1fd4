/*
 * Sends all the given objects in one write request; the receipts can be null, so check them before
 * treating the write as done.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Writes stored objects.</summary>
public sealed class LxWriteStorageRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<List<StorageReceipt>>("WriteStorageObjects", parentLogger, retryCount)
{
    public Task<List<StorageReceipt>?> SendRequest(LxNakamaService service, IStorageWrite[] storageObjects) =>
        CallOperationAsync(service, link => link.Client.WriteStorageAsync(link.Session, storageObjects));
}
