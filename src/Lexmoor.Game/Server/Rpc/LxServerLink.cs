/*
 * Bundles the client, session and cancellation token of one attempt; CallAsync sends a function's
 * wire id with its request as JSON, or null without one.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>What one attempt of a call sends with.</summary>
public sealed record LxServerLink(GameServerClient Client, ServerSession Session, CancellationToken Canceller = default)
{
    public Task<string> CallAsync(LxServerFunction function, object? request = null) =>
        Client.CallFunctionAsync(
            Session,
            function.WireId,
            request is null ? null : ServerJson.Write(request),
            Canceller
        );
}
