/*
 * Creates log viewer rows without tying the caller to a concrete row type.
 */
namespace Corvane.DebugPanels.LogViewer;

public interface IConsoleDebugEntryViewFactory
{
    IConsoleDebugEntryView Create();
}
