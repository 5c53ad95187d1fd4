using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Receives the notifications that arrive on the socket.</summary>
public interface ILxNakamaSocketNotificationDelegate
{
    void OnReceiveNotification(ServerNotification notification);
}
