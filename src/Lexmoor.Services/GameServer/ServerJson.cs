using System.Globalization;
using System.Reflection;
using System.Text;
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
        TypeInfoResolver = new BuiltContracts().WithAddedModifier(ReplaceAccessors),
    };

    // The contracts made at build time, this library's and those that the game adds.
    private static readonly Lock Adding = new();
    private static JsonSerializerContext[] _contexts = [ServerJsonContext.Default];

    // Reflection's contracts, which serve a type that no context holds, and against which a check compares.
    private static readonly Lazy<JsonSerializerOptions> Reflected = new(() =>
        new(Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver().WithAddedModifier(ReplaceAccessors) }
    );

    /// <summary>
    /// Tests set it. A type that no context holds then fails, rather than being read and written through reflection
    /// (in the same form, but with accessors that the runtime emits and compiles as the game runs); and every text
    /// written and every record read is held against what reflection's contracts make of it.
    /// </summary>
    public static bool Checked { get; set; }

    /// <summary>Adds the contracts of more records. Types met before it is added stay as they were first read.</summary>
    public static void AddContracts(JsonSerializerContext context)
    {
        lock (Adding)
        {
            if (!_contexts.Contains(context))
                _contexts = [.. _contexts, context];
        }
    }

    /// <summary>Whether one of the contexts holds the type's contract.</summary>
    public static bool HasBuiltContract(Type type) =>
        _contexts.Any(context => ((IJsonTypeInfoResolver)context).GetTypeInfo(type, Options) is not null);

    public static string Write(object record) =>
        Check(record, JsonSerializer.Serialize(record, record.GetType(), Options));

    /// <summary>The text of <see cref="Write"/>, in UTF-8, without making the text first.</summary>
    public static byte[] WriteUtf8(object record)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options);
        if (Checked)
            Check(record, Encoding.UTF8.GetString(bytes));
        return bytes;
    }

    /// <exception cref="JsonException">The text is missing, or is not such a record.</exception>
    public static T Read<T>(string? json)
    {
        var record =
            JsonSerializer.Deserialize<T>(json ?? "null", Options) ?? throw new JsonException("There is no value.");
        if (Checked)
            Check(
                JsonSerializer.Serialize(record, Reflected.Value),
                JsonSerializer.Serialize(
                    JsonSerializer.Deserialize<T>(json ?? "null", Reflected.Value),
                    Reflected.Value
                )
            );
        return record;
    }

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

    private static string Check(object record, string text)
    {
        if (Checked)
            Check(text, JsonSerializer.Serialize(record, record.GetType(), Reflected.Value));
        return text;
    }

    private static void Check(string throughContexts, string throughReflection)
    {
        if (throughContexts != throughReflection)
            throw new InvalidOperationException(
                $"Through the contexts: {throughContexts}\nthrough reflection: {throughReflection}"
            );
    }

    private sealed class BuiltContracts : IJsonTypeInfoResolver
    {
        private static readonly DefaultJsonTypeInfoResolver Reflection = new();

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var context in _contexts)
            {
                if (((IJsonTypeInfoResolver)context).GetTypeInfo(type, options) is { } contract)
                    return contract;
            }
            return Checked
                ? throw new NotSupportedException($"No serializer context holds the contract of {type}.")
                : Reflection.GetTypeInfo(type, options);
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
