/*
 * Plays one player against a backend over plain HTTP and a WebSocket, without the game's own
 * client code. LogInAsync is the only way to get an instance, and the other calls rely on the
 * session it sets; JoinChatAsync must come before WriteAsync, which posts to the channel found
 * there. Requests go through PostAsync, which turns a refusal into null and notes it in
 * LastRefusal. OpenSocketAsync starts a background loop that adds chat texts to a locked set until
 * DisposeAsync cancels it.
 */
using System.IO.Compression;
using System.Net.Http.Headers;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Lexmoor.Backend;

namespace LexmoorSolitaire.Tests;

/// <summary>
/// A player of a backend run alone, as its tests see it from outside: a device that logs in over HTTP, and a socket
/// that it opens again at once when the server closes it, and then lists the team's chat for what it missed, as the
/// game does.
/// </summary>
internal sealed class ServerClient : IAsyncDisposable
{
    /// <summary>
    /// Shared by all instances, so they use one pool of connections. The proxy is off so that a
    /// machine's settings cannot divert calls to the backend.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Random for each instance, so two clients log in as two devices and not as the same player.
    /// </summary>
    private readonly string _secret = RandomNumberGenerator.GetHexString(32, lowercase: true);
    /// <summary>
    /// Guards _heard, which the listening task fills while a test reads it from another thread.
    /// </summary>
    private readonly Lock _gate = new();
    private readonly HashSet<string> _heard = [];
    private readonly CancellationTokenSource _done = new();
    /// <summary>
    /// Already complete at first, so DisposeAsync can await it even when no socket was opened.
    /// </summary>
    private Task _listening = Task.CompletedTask;

    private ServerClient(Uri address) => Address = address;

    public Uri Address { get; }
    public string Session { get; private set; } = "";
    public string OwnerId { get; } = Guid.NewGuid().ToString();
    public string? Chat { get; private set; }

    /// <summary>What the server last answered to a call that it refused, for a failing test to tell.</summary>
    public string? LastRefusal { get; private set; }

    /// <summary>How often the server closed this client's socket.</summary>
    public int Reconnects { get; private set; }

    /// <summary>The chat messages that reached this client, by their text, over any socket or listing.</summary>
    public IReadOnlySet<string> Heard
    {
        get
        {
            // Returns a copy, so the caller can go through it while the listening task adds more.
            lock (_gate)
                return _heard.ToHashSet();
        }
    }

    /// <summary>
    /// Logs in twice: the identity service, called with the app's token, gives an account token,
    /// and the game server trades that for the session used from then on. A refused step leaves
    /// null, and reading the token from it throws.
    /// </summary>
    public static async Task<ServerClient> LogInAsync(BackendHost backend)
    {
        var client = new ServerClient(backend.Address);
        var account = await client.PostAsync(
            "/lexmoor/prod/identity/v1/app/device/login",
            new JsonObject
            {
                ["deviceIds"] = new JsonObject { ["androidId"] = client._secret, ["installId"] = client.OwnerId },
                ["deviceDetails"] = new JsonObject { ["appVersion"] = "1.0.0", ["appPlatform"] = "desktop" },
                ["createAccount"] = "IF_NOT_EXISTS",
            },
            backend.AppToken
        );
        var session = await client.PostAsync(
            "/game/v1/session/login",
            new JsonObject
            {
                ["serverKey"] = backend.ClientSettings["server.key"],
                ["id"] = account!["account"]!["token"]!.GetValue<string>(),
                ["create"] = true,
            },
            token: null
        );
        client.Session = session!["token"]!.GetValue<string>();
        return client;
    }

    public async Task<string> CreateTeamAsync(string name) =>
        (
            await CallAsync(
                "/game/v1/teams/create",
                new JsonObject { ["name"] = name, ["metadata"] = """{"min_entry":0,"entry_type":0}""" }
            )
        )!["id"]!.GetValue<string>();

    public async Task JoinChatAsync(string team, bool joinTeam)
    {
        // Pass false for a player who is already in the team, such as the one who created it.
        if (joinTeam)
            await CallAsync("/game/v1/teams/join", new JsonObject { ["id"] = team });
        Chat = (await CallAsync("/game/v1/chat/join", new JsonObject { ["target"] = team }))![
            "channelId"
        ]!.GetValue<string>();
    }

