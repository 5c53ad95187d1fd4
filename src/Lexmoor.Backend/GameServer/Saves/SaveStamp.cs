using System.Text;
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>
/// The stamp that the game puts in its save document: the run of the game that wrote it, and how many writes that run's
/// line of saves had seen. Of two saves of one run the higher count is the later, and holds all the earlier one did.
/// </summary>
/// <remarks>
/// The save record's own version names the document's format, the same for every write of one release, so it cannot
/// tell an earlier write from a later one; the stamp can.
/// </remarks>
internal sealed record SaveStamp(string Writer, long Count)
{
    private const int MaxWriterLength = 64;

    /// <summary>The stamp of a save document; null when it has none, as the saves of older releases.</summary>
    public static SaveStamp? Of(string document)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(document));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isStamp = reader.ValueTextEquals("SaveStamp");
                reader.Read();
                if (isStamp)
                    return reader.TokenType == JsonTokenType.StartObject ? Read(ref reader) : null;
                reader.Skip();
            }
        }
        catch (JsonException)
        {
            // Not a document the game wrote: it has no stamp to go by.
        }
        return null;
    }

    private static SaveStamp? Read(ref Utf8JsonReader reader)
    {
        (string? writer, long? count) = (null, null);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            if (name == "Writer" && reader.TokenType == JsonTokenType.String)
                writer = reader.GetString();
            else if (name == "Count" && reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var number))
                count = number;
            else
                reader.Skip();
        }
        return writer is { Length: > 0 and <= MaxWriterLength } && count is { } n ? new SaveStamp(writer, n) : null;
    }
}
