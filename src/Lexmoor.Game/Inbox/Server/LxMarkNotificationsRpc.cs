/*
 * Sends a mark request by handing the base class a lambda, which the base runs on the service's
 * link to call the server function.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Marks notifications as read or claimed.</summary>
public sealed class LxMarkNotificationsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(LxInboxFunctions.MarkNotifications, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxMarkNotificationRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.MarkNotificationsAsync(request));
}
