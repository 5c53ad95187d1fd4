using System.Buffers.Text;
using System.Text;
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Readers for what the platform service sends.</summary>
public static class NetworkHelpers
{
    /// <summary>A readable account of a failed request, or null when its reply was empty.</summary>
    public static string? GetBwErrorResponseMessageFromRequest(WebRequest request)
    {
        var text = request.Text;
        if (text.Length == 0)
            return null;
        try
        {
            return JsonConvert.DeserializeObject<ErrorResponse>(text)?.ErrorMessage is { } error
                ? $"{error.Name}: {error.Message}"
                : $"{request.Error}\n{text}";
        }
        catch (JsonException error)
        {
            return $"{request.Error}\n{text}\nAdditional Exception Deserializing error message: {error.Message}";
        }
    }

    public static byte[] Base64UrlDecodeBytes(string input) => Base64Url.DecodeFromChars(input);

    public static string Base64UrlDecodeString(string input) => Encoding.UTF8.GetString(Base64UrlDecodeBytes(input));
}
