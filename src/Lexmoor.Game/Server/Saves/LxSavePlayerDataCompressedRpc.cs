using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Stores the save compressed.</summary>
public sealed class LxSavePlayerDataCompressedRpc(VtLogger parentLogger, int retryCount)
    : LxStorePlayerDataBase(RpcId.StorePlayerSaveCompressed, parentLogger, retryCount)
{
    // The record is not changed once made, so its text is written, packed and encoded on a pool thread.
    protected override async Task<string> SendAsync(LxServerLink link, LxServerPlayerSave save)
    {
        var encoded = await Background.Run(() =>
            LxEncodingUtils.EncodeBase64(LxEncodingUtils.GZip(ServerJson.WriteUtf8(save)))
        );
        return await link.StorePlayerSaveCompressedAsync(new(encoded));
    }
}
