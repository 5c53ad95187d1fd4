using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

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
        };

    /// <summary>The same for files that people edit, which may hold comments and trailing commas.</summary>
    public static JsonSerializerOptions HandEdited { get; } =
        new(Wire)
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
        };

    /// <summary>The object that a text holds; null when it holds anything else.</summary>
    public static JsonObject? ParseObject(string? text)
    {
        try
        {
            return JsonNode.Parse(text ?? "null", documentOptions: new() { AllowDuplicateProperties = false })
                as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
