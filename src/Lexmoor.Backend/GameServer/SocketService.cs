using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Lexmoor.Backend;

/// <summary>Keeps the players' sockets, on which the server pushes what happens. A socket ends with its session token.</summary>
/// <remarks>
/// A backend alone hands a message to its own sockets once the transaction commits. Instances that share a database
/// server send it through the server's notifications instead, which reach every instance in the order of the commits,
/// and each hands it to the sockets it holds; who is online is then a row of each socket, stamped while it lasts.
/// What is sent while an instance has lost its notifications never reaches it, so once it listens again it closes
/// every socket it holds: each client opens a new one and lists what it missed, as after any closed socket.
/// </remarks>
internal sealed class SocketService(BackendContext context) : IBackendService, IDisposable
{
    private const int MaxBacklog = 256;
    private const string FanOut = "lexmoor_sockets";

    // The database server's notifications carry less than 8000 bytes; a longer message goes through a row.
    private const int MaxNotifiedBytes = 7800;
    private static readonly TimeSpan PresenceStamp = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PresenceLapse = TimeSpan.FromSeconds(35);
    private static readonly TimeSpan LongMessageLifetime = TimeSpan.FromMinutes(1);

    // Well within the grace of a stop inside the game (1 s), as a client answers a goodbye at once.
    private static readonly TimeSpan GoodbyePatience = TimeSpan.FromMilliseconds(500);

    // Stamps tell live instances from dead ones, on the wall clock whatever a test does with the game's.
    private static readonly TimeProvider Wall = TimeProvider.System;

    private readonly ConcurrentDictionary<Channel<byte[]>, Listener> _listenerByOutbox = new();

    // The same outboxes by player, for handing a message on without looking through every socket.
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<Channel<byte[]>, bool>> _outboxesByPlayer =
        new();

    // This instance's sockets in socket_presence.
    private readonly string _instanceId = Guid.NewGuid().ToString("N");
    private ServerNotifications? _fanOut;
    private Timer? _stamps;

    // What makes each kind of message that the database server sends half made (see PushMade), by its kind.
    private readonly ConcurrentDictionary<char, Func<string, byte[]>> _makers = new();

    private PostgresDatabase? Shared => context.Database as PostgresDatabase;

    public void MapRoutes(Routes routes)
    {
        if (Shared is { } shared)
        {
            _fanOut = new ServerNotifications(
                shared,
                FanOut,
                Received,
                context.Log,
                resumed: () => CloseAll("Messages may have been missed; reconnect and list them.")
            );
            // Messages committed from now on must find this instance listening.
            _fanOut.Listening.Wait(TimeSpan.FromSeconds(10));
            context.Readiness.Add(() => _fanOut.IsListening ? null : "The database server's notifications are lost.");
            _stamps = new Timer(_ => _ = StampPresenceAsync(), null, PresenceStamp, PresenceStamp);
        }
        routes.Endpoints.MapGet($"/{GameRoutes.Prefix}/socket", ServeAsync);
    }

    public void ErasePlayer(Transaction db, string playerId)
    {
        if (Shared is null)
            db.AfterCommit(() => Close(playerId));
        else
            ServerNotifications.Send(db, FanOut, $"c{playerId}\n");
    }

    /// <summary>Sends an object with a "notification" or a "chatMessage" to each of a player's sockets, once committed.</summary>
    public void Push(Transaction db, string playerId, object message) => Push(db, [playerId], message);

    /// <summary>The same to several players at once, such as those who joined a chat: one notification for all.</summary>
    public void Push(Transaction db, IReadOnlyCollection<string> playerIds, object message)
    {
        if (playerIds.Count == 0)
            return;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(message, Json.Wire);
        if (Shared is null)
        {
            db.AfterCommit(() =>
            {
                foreach (var playerId in playerIds)
                    Deliver(playerId, bytes);
            });
            return;
        }
        var text = Encoding.UTF8.GetString(bytes);
        var receivers = string.Join(',', playerIds);
        if (bytes.Length + receivers.Length < MaxNotifiedBytes)
        {
            ServerNotifications.Send(db, FanOut, $"m{receivers}\n{text}");
            return;
        }
        var id = Guid.NewGuid().ToString("N");
        var now = Wall.GetUtcNow().ToUnixTimeSeconds();
        db.Execute(
            """
            DELETE FROM socket_messages WHERE created_at < @expired;
            INSERT INTO socket_messages VALUES (@id, @text, @now);
            """,
            new
            {
                expired = now - (long)LongMessageLifetime.TotalSeconds,
                id,
                text,
                now,
            }
        );
        ServerNotifications.Send(db, FanOut, $"r{receivers}\n{id}");
    }

