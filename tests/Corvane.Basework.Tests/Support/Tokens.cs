using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Corvane.Basework.Tests;

/// <summary>Player tokens made from their claims, for what reads a token without checking its signature.</summary>
public static class Tokens
{
    /// <summary>A claim given as null is left out.</summary>
    public static PlayerAccessToken Player(
        string? appId = "lexmoor",
        string appEnv = "prod",
        IReadOnlyDictionary<string, string>? vars = null,
        IReadOnlyDictionary<string, string>? identities = null,
        string playerId = "player-1",
        DateTimeOffset? expires = null
    )
    {
        var header = new { alg = "RS256", typ = "JWT" };
        var claims = new Dictionary<string, object?>
        {
            ["sub"] = playerId,
            ["did"] = "device-1",
            ["aud"] = appId,
            ["app_env"] = appEnv,
            ["bw"] = vars,
            ["identities"] = identities,
            ["exp"] = expires?.ToUnixTimeSeconds(),
        };
        foreach (var absent in claims.Where(claim => claim.Value is null).ToList())
            claims.Remove(absent.Key);
        return new PlayerAccessToken(Part(header) + "." + Part(claims) + "." + Part("signature"));
    }

    private static string Part(object value) =>
        Base64Url.EncodeToString(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(value)));
}
