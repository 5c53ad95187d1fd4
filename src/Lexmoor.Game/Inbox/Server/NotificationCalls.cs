/*
 * Wraps four operations on the player's notifications as small call objects: each gives its name,
 * logger and retry count to a base class, and its SendRequest hands that base a lambda to run on
 * the service's link. Listing and deleting go through the client with the link's session, while
 * creating and marking call server functions with a request record.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Fetches a page of the player's notifications; an empty one when it fails.</summary>
public sealed class LxListNotificationsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<NotificationPage>("ListNotifications", parentLogger, retryCount)
{
    /// <summary>
    /// Callers need no null check, but an empty page does not prove that the server holds nothing.
    /// </summary>
    public async Task<NotificationPage> SendRequest(LxNakamaService service, int limit, string? cacheableCursor) =>
        await CallOperationAsync(
            service,
            link => link.Client.ListNotificationsAsync(link.Session, limit, cacheableCursor)
        ) ?? NotificationPage.Empty;
}

/// <summary>Deletes notifications.</summary>
public sealed class LxDeleteNotificationRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaCommandRpc("DeleteNotifications", parentLogger, retryCount)
{
    /// <summary>
    /// The task has no result, so awaiting it does not tell which ids were deleted.
    /// </summary>
    public Task SendRequest(LxNakamaService service, IReadOnlyList<string> idsToDelete) =>
        RunAsync(service, link => link.Client.DeleteNotificationsAsync(link.Session, idsToDelete));
}

/// <summary>Creates a notification.</summary>
public sealed class LxCreateNotificationRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(RpcId.CreateNotification, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxCreateNotificationRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.CreateNotificationAsync(request));
}

/// <summary>Marks notifications as read or claimed.</summary>
public sealed class LxMarkNotificationsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(RpcId.MarkNotifications, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxMarkNotificationRequest request, LxNakamaService service) =>
        CallFunctionAsync(service, link => link.MarkNotificationsAsync(request));
}
