namespace Corvane.Basework;

/// <summary>Reads a reply as JSON, or hands it over as it is when text was asked for.</summary>
public sealed class ResponseDeserializer : IResponseDeserializer
{
    public T? Deserialize<T>(string text)
    {
        if (typeof(T).IsPrimitive)
            throw BwClientExceptions.From(
                "BW_INVALID_WEB_RESPONSE_TYPE",
                "Unsupported Web Response Type: " + typeof(T).Name
            );
        if (typeof(T) == typeof(string))
            return (T)(object)text;

        try
        {
            return VerbatimJsonReader.Deserialize<T>(text);
        }
        catch (Exception error)
        {
            // Replies hold access tokens, and the reader's message may quote one.
            CoreLog.LogWarning(
                $"Failed to deserialize ${typeof(T).Name} with data\n<{text.Length} characters>\nDetails:{Redaction.Tokens(error.Message)}"
            );
            throw;
        }
    }
}
