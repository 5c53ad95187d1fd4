using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Fetches a page of the player's notifications; an empty one when it fails.</summary>
public sealed class LxListNotificationsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<NotificationPage>("ListNotifications", parentLogger, retryCount)
{
    public async Task<NotificationPage> SendRequest(LxNakamaService service, int limit, string? cacheableCursor) =>
        await CallOperationAsync(
            service,
            link => link.Client.ListNotificationsAsync(link.Session, limit, cacheableCursor)
        ) ?? NotificationPage.Empty;
}
