using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A handler that also acts on notifications that arrive live.</summary>
public interface ILxNotificationRealTimeHandler
{
    /// <returns>Whether the notification is done with and is to be deleted on the server.</returns>
    bool HandleRealTimeNotification(ServerNotification notification);
}
