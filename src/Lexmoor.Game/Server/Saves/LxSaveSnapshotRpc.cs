namespace LexmoorSolitaire;

/// <summary>Registers a backup snapshot, and gets the address to upload it to.</summary>
public sealed class LxSaveSnapshotRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxPlayerSnapshotSaveResponse>(RpcId.SaveSnapshot, parentLogger, retryCount)
{
    public async Task<LxPlayerSnapshotSaveResponse> SendRequest(LxPlayerSnapshot snapshot, LxNakamaService service) =>
        OrInternalError(await CallFunctionAsync(service, link => link.SaveSnapshotAsync(snapshot)));
}
