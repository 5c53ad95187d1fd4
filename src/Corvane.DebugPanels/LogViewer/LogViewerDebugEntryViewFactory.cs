/*
 * Creates log rows that share one set of export options; null leaves each row its defaults.
 */
using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

public sealed class LogViewerDebugEntryViewFactory(LogExportOptions? logEntryViewExportOptions = null)
    : IConsoleDebugEntryViewFactory
{
    public IConsoleDebugEntryView Create() => new LogViewerDebugEntryView(logEntryViewExportOptions);
}
