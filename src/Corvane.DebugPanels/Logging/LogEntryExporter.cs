using System.Globalization;

namespace Corvane.DebugPanels.Logging;

/// <summary>Rewrites a message for export, or leaves it out with null.</summary>
public delegate string? FilterLogMessageStringCallback(string message);

/// <summary>How an entry is written as text.</summary>
public sealed class LogExportOptions
{
    public const string DefaultTimeStampFormat = "yyyy'-'MM'-'dd' 'HH':'mm':'ss.fff";

    public bool IncludeColorTags { get; set; }
    public bool IncludeStackTrace { get; set; }
    public bool IncludeTimeStamp { get; set; }
    public bool IncludeLogType { get; set; }
    public string? TimeStampFormat { get; set; }
    public FilterLogMessageStringCallback? FilterLogMessageStringCallbacks { get; set; }
    public bool IncludeCount { get; set; } = true;
    public string LogColor { get; set; } = "white";
    public string WarningColor { get; set; } = "yellow";
    public string ErrorColor { get; set; } = "red";
    public string AssertionColor { get; set; } = "purple";
    public string ExceptionColor { get; set; } = "orange";
}

/// <summary>Writes one entry as text: type, time, count and message, each prefix in brackets.</summary>
public static class LogEntryExporter
{
    public static string? AsExportedString(ILogEntry consoleEntry, LogExportOptions exportOptions)
    {
        var message = consoleEntry.Text;
        if (exportOptions.FilterLogMessageStringCallbacks is { } filter)
        {
            if (filter(message) is not { } filtered)
                return null;
            message = filtered;
        }
        var color = consoleEntry.Type switch
        {
            ConsoleEntryType.Error => exportOptions.ErrorColor,
            ConsoleEntryType.Exception => exportOptions.ExceptionColor,
            ConsoleEntryType.Warning => exportOptions.WarningColor,
            _ => exportOptions.LogColor,
        };
        var prefix =
            exportOptions.IncludeLogType && consoleEntry.Type != ConsoleEntryType.Verbose
                ? "[" + consoleEntry.Type + "] "
                : "";
        if (exportOptions.IncludeCount && consoleEntry.Count > 1)
            message = string.Format(CultureInfo.InvariantCulture, "[{0}X] {1}", consoleEntry.Count, message);
        if (exportOptions.IncludeTimeStamp)
        {
            var format = string.IsNullOrEmpty(exportOptions.TimeStampFormat)
                ? LogExportOptions.DefaultTimeStampFormat
                : exportOptions.TimeStampFormat;
            message = "[" + consoleEntry.LogTime.ToString(format, CultureInfo.InvariantCulture) + "] " + message;
        }
        if (exportOptions.IncludeStackTrace && !string.IsNullOrWhiteSpace(consoleEntry.Callstack))
            message += "\n" + consoleEntry.Callstack;
        return exportOptions.IncludeColorTags
            ? "<color=" + color + ">" + prefix + message + "</color>\n"
            : prefix + message + "\n";
    }
}

public static class ConsoleEntryExtensions
{
    public static string? AsExportedString(this ILogEntry consoleEntry, LogExportOptions exportOptions) =>
        LogEntryExporter.AsExportedString(consoleEntry, exportOptions);
}
