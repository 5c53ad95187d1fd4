/*
 * Ties a row's element to the log entry it is given, and hands an entry to listeners on a click.
 */
using Corvane.DebugPanels.Kit;
using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>A row of the log viewer.</summary>
public interface IConsoleDebugEntryView
{
    event Action<ILogEntry>? Clicked;

    DebugElement MyPanelElement { get; }

    void SetEntry(ILogEntry entry, LogExportOptions? logExportOptionsOverride);
}
