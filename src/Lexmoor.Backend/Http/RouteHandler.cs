using System.Buffers;

namespace Lexmoor.Backend;

/// <summary>Takes a request through the checks of its route to the handler.</summary>
internal sealed class RouteHandler(
    BackendContext context,
    RouteInfo route,
    Func<Request, ValueTask<Func<Call, object>>> prepare
)
{
    private const string BearerPrefix = "Bearer ";

    public static string BearerToken(HttpContext http)
    {
        var header = http.Request.Headers.Authorization.ToString();
        return header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase)
            ? header[BearerPrefix.Length..]
            : throw ApiException.Unauthorized("A bearer token is required.");
    }

    public async Task HandleAsync(HttpContext http)
    {
        if (http.GetRouteValue("appId") is string appId && appId != context.Settings.AppId)
            throw ApiException.NotFound("There is no such app.");
        var token = Authenticate(http);
        // Read and made sense of before the transaction begins, so that neither a slow sender nor a large body holds
        // anybody up.
        var handle = await prepare(new Request(http, token, await ReadBodyAsync(http.Request)));

        object Work(Transaction db)
        {
            var call = new Call(http, token, db, context.Time.GetUtcNow());
            // Both checks in one statement, which on the database server goes with the handler's first.
            if (route.Access.NeedsOpenSession)
                SessionService.RequireLiveAndOpen(db, call.Token);
            else if (route.Access.NeedsLivePlayer)
                Players.RequireLive(db, call.PlayerId);
            var result = handle(call);
            // On the database server a reply read after the commit goes with it where it can.
            if (result is ReadAfterCommit after)
                db.ReadsAfterCommit(after);
            return result;
        }
        var result = await (
            route.Access.ReadsOnce ? context.Database.ReadOnceAsync(Work)
            : route.Access.WritesOnce ? context.Database.WriteOnceAsync(Work)
            : route.Access.TakesTurns ? context.Database.TakeTurnAsync(Work)
            : context.Database.TransactAsync(Work)
        );
        if (result is ReadAfterCommit read)
            result = read.Made ?? await context.Database.ReadAsync(read.Read);
        else if (result is AfterCommit then)
            result = await then.Continue();
        if (result is WhenRead made)
            result = made.Make();
        // Tokens in the reply are signed here, after the transaction, by as many requests at once as there are cores.
        await (result as Reply ?? new Reply(StatusCodes.Status200OK, result)).WriteAsync(http.Response);
    }

    private TokenClaims? Authenticate(HttpContext http)
    {
        if (route.Access.TokenKind is not { } kind)
            return null;
        var token = context.Tokens.Require(BearerToken(http), kind);
        if (
            http.GetRouteValue("appEnv") is string appEnv
            && token.Text(PlayerTokens.AppEnvClaim) is { } issuedFor
            && issuedFor != appEnv
        )
            throw ApiException.Unauthorized("The token is for another environment.");
        return token;
    }

    private async Task<byte[]> ReadBodyAsync(HttpRequest request)
    {
        if (request.ContentLength > route.MaxBodyBytes)
            throw ApiException.TooLarge(route.MaxBodyBytes);
        while (true)
        {
            var read = await request.BodyReader.ReadAsync(request.HttpContext.RequestAborted);
            var tooLarge = read.Buffer.Length > route.MaxBodyBytes;
            if (!tooLarge && !read.IsCompleted)
            {
                request.BodyReader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
                continue;
            }
            var body = tooLarge ? null : read.Buffer.ToArray();
            request.BodyReader.AdvanceTo(read.Buffer.End);
            return body ?? throw ApiException.TooLarge(route.MaxBodyBytes);
        }
    }
}
