/*
 * Deletes notifications by id through the link's client and session, not through a typed function
 * call, and returns no answer.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Deletes notifications.</summary>
public sealed class LxDeleteNotificationRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaCommandRpc("DeleteNotifications", parentLogger, retryCount)
{
    public Task SendRequest(LxNakamaService service, IReadOnlyList<string> idsToDelete) =>
        RunAsync(service, link => link.Client.DeleteNotificationsAsync(link.Session, idsToDelete));
}
