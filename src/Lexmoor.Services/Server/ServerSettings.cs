using Motor;

namespace Lexmoor.Services;

/// <summary>Where the backend is and how the game names itself to it. Whoever starts the game sets both.</summary>
public static class ServerSettings
{
    public const string AddressKey = "server.url";
    public const string AppTokenKey = "server.appToken";

    // Nothing listens on this port, so every request fails at once.
    private const string NoServer = "http://127.0.0.1:1";

    // Well-formed, so that the game boots without a backend, but signed by nobody.
    private static readonly string UnsignedAppToken = string.Join(
        '.',
        Encode("""{"alg":"none","typ":"JWT"}"""),
        Encode("""{"aud":"lexmoor","iss":"bw-services-prod-offline"}"""),
        Encode("unsigned")
    );

    /// <summary>In normal form, ending in a slash.</summary>
    public static Uri Address => new(Settings.Get(AddressKey, NoServer).TrimEnd('/') + "/");

    public static string AppToken => Settings.Get(AppTokenKey, UnsignedAppToken);

    private static string Encode(string text) =>
        System.Buffers.Text.Base64Url.EncodeToString(System.Text.Encoding.UTF8.GetBytes(text));
}
