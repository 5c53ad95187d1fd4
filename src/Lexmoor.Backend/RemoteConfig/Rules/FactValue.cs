using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>The value of a variable or a trait: an int, a double, a string, a bool, an array of such values, or nothing.</summary>
[JsonConverter(typeof(Converter))]
internal readonly record struct FactValue(object? Value)
{
    public double? Number =>
        Value switch
        {
            int whole => whole,
            double number => number,
            _ => null,
        };

    public FactValue[] Items => Value as FactValue[] ?? [];

    public bool IsSameAs(FactValue other) => Number is { } number ? number == other.Number : Equals(Value, other.Value);

    private sealed class Converter : JsonConverter<FactValue>
    {
        public override FactValue Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            object? value = reader.TokenType switch
            {
                JsonTokenType.Number when reader.TryGetInt32(out var whole) => whole,
                JsonTokenType.Number when reader.TryGetDouble(out var number) && double.IsFinite(number) => number,
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
                JsonTokenType.StartArray => JsonSerializer.Deserialize<FactValue[]>(ref reader, options),
                _ => null,
            };
            // An object is nothing that a rule could test. The serialiser has buffered all of it.
            reader.TrySkip();
            return new FactValue(value);
        }

        public override void Write(Utf8JsonWriter writer, FactValue fact, JsonSerializerOptions options)
        {
            // The client tells a double from an int by its fraction.
            if (fact.Value is double number && double.IsInteger(number))
                writer.WriteRawValue(number.ToString("F1", CultureInfo.InvariantCulture));
            else
                JsonSerializer.Serialize(writer, fact.Value, options);
        }
    }
}
