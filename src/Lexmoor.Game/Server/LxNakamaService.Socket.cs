/*
 * Keeps one realtime socket for the service, made on first need and used again for later connects,
 * so its handlers are attached once. GetSocketConnection gets a session, and ConnectSocket then
 * connects the socket if it is idle. When the socket closes, OnSocketClosed tells the listeners,
 * asks for a session again and tries to reconnect.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

public sealed partial class LxNakamaService
{
    private const bool ShouldAppearOnline = true;
    private const int ConnectionTimeoutSeconds = 20;

    private RealtimeSocket? _nakamaSocket;

    public ILxNakamaSocketChatDelegate? ChatDelegate { get; set; }
    public ILxNakamaSocketNotificationDelegate? NotificationDelegate { get; set; }

    /// <summary>The socket, which may still be connecting for an earlier caller; null when it cannot be had.</summary>
    public async Task<RealtimeSocket?> GetSocketConnection() =>
        await SessionManager.GetSessionAsync(this) is { } session ? await ConnectSocket(session) : null;

    private async Task<RealtimeSocket?> ConnectSocket(ServerSession session)
    {
        try
        {
            // The field is set before connecting, so a failed connect leaves the socket in place
            // and the next call tries again on the same object.
            var socket = _nakamaSocket ??= CreateSocket();
            if (socket is { IsConnected: false, IsConnecting: false })
                await Connect(socket, session);
            return socket;
        }
        catch (Exception e)
        {
            Logger.Warn("Socket could not be connected: " + e.Message);
            return null;
        }
    }

    private static Task Connect(RealtimeSocket socket, ServerSession session) =>
        socket.ConnectAsync(session, ShouldAppearOnline, TimeSpan.FromSeconds(ConnectionTimeoutSeconds), "en");

    private RealtimeSocket CreateSocket()
    {
        var socket = new RealtimeSocket(Client);
        socket.Closed += _ => OnSocketClosed().Forget();
        // The delegate is looked up for each message, so it can be set or swapped after the socket
        // exists; with none set, the message is dropped.
        socket.MessageReceived += message => ChatDelegate?.OnReceiveMessage(message);
        socket.NotificationReceived += notification => NotificationDelegate?.OnReceiveNotification(notification);
        return socket;
    }

    private async Task OnSocketClosed()
    {
        Logger.Log("Socket connection was closed");
        SocketClosed?.Invoke();
        if (await SessionManager.GetSessionAsync(this) is not { } session)
        {
            Logger.Warn("Socket connection was unable to be re-opened because session was null");
            return;
        }
        // One try, and a failed one says nothing: the next caller that needs the socket connects it again.
        try
        {
            await Connect(_nakamaSocket!, session);
        }
        catch (Exception)
        {
            return;
        }
        // A connect that did not throw is not taken as proof, so listeners hear of a reopening
        // only when the socket reports itself connected.
        if (_nakamaSocket!.IsConnected)
            SocketReopened?.Invoke();
    }
}
