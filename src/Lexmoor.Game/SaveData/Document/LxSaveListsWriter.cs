using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>
/// Writes the save's lists of numbers and flags, and its tables of counts and of lost words by name, as the serializer would, without
/// boxing each entry. These are the records that grow with the levels won and the words found, one entry each (the
/// stars and the bonus goal of every level won, a book's words), and the save is written every second of play, so
/// boxing them made each save's garbage grow with the player's past. Reading is left to the serializer.
/// </summary>
internal sealed class LxSaveListsWriter : JsonConverter
{
    public static LxSaveListsWriter Instance { get; } = new();

    public override bool CanRead => false;

    /// <summary>Whether this writes values of the type.</summary>
    public static bool Writes(Type type) =>
        type == typeof(List<int>)
        || type == typeof(List<long>)
        || type == typeof(List<bool>)
        || type == typeof(Dictionary<string, int>)
        || type == typeof(Dictionary<string, LxLostWordState>);

    public override bool CanConvert(Type objectType) => Writes(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            case List<int> numbers:
                writer.WriteStartArray();
                foreach (var number in numbers)
                    writer.WriteValue(number);
                writer.WriteEndArray();
                break;
            case List<long> numbers:
                writer.WriteStartArray();
                foreach (var number in numbers)
                    writer.WriteValue(number);
                writer.WriteEndArray();
                break;
            case List<bool> flags:
                writer.WriteStartArray();
                foreach (var flag in flags)
                    writer.WriteValue(flag);
                writer.WriteEndArray();
                break;
            case Dictionary<string, int> counts:
                writer.WriteStartObject();
                foreach (var (name, count) in counts)
                {
                    writer.WritePropertyName(name);
                    writer.WriteValue(count);
                }
                writer.WriteEndObject();
                break;
            // A book's words, by the number of their state, as the serializer writes an enumeration.
            case Dictionary<string, LxLostWordState> words:
                writer.WriteStartObject();
                foreach (var (word, state) in words)
                {
                    writer.WritePropertyName(word);
                    writer.WriteValue((int)state);
                }
                writer.WriteEndObject();
                break;
            default:
                throw new JsonSerializationException($"{value?.GetType().Name ?? "null"} is not written here.");
        }
    }

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException("The serializer reads these itself.");
}
