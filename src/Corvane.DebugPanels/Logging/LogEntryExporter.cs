using System.Globalization;

namespace Corvane.DebugPanels.Logging;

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
