/*
 * Reading resolves the text through ScreenId.Get, so it gives a registered instance and never
 * creates an id.
 */
using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>Reads and writes a screen id as its text.</summary>
public sealed class ScreenIdConverter : JsonConverter<ScreenId>
{
    /// <summary>
    /// JSON null gives null; unknown text throws KeyNotFoundException, and a number fails the cast.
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
