/*
 * Keeps a JSON value of any shape in a string property, and writes it back either quoted or raw,
 * as serializeAsJson says. Reading is the same in both modes.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Holds any JSON value as text: a string as its content, anything else as compact JSON.</summary>
public sealed class JsonToStringConverter(bool serializeAsJson) : JsonConverter
{
    /// <summary>
    /// Json.NET calls this constructor when an attribute names the converter without arguments.
    /// </summary>
    public JsonToStringConverter()
        : this(serializeAsJson: false) { }

    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType is JsonToken.Null or JsonToken.String)
            return reader.Value;

        var text = new StringWriter(CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text);
        var depth = reader.Depth;
        // Copies tokens until the depth is back at its start, leaving the reader on the value's
        // last token, as Json.NET expects. For {"a":1} the depths run 0, 1, 1, 0; a scalar such as
        // 5 takes one pass.
        do
        {
            // As a double, 1.10 would be written as 1.1, so the reader's own number text is used.
            if (reader is VerbatimJsonReader { TokenType: JsonToken.Float } verbatim)
                writer.WriteRawValue(verbatim.NumberText);
            else
                writer.WriteToken(reader, writeChildren: false);
        } while (
            (reader.Depth > depth || reader.TokenType is JsonToken.StartObject or JsonToken.StartArray) && reader.Read()
        );
        return text.ToString();
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // The raw text is not checked by the writer, so it must already be valid JSON.
        if (serializeAsJson && value is string json)
            writer.WriteRawValue(json);
        else
            writer.WriteValue(value);
    }
}
