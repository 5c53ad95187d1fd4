/*
 * Sends the config through CallFunctionAsync under an RpcId, unlike the storage calls, which run
 * client operations through CallOperationAsync.
 */
namespace LexmoorSolitaire;

/// <summary>Hands the player's remote config to the server.</summary>
public sealed class LxUpdatePlayerConfigDataRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(RpcId.UpdatePlayerConfigData, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxNakamaService service, LxServerRemoteConfig playerConfigData) =>
        CallFunctionAsync(service, link => link.UpdatePlayerConfigDataAsync(playerConfigData));
}
