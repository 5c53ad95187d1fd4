using System.Globalization;
using System.Reflection;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>Holds any JSON value as text: a string as its content, anything else as compact JSON.</summary>
public sealed class JsonToStringConverter(bool serializeAsJson) : JsonConverter
{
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
        do
        {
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
        if (serializeAsJson && value is string json)
            writer.WriteRawValue(json);
        else
            writer.WriteValue(value);
    }
}

/// <summary>Writes an answer with each variant's data embedded as JSON rather than quoted.</summary>
public sealed class DataAsJsonContractResolver : ReflectionContractResolver
{
    public static DataAsJsonContractResolver Instance { get; } = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member.DeclaringType == typeof(VariantEntry) && member.Name == nameof(VariantEntry.Data))
            property.Converter = new JsonToStringConverter(serializeAsJson: true);
        return property;
    }
}
