using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Stores the save, unless another device owns the one on the server.</summary>
public abstract class LxStorePlayerDataBase(RpcId id, VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxStorePlayerSaveResponse>(id, parentLogger, retryCount)
{
    public Task<LxStorePlayerSaveResponse> SendRequest(
        string saveJson,
        int version,
        string? deviceId,
        LxNakamaService service
    ) => SendRequest(() => saveJson, version, deviceId, service);

    /// <summary>Stores a save taken earlier, whose text is made on the pool thread that hashes it.</summary>
    public Task<LxStorePlayerSaveResponse> SendRequest(
        LxSaveText saveText,
        int version,
        string? deviceId,
        LxNakamaService service
    ) => SendRequest(() => saveText.Text, version, deviceId, service);

    private async Task<LxStorePlayerSaveResponse> SendRequest(
        Func<string> readJson,
        int version,
        string? deviceId,
        LxNakamaService service
    )
    {
        if (string.IsNullOrWhiteSpace(deviceId))
            return new() { ErrorResultDecoded = GetMissingParameterErrorResult("ownerId") };
        // Its hash is taken on a pool thread: the text is the save's whole size.
        var save = await Background.Run(() => LxServerPlayerSave.FromDevice(readJson(), version, deviceId));
        return WithVerdict(await CallFunctionAsync(service, link => SendAsync(link, save)));
    }

    protected abstract Task<string> SendAsync(LxServerLink link, LxServerPlayerSave save);
}

/// <summary>Stores the save as plain text.</summary>
public sealed class LxSavePlayerDataRpc(VtLogger parentLogger, int retryCount)
    : LxStorePlayerDataBase(RpcId.StorePlayerSave, parentLogger, retryCount)
{
    protected override Task<string> SendAsync(LxServerLink link, LxServerPlayerSave save) =>
        link.StorePlayerSaveAsync(save);
}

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

/// <summary>Replaces the save on the server and takes it over, whoever owned it.</summary>
public sealed class LxOverwritePlayerDataRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(RpcId.OverwritePlayerSave, parentLogger, retryCount)
{
    public async Task<LxRpcResponse> SendRequest(
        string saveJson,
        int version,
        string? deviceId,
        LxNakamaService service
    )
    {
        var save = LxServerPlayerSave.FromDevice(saveJson, version, deviceId);
        return WithVerdict(await CallFunctionAsync(service, link => link.OverwritePlayerSaveAsync(save)));
    }
}
