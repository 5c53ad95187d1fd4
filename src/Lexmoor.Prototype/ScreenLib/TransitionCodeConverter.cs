/*
 * Text is looked up through TransitionCode.Get, so a code must be registered before JSON can name
 * it.
 */
using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>Reads and writes a transition code as its text.</summary>
public sealed class TransitionCodeConverter : JsonConverter<TransitionCode>
{
    /// <summary>
    /// Null passes through as null; text that is not registered throws KeyNotFoundException, and a
    /// numeric token fails the cast.
    /// </summary>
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
