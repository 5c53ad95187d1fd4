using Motor;

namespace Corvane.DebugPanels.Logging;

public sealed class LogEntry : ILogEntry
{
    public LogEntry(ConsoleEntryType logType, string text, string? stackTrace, DateTime? dateTime = null)
    {
        Type = logType;
        Text = text;
        FirstTextLine = text.Split('\n', 2)[0];
        Callstack = stackTrace;
        LogTime = dateTime ?? Time.LocalNow;
    }

    public ConsoleEntryType Type { get; }
    public string Text { get; }
    public string FirstTextLine { get; }
    public string? Callstack { get; set; }
    public DateTime LogTime { get; set; }
    public int Count { get; set; } = 1;

    public static ConsoleEntryType ConvertLogType(LogKind logType) =>
        logType switch
        {
            LogKind.Error => ConsoleEntryType.Error,
            LogKind.Warning => ConsoleEntryType.Warning,
            LogKind.Info => ConsoleEntryType.Verbose,
            LogKind.Exception => ConsoleEntryType.Exception,
            _ => throw new ArgumentOutOfRangeException(nameof(logType)),
        };

    /// <summary>The console type of an engine log type's name, as the plain-text log writes it.</summary>
    public static ConsoleEntryType? ConvertLogTypeName(string name) =>
        name switch
        {
            "Error" or "Assert" => ConsoleEntryType.Error,
            "Warning" => ConsoleEntryType.Warning,
            "Log" => ConsoleEntryType.Verbose,
            "Exception" => ConsoleEntryType.Exception,
            _ => null,
        };

    /// <summary>A copy, for a list that counts its repeats apart from another's.</summary>
    public LogEntry Copy() => new(Type, Text, Callstack, LogTime) { Count = Count };

    /// <summary>The engine's message as an entry, its text and trace trimmed.</summary>
    public static LogEntry From(LogMessage message, bool trim = true)
    {
        // The frames alone, as the console shows them: the exception's own line is already the message.
        var trace = message.Trace ?? "";
        return trim
            ? new LogEntry(ConvertLogType(message.Kind), message.Text.Trim(), trace.Trim())
            : new LogEntry(ConvertLogType(message.Kind), message.Text, trace);
    }
}
