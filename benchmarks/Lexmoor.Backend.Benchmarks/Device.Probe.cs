/*
 * Builds the login request's body, which LoginCall sends, and reads the device's ids back out of
 * the player token that login stored.
 */
using System.Text.Json.Nodes;

internal sealed partial class Device
{
    public string InstallId => _installId;

    /// <summary>
    /// Needs a login first: until then the token is empty and Claim throws on its missing second
    /// part.
    /// </summary>
    public string PlayerId => Claim(_playerToken, "sub");

    /// <summary>The device's own id on the server, as its player token names it.</summary>
    public string DeviceId => Claim(_playerToken, "did");

    /// <summary>A device that has not logged in yet.</summary>
    public static Device Fresh(string serverKey) => new(serverKey);

    public JsonObject LoginBody(string createAccount, string? lastPlayerToken)
    {
        var body = new JsonObject
        {
            ["deviceIds"] = new JsonObject { ["androidId"] = _secret, ["installId"] = _installId },
            ["deviceDetails"] = new JsonObject { ["appVersion"] = "1.2.3", ["appPlatform"] = "desktop" },
            ["createAccount"] = createAccount,
        };
        // Left out on a first login, when LoginCall passes null because no token is held yet.
        if (lastPlayerToken is not null)
            body["lastPlayerToken"] = lastPlayerToken;
        return body;
    }

    private static string Claim(string token, string name)
    {
        var payload = token.Split('.')[1].Replace('-', '+').Replace('_', '/');
        // Convert needs the padding that base64url drops: 6 characters gain two, 7 gain one, 8
        // none.
        payload = payload.PadRight(payload.Length + (4 - payload.Length % 4) % 4, '=');
        return JsonNode.Parse(Convert.FromBase64String(payload))![name]!.GetValue<string>();
    }
}
