namespace Corvane.DebugPanels;

using Kit;

public interface IConsoleDebugEntryViewFactory
{
    IConsoleDebugEntryView Create();
}
