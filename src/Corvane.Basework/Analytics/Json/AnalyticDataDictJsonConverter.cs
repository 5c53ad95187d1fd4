/*
 * Turns a dictionary of event values into a JSON object and back. It handles the braces and names,
 * AnalyticDataJsonConverter handles the values, and the two call each other for nested data. The
 * overrides forward to static methods that need no serializer. Reading expects the reader to be on
 * the object's first token already.
 */
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Writes event data as a JSON object without its empty entries, and reads it back.</summary>
public sealed class AnalyticDataDictJsonConverter : JsonConverter<AnalyticDataDict>
{
    public override void WriteJson(JsonWriter writer, AnalyticDataDict? value, JsonSerializer serializer) =>
        WriteJson(writer, value);

    public override AnalyticDataDict ReadJson(
        JsonReader reader,
        Type objectType,
        AnalyticDataDict? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        // JSON null therefore yields the existing dictionary unchanged, or an empty one, rather
        // than null.
        var dict = (hasExistingValue ? existingValue : null) ?? [];
        PopulateFromJson(reader, dict);
        return dict;
    }

    /// <summary>A dictionary without entries is written as null.</summary>
    public static void WriteJson(JsonWriter writer, IEnumerable<KeyValuePair<string, AnalyticData>>? pairs)
    {
        // The test counts entries, not values: a dictionary whose only entry holds null comes out
        // as {}, one with no entries as null.
        if (pairs?.ToArray() is not { Length: > 0 } snapshot)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        WriteProperties(writer, snapshot);
        writer.WriteEndObject();
    }

    /// <summary>
    /// The caller must have opened the object. A null value loses its name too, but an empty nested
    /// dictionary isn't null, so its name is written, followed by null.
    /// </summary>
    public static void WriteProperties(JsonWriter writer, IEnumerable<KeyValuePair<string, AnalyticData>> pairs)
    {
        foreach (var (key, entry) in pairs)
        {
            if (entry.Value is null)
                continue;
            writer.WritePropertyName(key);
            AnalyticDataJsonConverter.WriteJson(writer, entry.Value);
        }
    }

    /// <summary>Leaves the reader on the last token it consumed, the null included.</summary>
    public static void PopulateFromJson(JsonReader reader, IDictionary<string, AnalyticData> into)
    {
        if (reader.TokenType == JsonToken.Null)
            return;
        Expect(reader, JsonToken.StartObject);
        while (reader.Read() && reader is { TokenType: JsonToken.PropertyName, Value: string key })
        {
            reader.Read();
            // Passing the old value on lets nested data merge: {a:{x:1}, c:4} read with
            // {"a":{"y":2}} becomes {a:{x:1, y:2}, c:4}. A plain value replaces the old one.
            into.TryGetValue(key, out var existing);
            into[key] = AnalyticDataJsonConverter.ReadJson(reader, existing.Value);
        }
        Expect(reader, JsonToken.EndObject);
    }

    private static void Expect(JsonReader reader, JsonToken token)
    {
        if (reader.TokenType != token)
            throw new JsonSerializationException($"Unexpected token {reader.TokenType} when reading ADataDict");
    }
}
