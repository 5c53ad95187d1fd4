using Motor;

namespace Lexmoor.Services;

/// <summary>
/// Holds the session that the metagame systems call with. It asks for another when told to, and before a call once
/// the one it holds has expired or is about to.
/// </summary>
/// <param name="probe">Told of every call that reaches the server or cannot.</param>
/// <param name="renewAhead">How long before its session expires the system asks for another before a call.</param>
public sealed class ServerSystem(
    GameServerClient client,
    Func<Task<ServerSession?>> authorize,
    GameServerProbe? probe = null,
    TimeSpan renewAhead = default
)
{
    public ServerSession? Session { get; private set; }

    public async Task RefreshAsync() => Session = await authorize() ?? Session;

    internal async Task<T> CallAsync<T>(string path, object? body, CancellationToken token) =>
        await Observed(client.PostAsync<T>(await SessionForCallAsync(), path, body, token));

    internal async Task CallAsync(string path, object body, CancellationToken token) =>
        await Observed(Answer(client.PostAsync(await SessionForCallAsync(), path, body, token)));

    // A session known to have run out would only be refused, for a fault the player never made. Without one at all
    // the systems never logged in, and their rebuild brings one.
    private async Task<ServerSession> SessionForCallAsync()
    {
        if (Session is { } held && held.IsExpiredAt(Time.UtcNow + renewAhead))
            await RefreshAsync();
        return Session ?? throw new ServerRefusalException(ServerStatus.Unauthenticated, "There is no session.");
    }

    private static async Task<bool> Answer(Task call)
    {
        await call;
        return true;
    }

    // A refusal is an answer too; only a server that cannot be reached is offline.
    private async Task<T> Observed<T>(Task<T> call)
    {
        try
        {
            var result = await call;
            probe?.Observe(answered: true);
            return result;
        }
        catch (ServerRefusalException)
        {
            probe?.Observe(answered: true);
            throw;
        }
        catch (HttpRequestException)
        {
            probe?.Observe(answered: false);
            throw;
        }
    }
}
