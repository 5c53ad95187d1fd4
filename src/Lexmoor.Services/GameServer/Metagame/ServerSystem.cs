namespace Lexmoor.Services;

/// <summary>Holds the session that the metagame systems call with. It asks for another only when told to.</summary>
public sealed class ServerSystem(GameServerClient client, Func<Task<ServerSession?>> authorize)
{
    public ServerSession? Session { get; private set; }

    private ServerSession Required =>
        Session ?? throw new ServerRefusalException(ServerStatus.Unauthenticated, "There is no session.");

    public async Task RefreshAsync() => Session = await authorize() ?? Session;

    internal Task<T> CallAsync<T>(string path, object? body, CancellationToken token) =>
        client.PostAsync<T>(Required, path, body, token);

    internal Task CallAsync(string path, object body, CancellationToken token) =>
        client.PostAsync(Required, path, body, token);
}
