/*
 * Converts screen ids and transition codes to and from JSON text, singly or in arrays. The single
 * converters turn text into an id through the type's Get and write its Value back. The array
 * converters share IdArrays, which walks the tokens and is given the Get to apply to each string.
 * A JSON null reads as null and a null value writes as null in all four.
 */
using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>Reads and writes a screen id as its text.</summary>
public sealed class ScreenIdConverter : JsonConverter<ScreenId>
{
    /// <summary>
    /// Null is tested first so that Get is never handed the missing value of a null token; a number
    /// fails in the cast to string.
    /// </summary>
    public override ScreenId? ReadJson(
        JsonReader reader,
        Type objectType,
        ScreenId? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => reader.TokenType == JsonToken.Null ? null : ScreenId.Get((string)reader.Value!);

    public override void WriteJson(JsonWriter writer, ScreenId? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.Value);
}

/// <summary>Reads and writes a transition code as its text.</summary>
public sealed class TransitionCodeConverter : JsonConverter<TransitionCode>
{
    public override TransitionCode? ReadJson(
        JsonReader reader,
        Type objectType,
        TransitionCode? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => reader.TokenType == JsonToken.Null ? null : TransitionCode.Get((string)reader.Value!);

    public override void WriteJson(JsonWriter writer, TransitionCode? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.Value);
}

/// <summary>Reads an array of screen ids, stepping over anything that is not text.</summary>
public sealed class ScreenIdArrayConverter : JsonConverter<ScreenId[]>
{
    public override ScreenId[]? ReadJson(
        JsonReader reader,
        Type objectType,
        ScreenId[]? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => IdArrays.Read(reader, ScreenId.Get);

    /// <summary>
    /// A null array passes through the conditional Select as null, which Write turns into a JSON
    /// null.
    /// </summary>
    public override void WriteJson(JsonWriter writer, ScreenId[]? value, JsonSerializer serializer) =>
        IdArrays.Write(writer, value?.Select(id => id.Value));
}

/// <summary>Reads an array of transition codes, stepping over anything that is not text.</summary>
public sealed class TransitionCodeArrayConverter : JsonConverter<TransitionCode[]>
{
    public override TransitionCode[]? ReadJson(
        JsonReader reader,
        Type objectType,
        TransitionCode[]? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => IdArrays.Read(reader, TransitionCode.Get);

    public override void WriteJson(JsonWriter writer, TransitionCode[]? value, JsonSerializer serializer) =>
        IdArrays.Write(writer, value?.Select(code => code.Value));
}

/// <summary>
/// Holds the token handling common to both array converters, which differ only in the function that
/// makes an id from text.
/// </summary>
internal static class IdArrays
{
    public static T[]? Read<T>(JsonReader reader, Func<string, T> get)
    {
        // Keeps null apart from an empty array, which comes back with no items.
        if (reader.TokenType == JsonToken.Null)
            return null;
        var items = new List<T>();
        var depth = 0;
        // The reader already stands on the opening token when a converter is called, so the body
        // runs before the first Read; reading first would skip the StartArray and leave depth at
        // 0.
        do
        {
            switch (reader.TokenType)
            {
                case JsonToken.StartArray:
                    depth++;
                    break;
                case JsonToken.EndArray:
                    // Returns with the reader still on the closing bracket, where the serializer
                    // expects a converter to stop.
                    return [.. items];
                case JsonToken.String when depth > 0:
                    // Order and duplicates are kept: ["a", 5, "b", "a"] gives three items, the
                    // number matching no case.
                    items.Add(get((string)reader.Value!));
                    break;
            }
        } while (reader.Read());
        // Reached only when the input ends before a closing bracket; what was gathered so far is
        // returned.
        return [.. items];
    }

    public static void Write(JsonWriter writer, IEnumerable<string>? values)
    {
        // Mirrors Read: null is written as null, while an empty sequence becomes an empty array.
        if (values is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        foreach (var value in values)
            writer.WriteValue(value);
        writer.WriteEndArray();
    }
}
