using System.Text;
using System.Text.Json;
using Motor;

namespace Lexmoor.Services;

/// <summary>The connection to the game server. It keeps no session and never refreshes one by itself.</summary>
/// <remarks>
/// A call fails with <see cref="ServerRefusalException"/> when the server says no, <see cref="HttpRequestException"/>
/// when it cannot be reached, and <see cref="TaskCanceledException"/> when it is cancelled or times out.
/// </remarks>
public sealed partial class GameServerClient(string scheme, string host, int port, string serverKey)
{
    /// <summary>Where the server's routes begin.</summary>
    public Uri Address { get; } = new UriBuilder(scheme, host, port, "game/v1/").Uri;

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);
    public ServerRetryRules Retries { get; init; } = ServerRetryRules.None;

    /// <summary>Logs in as the player whom a platform access token names.</summary>
    public Task<ServerSession> LogInAsync(string accessToken, bool create, Dictionary<string, string> vars) =>
        OpenSessionAsync("session/login", new SessionLogin(serverKey, accessToken, create, vars));

    public Task<ServerSession> RefreshAsync(ServerSession session, Dictionary<string, string> vars) =>
        OpenSessionAsync("session/refresh", new SessionRefresh(serverKey, session.RefreshToken, vars));

    public Task LogOutAsync(ServerSession session) =>
        SendAsync(null, "session/logout", ServerJson.Write(new SessionLogout(serverKey, session.RefreshToken)));

    /// <summary>Calls one of the server's named functions, and returns the text of its reply.</summary>
    public Task<string> CallFunctionAsync(
        ServerSession session,
        string id,
        string? payload = null,
        CancellationToken token = default
    ) => SendAsync(session, $"rpc/{Uri.EscapeDataString(id)}", payload, token: token);

    /// <summary>Whether the server answers at all, asked on its health route, which needs no session.</summary>
    public async Task<bool> PingAsync(CancellationToken token = default)
    {
        using var request = new WebRequest(new Uri(Address, "/health").AbsoluteUri, "GET") { Timeout = Timeout };
        using (token.Register(request.Abort))
            await request.SendAsync();
        // A server that says it is unwell has still been reached.
        return request.Result is WebResult.Success or WebResult.ProtocolError;
    }

    internal async Task<T> PostAsync<T>(
        ServerSession? session,
        string path,
        object? body,
        CancellationToken token = default
    )
    {
        var reply = await SendAsync(session, path, body is null ? null : ServerJson.Write(body), token: token);
        // Read on a pool thread: a league's board is tens of kilobytes of objects, which read here would be garbage of
        // the frame that the answer comes in.
        return await Background.Run(() => ServerJson.Read<T>(reply), CancellationToken.None);
    }

    internal Task PostAsync(ServerSession session, string path, object body, CancellationToken token = default) =>
        SendAsync(session, path, ServerJson.Write(body), token: token);

    private static string ReadErrorMessage(WebRequest request)
    {
        try
        {
            return ServerJson.Read<ErrorReply>(request.Text).ErrorMessage?.Message ?? request.Error ?? "";
        }
        catch (JsonException)
        {
            return request.Error ?? "";
        }
    }

    private async Task<ServerSession> OpenSessionAsync(string path, object body)
    {
        var tokens = await PostAsync<TokenPair>(null, path, body);
        return ServerSession.FromTokens(tokens.Token, tokens.RefreshToken)
            ?? throw new JsonException("The server's tokens could not be read.");
    }

    // Only "unavailable" is repeated: a refused connection should fail at once, and a broken one may have had its effect.
    private async Task<string> SendAsync(
        ServerSession? session,
        string path,
        string? body,
        ServerRetryRules? retries = null,
        CancellationToken token = default
    )
    {
        retries ??= Retries;
        List<PastRetry> earlier = [];
        while (true)
        {
            try
            {
                return await ExchangeAsync(session, path, body, token);
            }
            catch (ServerRefusalException e)
                when (e.Status == ServerStatus.Unavailable && earlier.Count < retries.MaxRetries)
            {
                earlier.Add(retries.Next(earlier, Dice.Shared));
                await Task.Delay(TimeSpan.FromMilliseconds(earlier[^1].ChosenDelayMs), Time.Provider, token);
            }
        }
    }

    private async Task<string> ExchangeAsync(ServerSession? session, string path, string? body, CancellationToken token)
    {
        using var request = new WebRequest(new Uri(Address, path).AbsoluteUri, "POST") { Timeout = Timeout };
        if (session is not null)
            request.Headers["Authorization"] = "Bearer " + session.AuthToken;
        if (body is not null)
        {
            request.Headers["Content-Type"] = "application/json";
            request.Body = Encoding.UTF8.GetBytes(body);
        }
        // The reply is decoded off the main thread: a save's reply is some tens of kilobytes of text.
        using (token.Register(request.Abort))
            await request.SendAsync().ConfigureAwait(false);

        return request.Result switch
        {
            WebResult.Success => request.Text,
            WebResult.ProtocolError => throw ServerRefusalException.FromHttp(
                request.StatusCode,
                ReadErrorMessage(request)
            ),
            _ when request.TimedOut || request.Aborted => throw new TaskCanceledException(request.Error),
            // The run time's failure goes along, so that a caller can tell what kind it was, as an unknown host.
            _ => throw new HttpRequestException(request.Error, request.Failure),
        };
    }

    internal sealed record TokenPair(string Token = "", string RefreshToken = "");

    internal sealed record ErrorReply(ErrorText? ErrorMessage);

    internal sealed record ErrorText(string? Message);
}
