using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

/// <summary>A row of the console.</summary>
public interface IConsoleDebugEntryView
{
    event Action<IConsoleEntry>? Clicked;

    DebugElement MyPanelElement { get; }

    void SetEntry(IConsoleEntry entry);
}
