namespace LexmoorSolitaire;

/// <summary>The reply of the reachability probe.</summary>
public sealed record LxTestResponse(bool Success) : LxServerRecord;

/// <summary>Asks whether the server is there.</summary>
public sealed class LxTestRpc(VtLogger parentLogger) : LxNakamaRpc<LxTestResponse>("Test", parentLogger, retryCount: 1)
{
    public Task<LxTestResponse?> SendRequestAsync(LxNakamaService service) =>
        CallFunctionAsync(service, link => link.Client.CallFunctionAsync(link.Session, Id));
}
