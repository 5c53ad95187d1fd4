/*
 * Chooses the view by the type of the page's view model. The log page views it creates share one
 * row factory, one publisher and one set of detail options.
 */
using Corvane.DebugPanels.Kit;
using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>Gives "Logs" pages their view and every other page the view of the factory it wraps.</summary>
public sealed class LogViewerDebugPageViewFactory(
    IDebugPageViewFactory pageViewFactory,
    IConsoleLogPublisher consoleLogPublisher,
    LogFilterMethods? logFilterMethods,
    LogExportOptions? logDetailsViewExportOptions = null,
    IConsoleDebugEntryViewFactory? consoleDebugEntryViewFactory = null
) : IDebugPageViewFactory
{
    /// <summary>
    /// The row options apply only to this fallback; a factory passed in decides for itself how its
    /// rows are written.
    /// </summary>
    private readonly IConsoleDebugEntryViewFactory _consoleDebugEntryViewFactory =
        consoleDebugEntryViewFactory ?? new LogViewerDebugEntryViewFactory(LogViewerDefaults.Rows());
    private readonly LogExportOptions _logDetailsViewExportOptions =
        logDetailsViewExportOptions ?? LogViewerDefaults.Details();

    /// <summary>
    /// The initializer assigns ViewModel after the constructor has run, so the controls exist by
    /// the time it arrives.
    /// </summary>
    public DebugElement Create(IDebugPage viewModel) =>
        viewModel is ILogViewerDebugPageViewModel logs
            ? new LogViewerDebugPageView(
                _consoleDebugEntryViewFactory,
                consoleLogPublisher,
                logFilterMethods,
                _logDetailsViewExportOptions
            )
            {
                ViewModel = logs,
            }
            : pageViewFactory.Create(viewModel);
}
