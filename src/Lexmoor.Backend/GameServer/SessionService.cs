namespace Lexmoor.Backend;

/// <summary>Trades a platform access token for a session of the game server, and refreshes and ends sessions.</summary>
internal sealed class SessionService(BackendContext context) : IBackendService
{
    private const string SessionIdClaim = "sid";

    // The variables ride in the header of every later request.
    private const int MaxBodyBytes = 8 * 1024;

    private static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(2);
    private static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(30);

    public static void RequireOpen(Transaction db, TokenClaims token)
    {
        if (db.Find<bool>("SELECT 1 FROM ended_sessions WHERE id = @id", new { id = token.Text(SessionIdClaim) }))
            throw ApiException.Unauthorized("The session has been logged out.");
    }

    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        game.Open.Post<Login>("session/login", Access.Public, LogIn, MaxBodyBytes);
        game.Open.Post<Renewal>("session/refresh", Access.Public, Refresh, MaxBodyBytes);
        game.Open.Post<Renewal>("session/logout", Access.Public, LogOut, MaxBodyBytes);
        game.Post("rpc/Test", _ => new { success = true });
    }

    private TokenPair LogIn(Call call, Login login)
    {
        var playerId = Verify(call, login.ServerKey, login.Id, TokenKinds.Player).Subject;
        if (!AccountService.Exists(call.Db, playerId))
        {
            if (!login.Create)
                throw ApiException.NotFound("The player has no game account.");
            AccountService.Create(call.Db, playerId, call.Now);
        }
        return Issue(playerId, Guid.NewGuid().ToString(), login.Vars);
    }

    private TokenPair Refresh(Call call, Renewal renewal)
    {
        var token = Verify(call, renewal.ServerKey, renewal.Token, TokenKinds.SessionRefresh);
        RequireOpen(call.Db, token);
        return Issue(token.Subject, token.Text(SessionIdClaim), renewal.Vars);
    }

    private RpcReply LogOut(Call call, Renewal renewal)
    {
        var token = Verify(call, renewal.ServerKey, renewal.Token, TokenKinds.SessionRefresh);
        call.Db.Execute(
            """
            DELETE FROM ended_sessions WHERE expires_at < @now;
            INSERT OR REPLACE INTO ended_sessions VALUES (@id, @expiresAt);
            """,
            new
            {
                id = token.Text(SessionIdClaim),
                now = call.Now.ToUnixTimeSeconds(),
                expiresAt = (call.Now + RefreshLifetime).ToUnixTimeSeconds(),
            }
        );
        return RpcReply.Ok;
    }

    private TokenClaims Verify(Call call, string serverKey, string token, string kind)
    {
        if (serverKey != context.Settings.ServerKey)
            throw ApiException.Unauthorized("The server key is wrong.");
        var claims = context.Tokens.Require(token, kind);
        return Players.IsLive(call.Db, claims.Subject)
            ? claims
            : throw ApiException.Unauthorized("The token's player no longer exists.");
    }

    private TokenPair Issue(string playerId, string? sessionId, Dictionary<string, string>? vars)
    {
        var claims = new Dictionary<string, object?> { [SessionIdClaim] = sessionId, ["vars"] = vars };
        return new TokenPair(
            context.Tokens.Issue(TokenKinds.Session, playerId, SessionLifetime, claims),
            context.Tokens.Issue(TokenKinds.SessionRefresh, playerId, RefreshLifetime, claims)
        );
    }

    private sealed record Login(string ServerKey, string Id, bool Create, Dictionary<string, string>? Vars = null);

    private sealed record Renewal(string ServerKey, string Token, Dictionary<string, string>? Vars = null);

    private sealed record TokenPair(string Token, string RefreshToken);
}
