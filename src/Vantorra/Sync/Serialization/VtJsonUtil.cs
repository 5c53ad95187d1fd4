/*
 * Supplies the node operations that the generic serializer calls, with JObject as map, JArray as
 * list and JToken as any node. Numbers, strings and booleans convert directly, while times and
 * versions are stored as text or handed to the JsonText helpers. Reads of versions and times pass
 * through ParseOrLog, and enumerations have a similar catch of their own, so one bad value does
 * not stop the whole record from loading. Unset creation and update times are written as null.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;
using JsonText = Vantorra.VtJsonUtil;

namespace Vantorra.Sync;

/// <summary>JSON as the serializer's document model; a value that does not parse is logged and reads as its default.</summary>
public sealed class VtJsonUtil(VtLogger? errorLogger = null) : IVtSerializationUtil<JObject, JArray, JToken>
{
    private readonly VtLogger _errorLogger = VtLogger.Create(nameof(VtJsonUtil), errorLogger);

    public bool IsNull([NotNullWhen(false)] JToken? node) => node.IsNullNode();

    public bool IsString(JToken? node) => node?.Type == JTokenType.String;

    public JObject CreateDictionary() => [];

    public void IterateDictionary(JObject dictionary, Action<string, JToken> action)
    {
        foreach (var member in dictionary.Properties())
            action(member.Name, member.Value);
    }

    /// <summary>
    /// Assigning through the indexer replaces a member that has the same key, so the later value
    /// stays.
    /// </summary>
    public void AddToDictionary(string key, JToken node, JObject dictionary) => dictionary[key] = node;

    public JToken? GetFromDictionary(string key, JObject? dictionary) => dictionary?[key];

    public JArray CreateArray() => [];

    /// <summary>
    /// A missing node becomes a JSON null, so the elements after it keep their positions.
    /// </summary>
    public void AddToArray(JToken? node, JArray array) => array.Add(node ?? SerializeNull());

    public int GetArrayLength(JArray array) => array.Count;

    public JToken GetElementAtIndex(int index, JArray array) => array[index];

    public JToken SerializeDouble(double value) => value;

    public JToken SerializeFloat(float value) => value;

    public JToken SerializeLong(long value) => value;

    public JToken SerializeInt(int value) => value;

    public JToken SerializeEnum(int value, Type type, EnumEncodeFormat format)
    {
        // These two formats write the number unchecked. The name formats need a member with
        // exactly that value: if 1 and 2 are defined but 3 is not, 3 throws InvalidDataException.
        if (format is EnumEncodeFormat.Default or EnumEncodeFormat.Int)
            return value;

        var name =
            Enum.GetName(type, value) ?? throw new InvalidDataException($"Invalid enum value {value} for type {type}");
        return format == EnumEncodeFormat.LowercaseName ? name.ToLowerInvariant() : name;
    }

    public JToken SerializeString(string value) => value;

    public JToken SerializeBool(bool value) => value;

    public JToken SerializeVersion(Version value) => value.ToString();

    /// <summary>
    /// JsonText is an alias for Vantorra.VtJsonUtil, since inside this namespace the bare name
    /// means this class.
    /// </summary>
    public JToken SerializeTimeSpan(TimeSpan value) => JsonText.SerializeTimeSpan(value);

    public JToken SerializeDateTimeOffset(DateTimeOffset value) => JsonText.SerializeDateTimeOffset(value);

    public JToken SerializeDateTime(DateTime value) => JsonText.SerializeDateTime(value);

    public JToken SerializeCreatedAt(VtCreatedAt value) =>
        value.IsUnset ? SerializeNull() : SerializeDateTimeOffset(value.Timestamp);

    public JToken SerializeUpdatedAt(VtUpdatedAt value) =>
        value.IsUnset ? SerializeNull() : SerializeDateTimeOffset(value.Timestamp);

    public JToken SerializeNull() => JValue.CreateNull();

    public double DeserializeDouble(JToken? node) => node.AsDouble();

    public float DeserializeFloat(JToken? node) => node.AsFloat();

    public long DeserializeLong(JToken? node) => node.AsLong();

    public int DeserializeInt(JToken? node) => node.AsInt();

    public int DeserializeEnum(JToken? node, Type type, bool ignoreCase)
    {
        try
        {
            // A null text gives 0 without a log entry. Enum.Parse accepts numbers as well as
            // names, so the text "2" gives 2 even if no member has that value. An unknown name, or
            // a value too large for an int, is logged below and also gives 0.
            return node.AsString() is { } text ? Convert.ToInt32(Enum.Parse(type, text, ignoreCase)) : 0;
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            TryLogErrorInsteadOfThrow(
                e,
                $"DeserializeEnum: Invalid enum value {Quote(node)} for type {type.ToLogString()}\n"
            );
            return 0;
        }
    }

    public string? DeserializeString(JToken? node) => node.AsString();

    public bool DeserializeBool(JToken? node) => node.AsBool();

    /// <summary>
    /// Has no catch, so an error from parsing the inner text reaches the caller, unlike a bad time
    /// or version.
    /// </summary>
    public JToken DeserializeDictionary(string? text) => text is null ? SerializeNull() : JsonText.Parse(text);

    public Version? DeserializeVersion(JToken? node) =>
        ParseOrLog(
            node,
            n => JsonText.RequireText(n) is { } text ? Version.Parse(text) : null,
            nameof(DeserializeVersion)
        );

    public TimeSpan DeserializeTimeSpan(JToken? node) =>
        ParseOrLog(node, JsonText.DeserializeTimeSpan, nameof(DeserializeTimeSpan));

    public DateTimeOffset DeserializeDateTimeOffset(JToken? node) =>
        ParseOrLog(node, JsonText.DeserializeDateTimeOffset, nameof(DeserializeDateTimeOffset));

    public DateTime DeserializeDateTime(JToken? node) =>
        ParseOrLog(node, n => JsonText.DeserializeDateTime(n.AsString()), nameof(DeserializeDateTime));

    /// <summary>
    /// After a failed parse the wrapper is built around the default DateTimeOffset.
    /// </summary>
    public VtCreatedAt DeserializeCreatedAt(JToken? node) =>
        new(ParseOrLog(node, JsonText.DeserializeDateTimeOffset, nameof(DeserializeCreatedAt)));

    public VtUpdatedAt DeserializeUpdatedAt(JToken? node) =>
        new(ParseOrLog(node, JsonText.DeserializeDateTimeOffset, nameof(DeserializeUpdatedAt)));

    /// <summary>
    /// Returns true in every case, so a caller such as IterateEntries skips the bad entry and does
    /// not throw.
    /// </summary>
    public bool TryLogErrorInsteadOfThrow(Exception exception, string messagePrefix)
    {
        _errorLogger.Create(messagePrefix).LogError(exception);
        return true;
    }

    private static string Quote(JToken? node) => node.AsString().ToLogString(wrapInQuotes: true);

    /// <summary>
    /// Turns the listed exceptions into a log entry and the default of T; other exceptions pass
    /// through. For example, Version.Parse rejects "1" with an ArgumentException because it needs
    /// at least two parts, so the field reads as null.
    /// </summary>
    private T? ParseOrLog<T>(JToken? node, Func<JToken?, T> parse, string operation)
    {
        try
        {
            return parse(node);
        }
        catch (Exception e)
            when (e is FormatException or OverflowException or ArgumentException or VtUnexpectedTypeError)
        {
            _errorLogger.Create(operation).LogError($"Could not parse value {Quote(node)} > {e.Message.ToLogString()}");
            return default;
        }
    }
}
