/*
 * Maps single event values to JSON and back, recursing through dictionaries and lists. Writing
 * picks a form by the value's runtime type and hands dictionaries to
 * AnalyticDataDictJsonConverter, which calls back for their entries. Reading picks by the reader's
 * current token and fills an existing container in place where the kinds match. Enums are written
 * as text, so reading gives back a string.
 */
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Writes and reads one event value; reading merges into an existing dictionary or list.</summary>
public sealed class AnalyticDataJsonConverter : JsonConverter<AnalyticData>
{
    public override void WriteJson(JsonWriter writer, AnalyticData value, JsonSerializer serializer) =>
        WriteJson(writer, value.Value);

    public override AnalyticData ReadJson(
        JsonReader reader,
        Type objectType,
        AnalyticData existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => ReadJson(reader, hasExistingValue ? existingValue.Value : null);

    public static void WriteJson(JsonWriter writer, object? analyticValue)
    {
        // A boxed enum doesn't match int, so it reaches its own case whatever its underlying type.
        // A type not listed, such as decimal, throws, and part of the JSON may have been written
        // by then.
        switch (analyticValue)
        {
            case IEnumerable<KeyValuePair<string, AnalyticData>> pairs:
                AnalyticDataDictJsonConverter.WriteJson(writer, pairs);
                break;
            case IEnumerable<AnalyticData> values:
                WriteJson(writer, values);
                break;
            case DateTime date:
                writer.WriteValue(BWHelpers.GetTimestamp(date));
                break;
            // ToString gives the member's name, or the number as text where no member has that
            // value.
            case Enum member:
                writer.WriteValue(member.ToString());
                break;
            case null or string or int or long or float or double or bool:
                writer.WriteValue(analyticValue);
                break;
            default:
                throw new NotSupportedException(
                    $"Type {analyticValue.GetType().FullName} is not supported in the AData serializer."
                );
        }
    }

    /// <summary>
    /// Null items are written as null, unlike null entries of a dictionary, so the others keep
    /// their positions.
    /// </summary>
    public static void WriteJson(JsonWriter writer, IEnumerable<AnalyticData> values)
    {
        writer.WriteStartArray();
        foreach (var value in values)
            WriteJson(writer, value.Value);
        writer.WriteEndArray();
    }

    /// <summary>
    /// The reader must already be on the value's first token. An existing value of another kind
    /// counts as none, and a JSON null replaces whatever was there.
    /// </summary>
    public static AnalyticData ReadJson(JsonReader reader, object? existingValue) =>
        reader.TokenType switch
        {
            JsonToken.Null => AnalyticData.Null,
            JsonToken.StartObject => ReadObject(reader, existingValue as AnalyticDataDict ?? []),
            JsonToken.StartArray => ReadArray(reader, existingValue as List<AnalyticData> ?? []),
            // A value keeps the kind that the reader gives it. A text reader gives only 64-bit integers and doubles;
            // one over values built in code may give an int, kept as an int, or a single float, which is refused.
            JsonToken.Boolean
            or JsonToken.Float
            or JsonToken.Integer
            or JsonToken.String
            or JsonToken.Date when reader.Value is string or bool or long or double or int or DateTime =>
                new AnalyticData(reader.Value),
            _ => throw new JsonSerializationException(
                "Unexpected token when reading AData, expected StartObject, StartArray, Boolean, Float, Integer or "
                    + $"String, was {reader.TokenType}."
            ),
        };

    private static AnalyticData ReadObject(JsonReader reader, AnalyticDataDict into)
    {
        AnalyticDataDictJsonConverter.PopulateFromJson(reader, into);
        return into;
    }

    /// <summary>
    /// Merges by position and keeps any surplus: [1, {x:1}, 3] read with [5, {"y":2}] becomes [5,
    /// {x:1, y:2}, 3]. The reader enters on StartArray, so the first Read reaches the first item.
    /// </summary>
    private static AnalyticData ReadArray(JsonReader reader, List<AnalyticData> into)
    {
        for (var i = 0; reader.Read() && reader.TokenType != JsonToken.EndArray; i++)
        {
            if (i < into.Count)
                into[i] = ReadJson(reader, into[i].Value);
            else
                into.Add(ReadJson(reader, null));
        }
        return into;
    }
}
