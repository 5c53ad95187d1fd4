using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;

namespace Lexmoor.Backend;

/// <summary>Keeps the players' sockets, on which the server pushes what happens. A socket ends with its session token.</summary>
internal sealed class SocketService(BackendContext context) : IBackendService
{
    private const int MaxBacklog = 256;

    private readonly ConcurrentDictionary<Channel<byte[]>, Listener> _listenerByOutbox = new();

    public void MapRoutes(Routes routes) => routes.Endpoints.MapGet($"/{GameRoutes.Prefix}/socket", ServeAsync);

    public void ErasePlayer(Transaction db, string playerId) =>
        ForEachOutbox(db, playerId, outbox => outbox.TryComplete());

    /// <summary>Sends an object with a "notification" or a "chatMessage" to each of a player's sockets, once committed.</summary>
    public void Push(Transaction db, string playerId, object message)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(message, Json.Wire);
        ForEachOutbox(
            db,
            playerId,
            outbox =>
            {
                // A client that has stopped reading is dropped; it catches up by listing.
                if (!outbox.TryWrite(bytes))
                    outbox.TryComplete();
            }
        );
    }

    /// <summary>Whether the player holds a socket on which they chose to show as online.</summary>
    public bool IsOnline(string playerId) =>
        _listenerByOutbox.Values.Any(listener => listener.PlayerId == playerId && listener.AppearsOnline);

    private static async Task PumpAsync(WebSocket socket, ChannelReader<byte[]> outbox, CancellationToken token)
    {
        await foreach (var message in outbox.ReadAllAsync(token))
            await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, token);
    }

    private void ForEachOutbox(Transaction db, string playerId, Action<ChannelWriter<byte[]>> action) =>
        db.AfterCommit(() =>
        {
            foreach (var (outbox, _) in _listenerByOutbox.Where(entry => entry.Value.PlayerId == playerId))
                action(outbox.Writer);
        });

    private async Task ServeAsync(HttpContext http)
    {
        var token = context.Tokens.Require(RouteHandler.BearerToken(http), TokenKinds.Session);
        var isLive = await context.Database.TransactAsync(db =>
        {
            SessionService.RequireOpen(db, token);
            return Players.IsLive(db, token.Subject);
        });
        if (!isLive)
            throw ApiException.Unauthorized("The token's player no longer exists.");
        if (!http.WebSockets.IsWebSocketRequest)
            throw ApiException.InvalidPayload("This route takes a WebSocket.");

        var outbox = Channel.CreateBounded<byte[]>(MaxBacklog);
        var appearsOnline = !bool.TryParse(http.Request.Query["online"], out var online) || online;
        _listenerByOutbox[outbox] = new Listener(token.Subject, appearsOnline);
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            var lifetime = TimeSpan.FromSeconds(Math.Max(0, (token.ExpiresAt - context.Time.GetUtcNow()).TotalSeconds));
            using var end = new CancellationTokenSource(lifetime, context.Time);

            // A client says nothing, so whatever arrives, its goodbye included, ends the connection.
            Task[] sides = [socket.ReceiveAsync(new byte[1], end.Token), PumpAsync(socket, outbox.Reader, end.Token)];
            await Task.WhenAny(sides);
            await end.CancelAsync();
            await Task.WhenAll(sides).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        finally
        {
            _listenerByOutbox.TryRemove(outbox, out _);
        }
    }

    private sealed record Listener(string PlayerId, bool AppearsOnline);
}
