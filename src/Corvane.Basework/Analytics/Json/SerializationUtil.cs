using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Serialises the objects that events carry as JSON text, with dates in the analytics timestamp form.</summary>
public static class SerializationUtil
{
    public static JsonSerializerSettings SerializerSettings { get; } =
        new() { DateFormatString = BWHelpers.BQ_TIMESTAMP_FORMAT };

    public static string SerializeObject(object? obj) => JsonConvert.SerializeObject(obj, SerializerSettings);

    public static object? DeserializeObject(string json, Type type) => JsonConvert.DeserializeObject(json, type);

    public static T? DeserializeObject<T>(string json) => JsonConvert.DeserializeObject<T>(json);

    /// <summary>The JSON of a value that is written as an object; null, and a line in the log, for any other.</summary>
    public static string? TrySerializeAsObject(object? obj, string errorPrefix)
    {
        try
        {
            return BWHelpers.ConvertsToJsonObject(obj, logWarnings: true) ? SerializeObject(obj) : null;
        }
        catch (Exception error)
        {
            CoreLog.LogError(errorPrefix + error.Message);
            return null;
        }
    }

    internal static string Write(Action<JsonWriter> write)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
            write(writer);
        return text.ToString();
    }
}
