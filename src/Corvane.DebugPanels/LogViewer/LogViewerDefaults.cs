/*
 * Builds fresh export options for callers that pass none: short for rows, with stack and time for
 * details.
 */
using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

internal static class LogViewerDefaults
{
    public static LogExportOptions Rows() => new() { IncludeLogType = true };

    public static LogExportOptions Details() =>
        new()
        {
            IncludeStackTrace = true,
            IncludeTimeStamp = true,
            IncludeLogType = true,
        };
}