    /// <summary>Whether a message for sockets leaves through the database server, which can read what it needs.</summary>
    public bool SentThroughServer => Shared is not null;

    /// <summary>
    /// Names what makes a message of a kind from the text that <see cref="PushMade"/> had the server send: each
    /// instance that holds a receiver's socket makes it, so every instance names the same maker for the kind.
    /// </summary>
    public void Makes(char kind, Func<string, byte[]> make) => _makers[kind] = make;

    /// <summary>
    /// As <see cref="Push(Transaction, IReadOnlyCollection{string}, object)"/> through the database server, for a
    /// message whose receivers and part of whose text the transaction has not read: the server reads them as it
    /// sends the notification, in one statement that goes with the commit, so that reading them first costs no round
    /// trip. <paramref name="receivers"/> is a query of the players' ids, <paramref name="text"/> an expression of
    /// the text, which the maker of <paramref name="kind"/> makes the message from where it is heard; neither may
    /// name a parameter that begins with <c>sockets</c>. Nothing is sent unless <paramref name="when"/> holds.
    /// </summary>
    public void PushMade(Transaction db, char kind, string receivers, string text, string when, object parameters)
    {
        if (Shared is null)
            throw new InvalidOperationException("Only the database server makes a message as it sends it.");
        var now = Wall.GetUtcNow().ToUnixTimeSeconds();
        var bound = new Dapper.DynamicParameters(parameters);
        bound.Add("socketsKind", kind.ToString());
        bound.Add("socketsId", Guid.NewGuid().ToString("N"));
        bound.Add("socketsNow", now);
        bound.Add("socketsExpired", now - (long)LongMessageLifetime.TotalSeconds);
        // A text too long for a notification waits in a row, as a long message pushed ready made does.
        db.Later(
            $"""
            WITH made AS (
              SELECT (SELECT string_agg(r.id, ',') FROM ({receivers}) AS r (id)) AS receivers, ({text}) AS text
              WHERE {when}
            ), sent AS (
              SELECT receivers, text, octet_length(receivers) + octet_length(text) < {MaxNotifiedBytes} AS short
              FROM made WHERE receivers IS NOT NULL
            ), expired AS (
              DELETE FROM socket_messages WHERE created_at < @socketsExpired AND EXISTS (SELECT 1 FROM sent WHERE NOT short)
            ), kept AS (
              INSERT INTO socket_messages SELECT @socketsId, text, @socketsNow FROM sent WHERE NOT short
            )
            SELECT pg_notify('{FanOut}', CASE WHEN short
              THEN 'M' || receivers || chr(10) || @socketsKind || text
              ELSE 'R' || receivers || chr(10) || @socketsKind || @socketsId END)
            FROM sent
            """,
            bound,
            returnsRows: true
        );
    }

    /// <summary>Whether the player holds a socket, on any instance, on which they chose to show as online.</summary>
    public bool IsOnline(Transaction db, string playerId) =>
        Shared is null
            ? _listenerByOutbox.Values.Any(listener => listener.PlayerId == playerId && listener.AppearsOnline)
            : db.Find<long>(
                """
                SELECT count(*) FROM socket_presence
                WHERE player_id = @playerId AND appears_online = 1 AND seen_at >= @fresh
                """,
                new { playerId, fresh = Wall.GetUtcNow().Add(-PresenceLapse).ToUnixTimeSeconds() }
            ) > 0;

    /// <summary>Which of a team's players, as <see cref="IsOnline"/> tells of each, in one statement for them all.</summary>
    public HashSet<string> OnlineOfTeam(Transaction db, string teamId, IEnumerable<string> playerIds) =>
        Shared is null
            ? [.. playerIds.Where(playerId => IsOnline(db, playerId))]
            :
            [
                .. db.Query<string>(
                    """
                    SELECT DISTINCT p.player_id FROM team_members m
                    JOIN socket_presence p ON p.player_id = m.player_id
                    WHERE m.team_id = @teamId AND p.appears_online = 1 AND p.seen_at >= @fresh
                    """,
                    new { teamId, fresh = Wall.GetUtcNow().Add(-PresenceLapse).ToUnixTimeSeconds() }
                ),
            ];

    /// <summary>The sockets that this instance holds now.</summary>
    public int Count => _listenerByOutbox.Count;

