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
        return OrInternalError(await CallFunctionAsync(service, link => SendAsync(link, save)));
    }

    protected abstract Task<string> SendAsync(LxServerLink link, LxServerPlayerSave save);
}
