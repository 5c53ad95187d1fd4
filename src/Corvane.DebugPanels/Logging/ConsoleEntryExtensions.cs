/*
 * Lets an entry be exported with method syntax by forwarding to LogEntryExporter.
 */
namespace Corvane.DebugPanels.Logging;

public static class ConsoleEntryExtensions
{
    public static string? AsExportedString(this ILogEntry consoleEntry, LogExportOptions exportOptions) =>
        LogEntryExporter.AsExportedString(consoleEntry, exportOptions);
}
