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

    /// <summary>Decodes unpadded Base64url, as the parts of a token are written; standard Base64 is read as well.</summary>
    public static byte[] Base64UrlDecodeBytes(string? input)
    {
        if (input is null)
            throw new ArgumentException("Param, input, was null");
        var text = input.Replace('-', '+').Replace('_', '/');
        return Convert.FromBase64String(text.PadRight(text.Length + (4 - text.Length % 4) % 4, '='));
    }

    public static string Base64UrlDecodeString(string? input) => Encoding.UTF8.GetString(Base64UrlDecodeBytes(input));
}
