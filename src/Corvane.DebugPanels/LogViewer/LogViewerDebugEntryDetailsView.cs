using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>The details of one log entry, written with the time, type and stack.</summary>
public sealed class LogViewerDebugEntryDetailsView(LogExportOptions? exportOptions = null)
    : ConsoleDebugEntryDetailsView
{
    private readonly LogExportOptions _exportOptions = exportOptions ?? LogViewerDefaults.Details();

    protected override string CopiedText(IConsoleEntry entry) => Exported(entry);

    protected override string ShownText(IConsoleEntry entry) => Exported(entry);

    private string Exported(IConsoleEntry entry) =>
        entry is ILogEntry log ? log.AsExportedString(_exportOptions) ?? "" : entry.Text;
}
