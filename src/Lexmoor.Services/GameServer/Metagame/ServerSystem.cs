namespace Lexmoor.Services;

/// <summary>Holds the session that the metagame systems call with. It asks for another only when told to.</summary>
/// <param name="probe">Told of every call that reaches the server or cannot.</param>
public sealed class ServerSystem(
    GameServerClient client,
    Func<Task<ServerSession?>> authorize,
    GameServerProbe? probe = null
)
{
    public ServerSession? Session { get; private set; }

    private ServerSession Required =>
        Session ?? throw new ServerRefusalException(ServerStatus.Unauthenticated, "There is no session.");

    public async Task RefreshAsync() => Session = await authorize() ?? Session;

    internal Task<T> CallAsync<T>(string path, object? body, CancellationToken token) =>
        Observed(client.PostAsync<T>(Required, path, body, token));

    internal Task CallAsync(string path, object body, CancellationToken token) =>
        Observed(Answer(client.PostAsync(Required, path, body, token)));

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
