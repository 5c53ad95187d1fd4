namespace Corvane.DebugPanels;

using Kit;

public sealed class ConsoleDebugEntryViewFactory : IConsoleDebugEntryViewFactory
{
    public IConsoleDebugEntryView Create() => new ConsoleDebugEntryView();
}
