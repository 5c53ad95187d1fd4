using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Corvane.Basework.Tests;

/// <summary>Player tokens made from their claims, for what reads a token without checking its signature.</summary>
public static class Tokens
{
    public static PlayerAccessToken Player(
        string appId = "lexmoor",
        string appEnv = "prod",
        IReadOnlyDictionary<string, string>? vars = null
    )
    {
        var header = new { alg = "RS256", typ = "JWT" };
        var claims = new Dictionary<string, object>
        {
            ["sub"] = "player-1",
            ["did"] = "device-1",
            ["aud"] = appId,
            ["app_env"] = appEnv,
        };
        if (vars is not null)
            claims["bw"] = vars;
        return new PlayerAccessToken(Part(header) + "." + Part(claims) + "." + Part("signature"));
    }

    private static string Part(object value) =>
        Base64Url.EncodeToString(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(value)));
}
