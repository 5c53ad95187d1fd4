/*
 * Sends only the session and the function's Id, with no payload; CheckConnection takes a non-null
 * reply as proof of connection.
 */
namespace LexmoorSolitaire;

/// <summary>Asks whether the server is there.</summary>
public sealed class LxTestRpc(VtLogger parentLogger) : LxNakamaRpc<LxTestResponse>("Test", parentLogger, retryCount: 1)
{
    public Task<LxTestResponse?> SendRequestAsync(LxNakamaService service) =>
        CallFunctionAsync(service, link => link.Client.CallFunctionAsync(link.Session, Id));
}
