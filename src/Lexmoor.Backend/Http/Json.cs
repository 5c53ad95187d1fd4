using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lexmoor.Backend;

/// <summary>The backend's JSON conventions.</summary>
public static class Json
{
    /// <summary>Camel-case keys, read in any case; a missing or null member that its record does not allow is an error.</summary>
    public static JsonSerializerOptions Wire { get; } =
        new(JsonSerializerDefaults.Web)
        {
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReachMembersThroughReflection } },
        };

    /// <summary>The same for files that people edit, which may hold comments and trailing commas.</summary>
    public static JsonSerializerOptions HandEdited { get; } =
        new(Wire)
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
        };

    /// <summary>
    /// Has a contract get and set its members, and make its objects, through reflection rather than through the
    /// methods that the serializer emits for each. The built-in server runs in the game's process, and the runtime
    /// compiled each of those on first use, a couple of hundred for the records of a launch, on the way to the first
    /// screen; a reply's members are read a few times each. The keys, their order and the values stay as they were.
    /// </summary>
    private static void ReachMembersThroughReflection(JsonTypeInfo contract)
    {
        if (contract.CreateObject is not null && contract.Type is { IsAbstract: false, IsInterface: false } made)
            contract.CreateObject = () => Activator.CreateInstance(made, nonPublic: true)!;
        foreach (var member in contract.Properties)
        {
            (Func<object, object?> get, Action<object, object?> set)? reached = member.AttributeProvider switch
            {
                PropertyInfo property => (property.GetValue, property.SetValue),
                FieldInfo field => (field.GetValue, field.SetValue),
                _ => null,
            };
            if (reached is not (var get, var set))
                continue;
            if (member.Get is not null)
                member.Get = get;
            if (member.Set is not null)
                member.Set = set;
        }
    }

    /// <summary>Whether a body may hold an escaped NUL, the one string that a record reads without complaint and that
    /// is still no text (see <see cref="IsWholeText"/>): a quick look, before the slower one.</summary>
    public static bool MayHoldNul(ReadOnlySpan<byte> json) => json.IndexOf("\\u0000"u8) >= 0;

    /// <summary>The object that a text holds; null when it holds anything else, or a string that is not text.</summary>
    public static JsonObject? ParseObject(string? text)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text ?? "null");
            return IsWholeText(bytes)
                ? JsonNode.Parse(bytes, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>As <see cref="ParseObject"/> for a JSON text inside a body: broken text in it refuses the request.</summary>
    public static JsonObject? ParseObjectOfBody(string? text, string name)
    {
        try
        {
            if (!IsWholeText(Encoding.UTF8.GetBytes(text ?? "null")))
                throw ApiException.InvalidPayload($"The {name} holds a string that is not text.");
        }
        catch (JsonException)
        {
            return null;
        }
        return ParseObject(text);
    }

    /// <summary>
    /// Whether every string and name of a JSON document decodes to text. An escaped half of a surrogate pair
    /// ("\ud800") is valid JSON but no text, and would fail whoever reads it later, far from the request; so is an
    /// escaped NUL ("\u0000"), which no text column of PostgreSQL takes.
    /// </summary>
    /// <exception cref="JsonException">The document is not JSON.</exception>
    public static bool IsWholeText(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        try
        {
            while (reader.Read())
            {
                if (
                    reader is { TokenType: JsonTokenType.String or JsonTokenType.PropertyName, ValueIsEscaped: true }
                    && reader.GetString()!.Contains('\0', StringComparison.Ordinal)
                )
                    return false;
            }
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
