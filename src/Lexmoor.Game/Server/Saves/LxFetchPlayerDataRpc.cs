/*
 * Fetches the save uncompressed: DecodeResponse turns the reply's JSON into the record, or into
 * null if malformed, and FetchAsync supplies the verdict.
 */
namespace LexmoorSolitaire;

/// <summary>Fetches the player's save as plain text.</summary>
public sealed class LxFetchPlayerDataRpc(VtLogger parentLogger, int retryCount)
    : LxFetchPlayerDataBase(RpcId.GetPlayerSave, parentLogger, retryCount)
{
    public Task<LxPlayerSaveResponse> SendRequest(LxNakamaService service, bool reduceTimeoutDuringLoading) =>
        FetchAsync(service, reduceTimeoutDuringLoading, async link => DecodeResponse(await link.GetPlayerSaveAsync()));
}
