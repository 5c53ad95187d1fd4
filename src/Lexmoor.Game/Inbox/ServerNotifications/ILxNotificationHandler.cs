using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Takes the notifications of one code: holds those it accepts until they are processed.</summary>
public interface ILxNotificationHandler
{
    int TypeCode { get; }

    /// <summary>A rejected notification is deleted on the server at once.</summary>
    (bool Accepted, string Reason) ParseNotification(ServerNotification notification);

    /// <returns>The ids to delete on the server.</returns>
    List<string> ProcessNotifications(bool onlyProcessPassive);

    List<LxNotification> ListNotifications();
}
