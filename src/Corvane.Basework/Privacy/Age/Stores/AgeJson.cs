using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.Basework;

/// <summary>The text forms of age records: enumerations by name, absent values as null.</summary>
internal static class AgeJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Converters = [new StringEnumConverter()],
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object value, bool prettyPrint = false) =>
        JsonConvert.SerializeObject(value, prettyPrint ? Formatting.Indented : Formatting.None, Settings);

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    public static DateTime? ParseDate(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date) ? date : null;

    public static string? FormatDate(DateTime? date) => date?.ToString("o");

    /// <summary>In local time with its offset, as a tester reads it; a date without a zone counts as local.</summary>
    public static string? FormatLocalDate(DateTime? date) =>
        date is not { } value
            ? null
            : (value.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(value, DateTimeKind.Local) : value)
                .ToLocalTime()
                .ToString("yyyy-MM-dd'T'HH:mm:ss.fffffffzzz", CultureInfo.InvariantCulture);
}
