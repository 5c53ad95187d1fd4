using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.DebugPanels.Logging;

/// <summary>Reads JSON log files. A file that does not parse, down to its last entry, reads as empty.</summary>
internal static class JsonLogFile
{
    public static List<ILogEntry> Read(string path)
    {
        if (!File.Exists(path))
            return [];
        string text;
        using (var reader = FileLogPublisher.OpenShared(path))
            text = reader.ReadToEnd();
        try
        {
            return Parse(text);
        }
        catch (Exception error)
            when (error
                    is JsonException
                        or InvalidCastException
                        or FormatException
                        or ArgumentException
                        or OverflowException
            )
        {
            return [];
        }
    }

    private static List<ILogEntry> Parse(string text)
    {
        // Texts stay texts: a message that happens to read as a date must not turn into one.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var root = JToken.ReadFrom(reader, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException("the log goes on after its object");
        if ((root as JObject)?.GetValue("entries", StringComparison.OrdinalIgnoreCase) is not JArray entries)
            return [];
        return [.. entries.Select(entry => (ILogEntry)ReadEntry((JObject)entry))];
    }

    private static LogEntry ReadEntry(JObject json)
    {
        var text = Member(json, "Text") is JValue { Type: JTokenType.String } value
            ? (string)value!
            : throw new FormatException("it has no \"Text\"");
        var entry = new LogEntry(
            TypeOf(Member(json, "logType")),
            text,
            String(Member(json, "stackTrace")),
            Date(Member(json, "dateTime"))
        );
        if (Member(json, "Callstack") is { } callstack)
            entry.Callstack = String(callstack);
        if (Date(Member(json, "LogTime")) is { } time)
            entry.LogTime = time;
        if (Member(json, "Count") is { Type: not JTokenType.Null } count)
            entry.Count =
                count.Type == JTokenType.Integer ? (int)count : throw new FormatException("its count is not a number");
        return entry;
    }

    private static JToken? Member(JObject json, string name) => json.GetValue(name, StringComparison.OrdinalIgnoreCase);

    private static ConsoleEntryType TypeOf(JToken? token) =>
        token switch
        {
            null or { Type: JTokenType.Null } => ConsoleEntryType.Error,
            { Type: JTokenType.Integer } when (int)token is >= 0 and <= 3 and var number => (ConsoleEntryType)number,
            { Type: JTokenType.String }
                when Enum.TryParse<ConsoleEntryType>((string?)token, out var named)
                    && !int.TryParse((string?)token, out _) => named,
            _ => throw new FormatException($"its type {token} is unknown"),
        };

    private static string? String(JToken? token) =>
        token switch
        {
            null or { Type: JTokenType.Null } => null,
            { Type: JTokenType.String } => (string?)token,
            _ => throw new FormatException("a text member holds something else"),
        };

    private static DateTime? Date(JToken? token) =>
        token switch
        {
            null or { Type: JTokenType.Null } => null,
            { Type: JTokenType.String } => ToLocal(
                DateTime.Parse((string)token!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
            ),
            _ => throw new FormatException("a date member holds something else"),
        };

    // A time written without a zone stands as it was written; only one with a zone is moved to this machine's.
    private static DateTime ToLocal(DateTime time) => time.Kind == DateTimeKind.Unspecified ? time : time.ToLocalTime();
}
