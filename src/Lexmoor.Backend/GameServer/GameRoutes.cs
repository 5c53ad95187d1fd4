namespace Lexmoor.Backend;

/// <summary>Maps the game server's routes, which take a session token instead of the platform's.</summary>
internal sealed class GameRoutes(Routes routes)
{
    public const string Prefix = "game/v1";

    // The player and the session are checked before every handler, in one statement.
    private static readonly Access Session = new(TokenKinds.Session, NeedsLivePlayer: true, NeedsOpenSession: true);
    private static readonly Access SessionReadingOnce = Session with { ReadsOnce = true };
    private static readonly Access SessionWritingOnce = Session with { WritesOnce = true };
    private static readonly Access SessionTakingTurns = Session with { TakesTurns = true };

    /// <summary>For the few routes that have no session.</summary>
    public Routes Open { get; } = routes.Under(Prefix);

    public void Post(string path, Func<Call, object> handle) => Open.Post(path, Session, handle);

    public void Post<TBody>(
        string path,
        Func<Call, TBody, object> handle,
        int maxBodyBytes = Routes.DefaultMaxBodyBytes
    ) => Open.Post<TBody>(path, Session, handle, maxBodyBytes);

    /// <summary>Maps one of the game's named functions, whose reply always carries an error record.</summary>
    public void Rpc(string name, Func<Call, RpcReply> handle) => Post(RpcPath(name), handle);

    /// <summary>As <see cref="Rpc"/>, for a function that takes its turn at rows that racers share, locking them before
    /// it reads them (see <see cref="Database.TakeTurnAsync{T}"/>).</summary>
    public void RpcTakingTurns<TBody>(string name, Func<Call, TBody, RpcReply> handle) =>
        Open.Post<TBody>(RpcPath(name), SessionTakingTurns, handle);

    /// <summary>As <see cref="Rpc"/>, for a function that writes nothing and reads with one statement, as a rule.</summary>
    public void RpcReadingOnce(string name, Func<Call, RpcReply> handle) =>
        Open.Post(RpcPath(name), SessionReadingOnce, handle);

    /// <inheritdoc cref="Rpc"/>
    public void Rpc<TBody>(
        string name,
        Func<Call, TBody, RpcReply> handle,
        int maxBodyBytes = Routes.DefaultMaxBodyBytes
    ) => Post(RpcPath(name), handle, maxBodyBytes);

    /// <summary>As <see cref="Rpc"/>, for a function that answers with a <see cref="ReadAfterCommit"/> once it wrote.</summary>
    public void RpcThenRead<TBody>(string name, Func<Call, TBody, object> handle) => Post(RpcPath(name), handle);

    /// <summary>As <see cref="Rpc"/>, with the body made sense of before the transaction, alongside other requests.</summary>
    public void RpcPrepared<TBody>(string name, Func<TBody, Func<Call, RpcReply>> prepare, int maxBodyBytes) =>
        Open.PostPrepared<TBody>(
            RpcPath(name),
            Session,
            (_, body) =>
            {
                var handle = prepare(body);
                return ValueTask.FromResult<Func<Call, object>>(handle);
            },
            maxBodyBytes
        );

    /// <summary>As <see cref="RpcPrepared{TBody}(string, Func{TBody, Func{Call, RpcReply}}, int)"/>, for a function
    /// that writes with one statement guarded by the session's check (<see cref="SessionService.OpenSessionGuard"/>),
    /// as a rule.</summary>
    public void RpcPreparedWritingOnce<TBody>(
        string name,
        Func<TBody, Func<Call, RpcReply>> prepare,
        int maxBodyBytes
    ) =>
        Open.PostPrepared<TBody>(
            RpcPath(name),
            SessionWritingOnce,
            (_, body) => ValueTask.FromResult<Func<Call, object>>(prepare(body)),
            maxBodyBytes
        );

    /// <summary>As <see cref="Rpc"/>, with work for the caller done before the transaction, alongside other requests.</summary>
    public void RpcPrepared<TBody>(string name, Func<Request, TBody, ValueTask<Func<Call, RpcReply>>> prepare) =>
        Open.PostPrepared<TBody>(
            RpcPath(name),
            Session,
            async (request, body) =>
            {
                var handle = await prepare(request, body);
                return handle;
            }
        );

    private static string RpcPath(string name) => "rpc/RPC_ID_" + name;
}
