using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Fetches a page of the player's notifications; none when it fails, which is not a page with nothing on it.</summary>
public sealed class LxListNotificationsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<NotificationPage>("ListNotifications", parentLogger, retryCount)
{
    public Task<NotificationPage?> SendRequest(LxNakamaService service, int limit, string? cacheableCursor) =>
        CallOperationAsync(service, link => link.Client.ListNotificationsAsync(link.Session, limit, cacheableCursor));
}
