/*
 * Converts ad references to and from a plain JSON string holding the name; a JSON null is read as
 * a reference with an empty name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.AdMediation.DebugPanels;

/// <summary>Writes an ad reference as its name, also where it keys a map.</summary>
internal sealed class AdReferenceByName : JsonConverter<AdReference>
{
    public override AdReference Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(reader.GetString() ?? "");

    public override void Write(Utf8JsonWriter writer, AdReference value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Name);

    /// <summary>
    /// Dictionary keys take this path instead of Read; without the property-name pair,
    /// System.Text.Json could not use this converter for keys.
    /// </summary>
    public override AdReference ReadAsPropertyName(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options
    ) => new(reader.GetString() ?? "");

    public override void WriteAsPropertyName(Utf8JsonWriter writer, AdReference value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value.Name);
}
