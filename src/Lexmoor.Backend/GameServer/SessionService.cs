/*
 * Runs login, refresh and logout for game sessions. Each of these first goes through Prepare,
 * which checks the server key and the token and returns the work to run in the transaction. Login
 * and refresh end in Issue, which puts one session id into both a session token and a refresh
 * token; logout records that id in ended_sessions. RequireLiveAndOpen and RequireOpen look the id
 * up there, so one row closes all the tokens renewed from one login.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lexmoor.Backend;

/// <summary>Trades a platform access token for a session of the game server, and refreshes and ends sessions.</summary>
internal sealed class SessionService(BackendContext context) : IBackendService
{
    private const string SessionIdClaim = "sid";

    // The variables ride in the header of every later request.
    private const int MaxBodyBytes = 8 * 1024;

    private static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(2);
    /// <summary>
    /// Also sets how long LogOut keeps its row: a refresh token issued before the logout has
    /// expired by the time the row may be cleared.
    /// </summary>
    private static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(30);

    /// <summary>
    /// Refuses a token whose player is gone or whose session was logged out, with one statement that goes with the
    /// work's first (see <see cref="Transaction.Require{T}"/>).
    /// </summary>
    public static void RequireLiveAndOpen(Transaction db, TokenClaims token) =>
        db.Require<(long Live, long Ended)>(
            """
            SELECT
              (SELECT count(*) FROM players WHERE id = @checkedPlayer AND forgotten = 0 AND merged_into IS NULL) AS live,
              (SELECT count(*) FROM ended_sessions WHERE id = @checkedSession) AS ended
            """,
            new { checkedPlayer = token.Subject, checkedSession = token.Text(SessionIdClaim) },
            found =>
            {
                // Live is 0 when the player has no row, was forgotten or was merged into another;
                // this is reported ahead of a logged-out session.
                if (found.Live == 0)
                    throw ApiException.Unauthorized("The token's player no longer exists.");
                if (found.Ended > 0)
                    throw ApiException.Unauthorized("The session has been logged out.");
            }
        );

    public static void RequireOpen(Transaction db, TokenClaims token)
    {
        // SELECT 1 reads as true when the session has a row, and Find gives false when there is
        // none.
        if (db.Find<bool>("SELECT 1 FROM ended_sessions WHERE id = @id", new { id = token.Text(SessionIdClaim) }))
            throw ApiException.Unauthorized("The session has been logged out.");
    }

    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        game.Open.PostPrepared<Login>(
            "session/login",
            Access.Public,
            (_, login) =>
                Prepare(login.ServerKey, login.Id, TokenKinds.Player, token => call => LogIn(call, token, login)),
            MaxBodyBytes
        );
        game.Open.PostPrepared<Renewal>(
            "session/refresh",
            Access.Public,
            (_, renewal) =>
                Prepare(
                    renewal.ServerKey,
                    renewal.Token,
                    TokenKinds.SessionRefresh,
                    token => call => Refresh(call, token, renewal)
                ),
            MaxBodyBytes
        );
        // Logging out takes the refresh token, as refreshing does; the session id inside it is all
        // that LogOut needs to close the session token too.
        game.Open.PostPrepared<Renewal>(
            "session/logout",
            Access.Public,
            (_, renewal) =>
                Prepare(
                    renewal.ServerKey,
                    renewal.Token,
                    TokenKinds.SessionRefresh,
                    token => call => LogOut(call, token)
                ),
            MaxBodyBytes
        );
        game.Post("rpc/Test", _ => new { success = true });
    }

    private TokenPair LogIn(Call call, TokenClaims token, Login login)
    {
        // The game server is the live game's: a player signed in for another environment, such as a developer's,
        // plays there, unless this backend is a developer's itself.
        if (
            !context.Options.Development
            && token.Text(PlayerTokens.AppEnvClaim) is { } environment
            && environment != PlayerTokens.LiveEnvironment
        )
            throw ApiException.Unauthorized("The token is for another environment.");
        var playerId = RequireLive(call, token).Subject;
        if (!AccountService.Exists(call.Db, playerId))
        {
            // Without Create, a valid player who has never played gets a not-found error and no
            // account is made.
            if (!login.Create)
                throw ApiException.NotFound("The player has no game account.");
            AccountService.Create(call.Db, playerId, call.Now);
        }
        // A new id for each login keeps sessions apart, so logging out on one device leaves the
        // player's others open.
        return Issue(playerId, Guid.NewGuid().ToString(), login.Vars);
    }

    private TokenPair Refresh(Call call, TokenClaims token, Renewal renewal)
    {
        RequireOpen(call.Db, RequireLive(call, token));
        // The session id is carried over, so a later logout also reaches the tokens issued before
        // this refresh. The variables are not: they come from this request, and leaving them out
        // drops the earlier ones.
        return Issue(token.Subject, token.Text(SessionIdClaim), renewal.Vars);
    }

    private static RpcReply LogOut(Call call, TokenClaims token)
    {
        RequireLive(call, token);
        // Expired rows of all players are cleared on the way. The upsert lets a repeated logout
        // succeed and moves the expiry on, where a plain insert would fail on the duplicate id.
        call.Db.Execute(
            """
            DELETE FROM ended_sessions WHERE expires_at < @now;
            INSERT INTO ended_sessions VALUES (@id, @expiresAt) ON CONFLICT (id) DO UPDATE SET expires_at = excluded.expires_at;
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

    // The key and the signature are checked before the transaction, alongside other requests.
    private ValueTask<Func<Call, object>> Prepare(
        string serverKey,
        string token,
        string kind,
        Func<TokenClaims, Func<Call, object>> handle
    )
    {
        // The comparison takes the same time wherever two keys of equal length differ, so timing
        // does not tell how much of a guess was right. It comes before the token check, so a wrong
        // key gets this error whatever the token.
        if (
            !CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(serverKey),
                Encoding.UTF8.GetBytes(context.GameKeys.ServerKey)
            )
        )
            throw ApiException.Unauthorized("The server key is wrong.");
        // Calling handle here only binds the verified claims; the function it returns does the
        // database work later.
        return ValueTask.FromResult(handle(context.Tokens.Require(token, kind)));
    }

    /// <summary>
    /// Hands the token back so that callers can chain on it. The signature alone cannot show that a
    /// player was removed after the token was issued.
    /// </summary>
    private static TokenClaims RequireLive(Call call, TokenClaims token) =>
        Players.IsLive(call.Db, token.Subject)
            ? token
            : throw ApiException.Unauthorized("The token's player no longer exists.");

    private TokenPair Issue(string playerId, string? sessionId, Dictionary<string, string>? vars)
    {
        var claims = new Dictionary<string, object?> { [SessionIdClaim] = sessionId, ["vars"] = vars };
        return new TokenPair(
            context.Tokens.Prepare(TokenKinds.Session, playerId, SessionLifetime, claims),
            context.Tokens.Prepare(TokenKinds.SessionRefresh, playerId, RefreshLifetime, claims)
        );
    }

    /// <summary>
    /// Id holds the platform access token, not a player id; the player is the subject of that
    /// token.
    /// </summary>
    private sealed record Login(string ServerKey, string Id, bool Create, Dictionary<string, string>? Vars = null);

    private sealed record Renewal(string ServerKey, string Token, Dictionary<string, string>? Vars = null);

    private sealed record TokenPair(PendingToken Token, PendingToken RefreshToken);
}
