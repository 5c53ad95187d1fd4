using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>A token read for the client's own bookkeeping. Its signature is the server's to check.</summary>
public class JwtToken<TPayload> : IJwtAuthBearer
    where TPayload : JwtTokenPayload
{
    protected const string InvalidHeader = "JWT Access Token: Invalid Token header found during deserialization.";

    public JwtToken(string token)
    {
        Raw = token;
        try
        {
            if (token.Split('.') is not [var header, var payload, var signature])
                throw Malformed("Invalid JWT Access Token");
            // The signature is decoded first, so that a bad one is reported before any empty part.
            var signatureBytes = NetworkHelpers.Base64UrlDecodeBytes(signature);
            Require(header.Length > 0, "JWT Access Token header was null or empty");
            Require(payload.Length > 0, "JWT Access Token payload was null or empty");
            Require(signatureBytes.Length > 0, "JWT Access Token signature bytes are null or empty");
            // Both parts are read before either is judged, so that unreadable JSON in either is reported first.
            var (readHeader, readPayload) = (Decode<JwtTokenHeader>(header), Decode<TPayload>(payload));
            Header = readHeader ?? throw Malformed("JWT Access Token header is null");
            Payload = readPayload ?? throw Malformed("JWT Access Token payload is null");
            Require("jwt".Equals(Header.Typ, StringComparison.OrdinalIgnoreCase), InvalidHeader);
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            throw BwClientExceptions.FromException(error);
        }
    }

    public string Raw { get; }
    public JwtTokenHeader Header { get; }
    public TPayload Payload { get; }
    public string? AppId => Payload.Aud;
    public string? Issuer => Payload.Iss;

    public virtual void RequestWasUnauthorized() { }

    protected static void Require(bool condition, string message)
    {
        if (!condition)
            throw Malformed(message);
    }

    private static BwException Malformed(string message) =>
        BwClientExceptions.FromException(BwClientExceptions.From("DeserializeToken", message));

    private static T? Decode<T>(string segment) =>
        JsonConvert.DeserializeObject<T>(NetworkHelpers.Base64UrlDecodeString(segment));
}
