/*
 * Keeps at most one web socket open to the game server and turns each JSON text it receives into
 * events. ConnectAsync opens the socket, stores the session and starts ListenAsync, which reads
 * messages off the main thread and posts them to it, where Deliver parses and raises them. The
 * field _socket marks the current connection: posted work runs only while its own socket is still
 * there, so whatever a dropped connection left in the queue is ignored.
 */
using System.Net.WebSockets;
using System.Text;
using Motor;

namespace Lexmoor.Services;

/// <summary>Brings chat messages and notifications as they happen. Its events are raised on the main thread.</summary>
/// <remarks>Only the server speaks on the socket; what the player says goes up as an ordinary request.</remarks>
public sealed class RealtimeSocket(GameServerClient client) : IDisposable
{
    private const int ChunkBytes = 16 * 1024;

    private ClientWebSocket? _socket;
    private ServerSession? _session;

    public event Action? Connected;
    public event Action<string>? Closed;
    public event Action<ChatMessage>? MessageReceived;
    public event Action<ServerNotification>? NotificationReceived;

    public bool IsConnected => _session is not null;
    /// <summary>
    /// ConnectAsync sets _socket before the handshake and _session after it, so a socket without a
    /// session is still connecting.
    /// </summary>
    public bool IsConnecting => _socket is not null && !IsConnected;

    private ServerSession Session => _session ?? throw new InvalidOperationException("The socket is not connected.");

    public async Task ConnectAsync(ServerSession session, bool appearOnline, TimeSpan timeout, string language)
    {
        // A call made while connecting or connected returns at once, without waiting for the first
        // or using its own arguments.
        if (_socket is not null)
            return;
        var address = new UriBuilder(new Uri(client.Address, "socket"))
        {
            Scheme = client.Address.Scheme == Uri.UriSchemeHttps ? Uri.UriSchemeWss : Uri.UriSchemeWs,
            Query = $"online={appearOnline}&lang={Uri.EscapeDataString(language)}",
        }.Uri;
        if (Application.IsOffline || !WebRequest.IsAllowed(address))
            throw new HttpRequestException("Cannot connect: the game is offline, or the address is not secure.");

        var socket = _socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", "Bearer " + session.AuthToken);
        if (address.IsLoopback)
            socket.Options.Proxy = null;
        // Dispose takes this handler off again, so a reconnect does not leave a second one behind.
        Runtime.Stopped += Dispose;
        try
        {
            using var deadline = new CancellationTokenSource(timeout, Time.Provider);
            await Background.Run(() => socket.ConnectAsync(address, deadline.Token));
        }
        catch
        {
            // Clears _socket as well; otherwise the check at the top would turn each later attempt
            // into a silent no-op.
            Dispose();
            throw;
        }
        _session = session;

        // Not background work: it lasts as long as the connection, and must not hold a headless run's clock.
        _ = Task.Run(() => ListenAsync(socket));
        Connected?.Invoke();
    }

    /// <summary>Drops the connection without raising <see cref="Closed"/>; the socket can be connected again.</summary>
    public void Dispose()
    {
        Runtime.Stopped -= Dispose;
        _socket?.Dispose();
        (_socket, _session) = (null, null);
    }

    /// <summary>
    /// Joins the parts of one message, so a text of 40 KiB needs at least three reads of the 16 KiB
    /// chunk. Null means that the server sent a close. Decoding waits for the whole message,
    /// because a UTF-8 character may be split between two parts.
    /// </summary>
    private static async Task<string?> ReceiveAsync(WebSocket socket, Memory<byte> chunk)
    {
        using var message = new MemoryStream();
        ValueWebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(chunk, CancellationToken.None);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;
            message.Write(chunk.Span[..part.Count]);
        } while (!part.EndOfMessage);
        return Encoding.UTF8.GetString(message.ToArray());
    }

    private async Task ListenAsync(ClientWebSocket socket)
    {
        // Stands when the loop ends on a close message; an exception puts its own text in its
        // place.
        var reason = "Closed by the server.";
        try
        {
            var chunk = new byte[ChunkBytes];
            while (await ReceiveAsync(socket, chunk) is { } text)
                PostWhileCurrent(socket, () => Deliver(ServerJson.Read<Push>(text)));
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            reason = e.Message;
        }
        PostWhileCurrent(
            socket,
            () =>
            {
                // Comes before the event, so that a handler of Closed can call ConnectAsync
                // straight away.
                Dispose();
                Closed?.Invoke(reason);
            }
        );
    }

    private void PostWhileCurrent(ClientWebSocket socket, Action action) =>
        MainThread.Post(() =>
        {
            // Tested when the action runs, not when it is posted: a Dispose in between leaves
            // _socket null, and neither messages nor Closed are raised.
            if (_socket == socket)
                action();
        });

    private void Deliver(Push push)
    {
        // The two members are independent: a push with both raises both events, and one with
        // neither raises none.
        if (push.ChatMessage is { } message)
            MessageReceived?.Invoke(message);
        if (push.Notification is { } notification)
            NotificationReceived?.Invoke(notification);
    }

    internal sealed record Push(ChatMessage? ChatMessage, ServerNotification? Notification);
}
