/*
 * Turns an auth token and a refresh token into a session whose user, variables and expiry come
 * from the claims inside them. FromTokens is the way in: the private constructor decodes both
 * tokens at once, so one unreadable token means no session at all. The claims are not decoded
 * again; only the expiry answers change, as the clock moves.
 */
using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using Motor;

namespace Lexmoor.Services;

/// <summary>A login to the game server. All that it knows is read from its two tokens.</summary>
public sealed class ServerSession
{
    private readonly Claims _auth;
    private readonly Claims _refresh;

    private ServerSession(string authToken, string refreshToken)
    {
        (AuthToken, RefreshToken) = (authToken, refreshToken);
        (_auth, _refresh) = (Decode(authToken), Decode(refreshToken));
    }

    public string AuthToken { get; }
    public string RefreshToken { get; }
    public string UserId => _auth.Sub;
    public IReadOnlyDictionary<string, string> Vars => _auth.Vars ?? [];
    public bool IsExpired => IsExpiredAt(Time.UtcNow);
    public bool IsRefreshExpired => _refresh.IsExpiredAt(Time.UtcNow);

    /// <summary>Null when the texts are not tokens.</summary>
    public static ServerSession? FromTokens(string authToken, string refreshToken)
    {
        try
        {
            return new ServerSession(authToken, refreshToken);
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return null;
        }
    }

    public bool IsExpiredAt(DateTime utc) => _auth.IsExpiredAt(utc);

    /// <summary>
    /// Reads the middle of three dot-separated parts as Base64Url, then UTF-8, then JSON. "a.b" has
    /// two parts and throws the FormatException that FromTokens turns into null.
    /// </summary>
    private static Claims Decode(string token) =>
        token.Split('.') is [_, var claims, _]
            ? ServerJson.Read<Claims>(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(claims)))
            : throw new FormatException("A token has three parts.");

    internal sealed record Claims(string Sub, long Exp, Dictionary<string, string>? Vars)
    {
        /// <summary>
        /// Exp counts seconds from 1970 in UTC, and the comparison is strict: with Exp 1000,
        /// 00:16:40 on that first day is not yet expired, but half a second later is. Subtraction
        /// ignores a DateTime's kind, so a local time would shift the answer by its offset.
        /// </summary>
        public bool IsExpiredAt(DateTime utc) => (utc - DateTime.UnixEpoch).TotalSeconds > Exp;
    }
}
