using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantorra;

/// <summary>Lenient reads of JSON nodes: a node of another kind is converted where that makes sense and reads as zero elsewhere.</summary>
public static class VtJsonExtensions
{
    private const int IndentStep = 3;

    public static string? GetString(this JToken? node, string key, string? defaultValue = null) =>
        node.Member(key) is { } member ? member.AsString() : defaultValue;

    public static int GetInt(this JToken? node, string key, int defaultValue = 0) =>
        node.Member(key)?.AsInt() ?? defaultValue;

    /// <summary>The value read as a flag, as <see cref="AsBool"/> reads one: "true" or "false" in any case, else a number that is not zero.</summary>
    public static bool GetBool(this JToken? node, string key, bool defaultValue = false) =>
        node.Member(key) is { } member ? member.AsBool() : defaultValue;

    public static JArray? GetArray(this JToken? node, string key) => node.Member(key) as JArray;

    public static bool IsNullNode([NotNullWhen(false)] this JToken? node) =>
        node is null || node.Type == JTokenType.Null;

    /// <summary>The text of a single value; null for JSON null and empty for an object or an array.</summary>
    public static string? AsString(this JToken? node) =>
        node switch
        {
            null or JValue { Value: null } => null,
            JValue { Value: bool flag } => flag ? "true" : "false",
            JValue value => Convert.ToString(value.Value, CultureInfo.InvariantCulture),
            _ => "",
        };

    public static double AsDouble(this JToken? node) =>
        node is JValue { Value: double number } ? number
        : double.TryParse(node.AsString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed
        : 0;

    public static float AsFloat(this JToken? node) => (float)node.AsDouble();

    public static int AsInt(this JToken? node) => (int)node.AsDouble();

    public static long AsLong(this JToken? node) =>
        long.TryParse(node.AsString(), CultureInfo.InvariantCulture, out var exact) ? exact : (long)node.AsDouble();

    public static bool AsBool(this JToken? node) =>
        bool.TryParse(node.AsString(), out var flag) ? flag : node.AsDouble() != 0;

    [return: NotNullIfNotNull(nameof(node))]
    public static string? ToPrettyString(this JToken? node)
    {
        if (node is null)
            return null;

        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        node.WriteTo(new JsonTextWriter(text) { Formatting = Formatting.Indented, Indentation = IndentStep });
        return text.ToString();
    }

    private static JToken? Member(this JToken? node, string key) => (node as JObject)?[key];
}
