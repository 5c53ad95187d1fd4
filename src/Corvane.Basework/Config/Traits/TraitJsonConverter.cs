/*
 * Converts traits to and from JSON objects that hold an id and a bare value, with no type name.
 * Writing picks the JSON kind from the record's type, and reading picks the record from the JSON
 * kind, so the two switches must stay in step when a trait type is added. Reading first loads the
 * whole object with date parsing off, then checks id and value.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Basework;

/// <summary>Writes a trait as its id and value, and reads its type off the value: 5 is a count, 5.0 a ratio.</summary>
public sealed class TraitJsonConverter : JsonConverter<Trait>
{
    public override void WriteJson(JsonWriter writer, Trait? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        // The numeric kind carries the type: a DoubleTrait of 5 is written as 5.0 and so comes
        // back as a DoubleTrait, not an IntTrait.
        var json = value switch
        {
            IntTrait trait => new JValue(trait.Value),
            DoubleTrait trait => new JValue(trait.Value),
            StringTrait trait => new JValue(trait.Value),
            BoolTrait trait => new JValue(trait.Value),
            _ => throw new JsonSerializationException("Unknown trait type: " + value.GetType().Name),
        };
        new JObject { [Trait.TRAIT_ID] = value.TraitId, [Trait.VALUE] = json }.WriteTo(writer);
    }

    public override Trait? ReadJson(
        JsonReader reader,
        Type objectType,
        Trait? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var json = LoadVerbatim(reader);
        // A JSON null id turns into empty text here and is rejected along with a missing one.
        if (json[Trait.TRAIT_ID]?.ToString() is not { Length: > 0 } id)
            throw new JsonSerializationException("Trait must have a non-null, non-empty 'traitId' property");
        // Only an absent property is a C# null and throws; an explicit JSON null is a token and
        // becomes a StringTrait with a null Value.
        var value = json[Trait.VALUE] ?? throw new JsonSerializationException("Trait must have a 'value' property");
        return value.Type switch
        {
            JTokenType.Integer when value is JValue { Value: long number and >= int.MinValue and <= int.MaxValue } =>
                new IntTrait(id, (int)number),
            JTokenType.Integer => throw new JsonSerializationException($"Integer value {value} is outside int range"),
            JTokenType.Float => new DoubleTrait(id, (double)value),
            JTokenType.String or JTokenType.Null => new StringTrait(id, (string?)value),
            JTokenType.Boolean => new BoolTrait(id, (bool)value),
            _ => throw new JsonSerializationException($"Unsupported trait value type: {value.Type}"),
        };
    }

    // A string value that looks like a date is still a label: the caller's reader must not turn it into a date.
    private static JObject LoadVerbatim(JsonReader reader)
    {
        var dates = reader.DateParseHandling;
        reader.DateParseHandling = DateParseHandling.None;
        try
        {
            return JObject.Load(reader);
        }
        finally
        {
            // The reader is shared with the rest of the document, so its setting is put back even
            // when Load throws.
            reader.DateParseHandling = dates;
        }
    }
}
