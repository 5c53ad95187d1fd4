/*
 * Adds nothing to the view model's contract; it only names the page as a type.
 */
namespace Corvane.DebugPanels.LogViewer;

public interface ILogViewerDebugPage : ILogViewerDebugPageViewModel;