    /// <summary>True when the server answered that the message is posted.</summary>
    public async Task<bool> WriteAsync(string text)
    {
        // False covers both a refusal, which comes back as null, and a server that cannot be
        // reached, which throws. In the second case the message may still have been posted before
        // the connection broke.
        try
        {
            var content = new JsonObject { ["text"] = text }.ToJsonString();
            return await CallAsync(
                "/game/v1/chat/write",
                new JsonObject { ["channelId"] = Chat, ["content"] = content }
            )
                is not null;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    /// <summary>Opens the socket, and keeps one open until disposed.</summary>
    public async Task OpenSocketAsync()
    {
        // The first connection is awaited here, so its failure reaches the caller and the socket
        // is open on return. Later ones are made inside the loop.
        var socket = await ConnectAsync();
        _listening = Task.Run(() => ListenAsync(socket));
    }

    /// <summary>Stores a save whose document bears the stamp of a run of the game; null for a success.</summary>
    public async Task<JsonNode?> StoreSaveAsync(string writer, long count, string text)
    {
        // Turned into text once, because the hash below is taken over exactly these bytes and the
        // same string is sent.
        var document = new JsonObject
        {
            ["Version"] = 17,
            ["Text"] = text,
            ["SaveStamp"] = new JsonObject { ["Writer"] = writer, ["Count"] = count },
        }.ToJsonString();
        var save = new JsonObject
        {
            ["playerDataJson"] = document,
            ["hash"] = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(document))),
            ["version"] = "17",
            ["ownerId"] = OwnerId,
            ["ownerSource"] = "Device",
        };
        using var packed = new MemoryStream();
        // The inner using closes the zip stream before ToArray is called: GZipStream writes its
        // last block and trailer only on closing, and without them the data would be cut short.
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest))
            zip.Write(Encoding.UTF8.GetBytes(save.ToJsonString()));
        var reply = await PostAsync(
            "/game/v1/rpc/RPC_ID_STORE_PLAYER_SAVE_COMPRESSED",
            new JsonObject { ["playerDataEncoded"] = Convert.ToBase64String(packed.ToArray()) },
            Session
        );
        // Returns only an error that the server reports inside a successful reply. A call refused
        // by HTTP status gives a null reply and throws here.
        return reply!["errorResult"]!["isError"]!.GetValue<bool>() ? reply["errorResult"] : null;
    }

    /// <summary>The text of the stored save's document.</summary>
    public async Task<string?> SavedTextAsync() =>
        JsonNode
            .Parse(
                (await CallAsync("/game/v1/rpc/RPC_ID_GET_PLAYER_SAVE", null))!["playerData"]![
                    "playerDataJson"
                ]!.GetValue<string>()
            )!["Text"]
            ?.GetValue<string>();

    public Task<JsonNode?> CallAsync(string path, JsonObject? body) => PostAsync(path, body, Session);

    /// <summary>
    /// Null means a refusal by HTTP status, while a failed connection throws HttpRequestException.
    /// A null token sends no Authorization header.
    /// </summary>
    public async Task<JsonNode?> PostAsync(string path, JsonObject? body, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, path))
        {
            Content = body is null ? null : new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"),
        };
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var reply = await Http.SendAsync(request);
        if (!reply.IsSuccessStatusCode)
        {
            LastRefusal = $"{path}: {(int)reply.StatusCode} {await reply.Content.ReadAsStringAsync()}";
            return null;
        }
        var text = await reply.Content.ReadAsStringAsync();
        // The bare text OK is not JSON, so it becomes an empty object, which callers can tell from
        // the null of a refusal.
        return text is "OK" ? new JsonObject() : JsonNode.Parse(text);
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: cancelling ends the loop, awaiting it makes sure that nothing uses
        // the token source any more, and only then is it disposed. Exceptions are suppressed
        // because cancelling during a reconnect ends the task with one.
        await _done.CancelAsync();
        await _listening.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        _done.Dispose();
    }

    private async Task<ClientWebSocket> ConnectAsync()
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", "Bearer " + Session);
        socket.Options.Proxy = null;
        await socket.ConnectAsync(new UriBuilder(Address) { Scheme = "ws", Path = "/game/v1/socket" }.Uri, _done.Token);
        return socket;
    }

    private async Task ListenAsync(ClientWebSocket socket)
    {
        var buffer = new byte[64 * 1024];
        // One round serves one socket until it closes or fails, then replaces it. The using
        // disposes the old socket before the new one is opened.
        while (!_done.IsCancellationRequested)
        {
            try
            {
                using (socket)
                {
                    while (true)
                    {
                        var text = new StringBuilder();
                        WebSocketReceiveResult part;
                        // A message may come in several parts, for one when it is larger than the
                        // 64 KiB buffer, so parts are joined until EndOfMessage. A close frame
                        // ends the reading as well.
                        do
                        {
                            part = await socket.ReceiveAsync(buffer, _done.Token);
                            text.Append(Encoding.UTF8.GetString(buffer, 0, part.Count));
                        } while (!part.EndOfMessage && part.MessageType != WebSocketMessageType.Close);
                        if (part.MessageType == WebSocketMessageType.Close)
                            break;
                        // Messages of other kinds have no chatMessage, and Hear ignores the null.
                        Hear(JsonNode.Parse(text.ToString())?["chatMessage"]);
                    }
                }
            }
            catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException)
            {
                // Cancelling also shows up as an exception. Unless the client is being disposed, a
                // broken connection is treated like a close, and the loop goes on to reconnect.
                if (_done.IsCancellationRequested)
                    return;
            }
            // Counted before the new socket is open, so a higher number does not yet mean that the
            // client is connected again.
            Reconnects++;
            socket = await ReconnectAsync();
        }
    }

    // At once, as the game does; then the team's chat, for what was said while the socket was away.
    private async Task<ClientWebSocket> ReconnectAsync()
    {
        while (true)
        {
            try
            {
                // The socket is opened before the history is listed. A message posted in between
                // then comes over the socket, the listing or both, and the set drops the repeat;
                // the other way round it could be missed.
                var socket = await ConnectAsync();
                var mine = await CallAsync("/game/v1/teams/mine", null);
                if (mine?["chatHistory"] is JsonArray history)
                {
                    foreach (var entry in history)
                        Hear(entry);
                    return socket;
                }
                // Without a history, as after a refused call, what was missed is unknown, so this
                // socket is given up and the whole step is tried again.
                socket.Dispose();
            }
            catch (Exception error) when (error is WebSocketException or HttpRequestException)
            {
                // The server is away: try again shortly.
            }
            // Cancelling during this wait throws out of the loop and ends the listening task.
            await Task.Delay(100, _done.Token);
        }
    }

    /// <summary>
    /// The content is JSON held in a string, so it is parsed a second time to reach the text. A
    /// message without content or text is passed over.
    /// </summary>
    private void Hear(JsonNode? message)
    {
        if (message?["content"]?.GetValue<string>() is not { } content)
            return;
        if (JsonNode.Parse(content)?["text"]?.GetValue<string>() is { } text)
            lock (_gate)
                _heard.Add(text);
    }
}
