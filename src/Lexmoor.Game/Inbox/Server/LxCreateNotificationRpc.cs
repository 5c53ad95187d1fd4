/*
 * Passes a creation request to the shared call helper, with the retry count given at construction,
 * and returns the answer or null.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Creates a notification.</summary>
public sealed class LxCreateNotificationRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(LxInboxFunctions.CreateNotification, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxCreateNotificationRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.CreateNotificationAsync(request));
}
