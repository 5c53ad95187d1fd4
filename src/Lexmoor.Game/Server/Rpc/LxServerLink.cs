using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>What one attempt of a call sends with.</summary>
public sealed record LxServerLink(GameServerClient Client, ServerSession Session, CancellationToken Canceller = default)
{
    public Task<string> CallAsync(RpcId id, object? request = null) =>
        Client.CallFunctionAsync(
            Session,
            id.ToProtoString(),
            request is null ? null : ServerJson.Write(request),
            Canceller
        );
}
