using System.Globalization;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lexmoor.Services;

/// <summary>The game server's JSON: exact lowerCamelCase keys, no nulls, enums as names and 64-bit numbers as text.</summary>
/// <remarks>
/// A member named <c>XDecoded</c> travels under the key of <c>X</c>, which is its convenient accessor and is not written.
/// This is not the JSON library of the save, because that one cannot match keys by case.
/// </remarks>
public static class ServerJson
{
    public const string WireMemberSuffix = "Decoded";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(), new Int64AsText() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReplaceAccessors } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The text of <see cref="Write"/>, in UTF-8, without making the text first.</summary>
    public static byte[] WriteUtf8(object record) => JsonSerializer.SerializeToUtf8Bytes(record, Options);

    /// <exception cref="JsonException">The text is missing, or is not such a record.</exception>
    public static T Read<T>(string? json) =>
        JsonSerializer.Deserialize<T>(json ?? "null", Options) ?? throw new JsonException("There is no value.");

    private static void ReplaceAccessors(JsonTypeInfo type)
    {
        var wireMembers = type.Properties.Where(member =>
            member.AttributeProvider is PropertyInfo property
            && property.Name.EndsWith(WireMemberSuffix, StringComparison.Ordinal)
        );
        foreach (var member in wireMembers.ToList())
        {
            var key = member.Name[..^WireMemberSuffix.Length];
            if (type.Properties.FirstOrDefault(other => other.Name == key) is { } accessor)
                type.Properties.Remove(accessor);
            member.Name = key;
        }
    }

    private sealed class Int64AsText : JsonConverter<long>
    {
        public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number)
                return reader.GetInt64();
            return long.TryParse(reader.GetString(), CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new JsonException("The text is not a 64-bit number.");
        }

        public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
