namespace Lexmoor.Backend;

/// <summary>One request as its handler sees it: authorised, and inside its own transaction.</summary>
public sealed class Call(HttpContext http, TokenClaims? token, Transaction db, DateTimeOffset now)
{
    public HttpContext Http { get; } = http;
    public Transaction Db { get; } = db;
    public DateTimeOffset Now { get; } = now;

    /// <summary>The verified bearer token.</summary>
    public TokenClaims Token => token ?? throw new InvalidOperationException("A public route has no token.");

    /// <summary>The caller, as the verified token names them.</summary>
    public string PlayerId => Token.Subject;

    public string AppEnv => Route("appEnv");

    public string Route(string name) =>
        Http.GetRouteValue(name) as string
        ?? throw new InvalidOperationException($"The route has no parameter {name}.");
}
