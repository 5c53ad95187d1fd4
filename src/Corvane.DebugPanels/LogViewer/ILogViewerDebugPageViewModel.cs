/*
 * Extends the console page's view model with a filter and export options, either of which may be
 * null.
 */
using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

public interface ILogViewerDebugPageViewModel : IConsoleDebugPageViewModel
{
    LogFilter? LogFilter { get; set; }
    LogExportOptions? LogFilterExportOptions { get; set; }
}
