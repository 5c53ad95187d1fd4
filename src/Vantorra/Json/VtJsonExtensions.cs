using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantorra;

/// <summary>Reads of JSON nodes: a node of another kind is converted as the node library converts it, and reads as zero where the library cannot.</summary>
public static class VtJsonExtensions
{
    private const int IndentStep = 3;

    public static string? GetString(this JToken? node, string key, string? defaultValue = null) =>
        node.Member(key) is { } member ? member.AsString() : defaultValue;

    /// <summary>The value converted as the node library converts it, so a value it cannot take as a number fails.</summary>
    public static int GetInt(this JToken? node, string key, int defaultValue = 0) =>
        node.Member(key) is { } member ? (int)member : defaultValue;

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

    // A number is what the node library's conversion makes of the node (true is 1, 2.7 rounds to 3, "12" is 12);
    // where the library refuses, as for a text that is no number, it reads as 0, since these reads never fail.
    public static double AsDouble(this JToken? node) => node.Converted(static value => (double)value);

    public static float AsFloat(this JToken? node) => node.Converted(static value => (float)value);

    public static int AsInt(this JToken? node) => node.Converted(static value => (int)value);

    public static long AsLong(this JToken? node) => node.Converted(static value => (long)value);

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

    private static T Converted<T>(this JToken? node, Func<JValue, T> convert)
        where T : struct
    {
        if (node is not JValue { Value: not null } value)
            return default;
        try
        {
            return convert(value);
        }
        catch (Exception e)
            when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            return default;
        }
    }
}