    /// <summary>
    /// Closes every socket of this instance with a goodbye that gives the reason: each ends once what was sent to it
    /// before has gone out. A client then opens another and lists what it missed.
    /// </summary>
    public void CloseAll(string reason)
    {
        var closing = _listenerByOutbox.ToArray();
        foreach (var (outbox, listener) in closing)
        {
            listener.Goodbye = reason;
            outbox.Writer.TryComplete();
        }
        if (closing.Length > 0)
            context.Log.Info($"Closed {closing.Length} sockets: {reason}");
    }

    public void Dispose()
    {
        _stamps?.Dispose();
        _fanOut?.Dispose();
    }

    private static async Task PumpAsync(WebSocket socket, ChannelReader<byte[]> outbox, CancellationToken token)
    {
        await foreach (var message in outbox.ReadAllAsync(token))
            await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, token);
    }

    private void Deliver(string playerId, byte[] bytes)
    {
        if (!_outboxesByPlayer.TryGetValue(playerId, out var outboxes))
            return;
        foreach (var (outbox, _) in outboxes)
        {
            // A client that has stopped reading is dropped; it catches up by listing.
            if (!outbox.Writer.TryWrite(bytes))
                outbox.Writer.TryComplete();
        }
    }

    private void Close(string playerId)
    {
        if (_outboxesByPlayer.TryGetValue(playerId, out var outboxes))
            foreach (var (outbox, _) in outboxes)
                outbox.Writer.TryComplete();
    }

    // "m" carries a message, "r" names one kept in a row, for the players listed before the line's end; "M" and "R"
    // do the same for a message still to be made, by the maker that the first character after the line's end names;
    // "c" closes a forgotten player's sockets.
    private void Received(string payload)
    {
        var end = payload.IndexOf('\n', StringComparison.Ordinal);
        if (end < 1)
            return;
        var playerIds = payload[1..end].Split(',');
        var rest = payload[(end + 1)..];
        switch (payload[0])
        {
            case 'm':
                var bytes = Encoding.UTF8.GetBytes(rest);
                foreach (var playerId in playerIds)
                    Deliver(playerId, bytes);
                break;
            case 'r':
                _ = FetchAsync(playerIds, rest);
                break;
            case 'M' when HoldsAny(playerIds) && MakerOf(rest) is { } make:
                if (Made(make, rest[1..]) is { } made)
                    foreach (var playerId in playerIds)
                        Deliver(playerId, made);
                break;
            case 'R' when MakerOf(rest) is { } make:
                _ = FetchAsync(playerIds, rest[1..], make);
                break;
            case 'c':
                Close(playerIds[0]);
                break;
        }
    }

    // A message that cannot be made is lost to its receivers alone, as a long one whose row went is: the
    // notifications go on.
    private byte[]? Made(Func<string, byte[]> make, string text)
    {
        try
        {
            return make(text);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            context.Log.Error($"A socket message could not be made: {error.Message}");
            return null;
        }
    }

    private Func<string, byte[]>? MakerOf(string rest) =>
        rest.Length > 0 && _makers.TryGetValue(rest[0], out var make) ? make : null;

    private bool HoldsAny(string[] playerIds) =>
        playerIds.Any(playerId => _outboxesByPlayer.TryGetValue(playerId, out var outboxes) && !outboxes.IsEmpty);

    private async Task FetchAsync(string[] playerIds, string id, Func<string, byte[]>? make = null)
    {
        if (!HoldsAny(playerIds))
            return;
        try
        {
            var text = await context.Database.TransactAsync(db =>
                db.Find<string>("SELECT body FROM socket_messages WHERE id = @id", new { id })
            );
            if (text is not null)
            {
                if ((make is null ? Encoding.UTF8.GetBytes(text) : Made(make, text)) is { } bytes)
                    foreach (var playerId in playerIds)
                        Deliver(playerId, bytes);
            }
        }
        catch (Exception error)
        {
            context.Log.Error($"A long socket message could not be fetched: {error.Message}");
        }
    }

    // One statement for all of this instance's sockets, at read committed: it writes only its own rows, whatever
    // others do meanwhile.
    private async Task StampPresenceAsync()
    {
        var now = Wall.GetUtcNow().ToUnixTimeSeconds();
        try
        {
            await context.Database.TakeTurnAsync(db =>
                db.Execute(
                    """
                    UPDATE socket_presence SET seen_at = @now WHERE instance_id = @instance;
                    DELETE FROM socket_presence WHERE seen_at < @stale;
                    """,
                    new
                    {
                        now,
                        instance = _instanceId,
                        stale = now - 10 * (long)PresenceLapse.TotalSeconds,
                    }
                )
            );
        }
        catch (ObjectDisposedException)
        {
            // The instance is stopping.
        }
        catch (Exception error) when (error is System.Data.Common.DbException)
        {
            context.Log.Warn($"The sockets' presence could not be stamped: {error.Message}");
        }
    }

    private async Task ServeAsync(HttpContext http)
    {
        var token = context.Tokens.Require(RouteHandler.BearerToken(http), TokenKinds.Session);
        if (!http.WebSockets.IsWebSocketRequest)
            throw ApiException.InvalidPayload("This route takes a WebSocket.");
        // A stopping instance takes no new socket: the client tries again, through the proxy, on another.
        if (context.Draining.IsCancellationRequested)
            throw new ApiException(503, "UNAVAILABLE", "The server is stopping. Connect again.");
        var appearsOnline = !bool.TryParse(http.Request.Query["online"], out var online) || online;
        var listener = new Listener(token.Subject, appearsOnline, Guid.NewGuid().ToString("N"));
        // One transaction checks the session and, on a shared database, shows the socket as online: many clients
        // come back at once when an instance goes.
        await OpenAsync(db =>
        {
            SessionService.RequireLiveAndOpen(db, token);
            if (Shared is not null)
                AddPresence(db, listener);
            return 0;
        });

        var outbox = Channel.CreateBounded<byte[]>(MaxBacklog);
        _listenerByOutbox[outbox] = listener;
        _outboxesByPlayer.GetOrAdd(listener.PlayerId, _ => new())[outbox] = true;
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            var lifetime = TimeSpan.FromSeconds(Math.Max(0, (token.ExpiresAt - context.Time.GetUtcNow()).TotalSeconds));
            using var end = new CancellationTokenSource(lifetime, context.Time);

            // A client says nothing, so whatever arrives, its goodbye included, ends the connection.
            var pump = PumpAsync(socket, outbox.Reader, end.Token);
            var receive = socket.ReceiveAsync(new byte[1], end.Token);
            Task[] sides = [receive, pump];
            await Task.WhenAny(sides);
            // The goodbye, and the client's answer to it: ended sooner, the connection would be reset, and the client
            // could lose the goodbye and what went before it.
            if (
                pump.IsCompletedSuccessfully
                && listener.Goodbye is { } goodbye
                && await SaidGoodbyeAsync(socket, goodbye)
            )
                await Task.WhenAny(receive, Task.Delay(GoodbyePatience, Wall));
            await end.CancelAsync();
            await Task.WhenAll(sides).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        finally
        {
            _listenerByOutbox.TryRemove(outbox, out _);
            if (_outboxesByPlayer.TryGetValue(listener.PlayerId, out var outboxes))
                outboxes.TryRemove(outbox, out _);
            if (Shared is not null)
                await RemovePresenceAsync(listener);
        }
    }

    // The close handshake, so that the client reads a goodbye rather than a broken connection; not waited for long.
    private static async Task<bool> SaidGoodbyeAsync(WebSocket socket, string reason)
    {
        using var patience = new CancellationTokenSource(GoodbyePatience, Wall);
        try
        {
            await socket.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, reason, patience.Token);
            return true;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // The client is gone already.
            return false;
        }
    }

    // The clients of a closed socket come back at once, and the game tries only once: a connection that a restarted
    // database server broke while it lay in the pool fails the first statement, so such a failure is tried again.
    private async Task<T> OpenAsync<T>(Func<Transaction, T> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await context.Database.TransactAsync(work);
            }
            catch (Npgsql.NpgsqlException error)
                when (attempt < 3
                    && (
                        error is not Npgsql.PostgresException failed
                        || failed.SqlState.StartsWith("57P", StringComparison.Ordinal)
                    )
                )
            {
                await Task.Delay(50 * attempt);
            }
        }
    }

    private void AddPresence(Transaction db, Listener listener) =>
        db.Execute(
            """
            INSERT INTO socket_presence (id, player_id, appears_online, seen_at, instance_id)
            VALUES (@PresenceId, @PlayerId, @AppearsOnline, @now, @instance)
            """,
            new
            {
                listener.PresenceId,
                listener.PlayerId,
                listener.AppearsOnline,
                now = Wall.GetUtcNow().ToUnixTimeSeconds(),
                instance = _instanceId,
            }
        );

    private Task<int> RemovePresenceAsync(Listener listener) =>
        context.Database.TransactAsync(db =>
            db.Execute("DELETE FROM socket_presence WHERE id = @PresenceId", listener)
        );

    private sealed record Listener(string PlayerId, bool AppearsOnline, string PresenceId)
    {
        /// <summary>Set when the server closes the socket on purpose, to tell the client why.</summary>
        public volatile string? Goodbye;
    }
}
