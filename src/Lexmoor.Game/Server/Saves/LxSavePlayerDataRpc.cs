/*
 * Sends the save record uncompressed; the base class has already checked the device id and built
 * the record with its hash.
 */
namespace LexmoorSolitaire;

/// <summary>Stores the save as plain text.</summary>
public sealed class LxSavePlayerDataRpc(VtLogger parentLogger, int retryCount)
    : LxStorePlayerDataBase(RpcId.StorePlayerSave, parentLogger, retryCount)
{
    protected override Task<string> SendAsync(LxServerLink link, LxServerPlayerSave save) =>
        link.StorePlayerSaveAsync(save);
}
