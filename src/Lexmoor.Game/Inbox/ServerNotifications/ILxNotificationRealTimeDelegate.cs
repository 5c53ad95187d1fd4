using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>An open screen that wants the notifications that arrive live.</summary>
public interface ILxNotificationRealTimeDelegate
{
    /// <returns>Whether the notification is done with and is to be deleted on the server.</returns>
    bool OnReceiveNotification(ServerNotification notification);
}
