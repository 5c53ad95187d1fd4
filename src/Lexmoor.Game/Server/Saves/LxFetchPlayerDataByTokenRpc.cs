/*
 * Fetches a save by the token given in the request, with no loading deadline, and leaves the
 * session, retry and empty-save handling to FetchAsync.
 */
namespace LexmoorSolitaire;

/// <summary>Fetches the save of another account, by its access token.</summary>
public sealed class LxFetchPlayerDataByTokenRpc(VtLogger parentLogger, int retryCount)
    : LxFetchPlayerDataBase(RpcId.GetPlayerSaveByToken, parentLogger, retryCount)
{
    public Task<LxPlayerSaveResponse> SendRequest(string jwt, LxNakamaService service) =>
        FetchAsync(
            service,
            reduceTimeoutDuringLoading: false,
            async link => DecodeResponse(await link.GetPlayerSaveByTokenAsync(new(jwt)))
        );
}
