namespace LexmoorSolitaire;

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
        return OrInternalError(await CallFunctionAsync(service, link => link.OverwritePlayerSaveAsync(save)));
    }
}
