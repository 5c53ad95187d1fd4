namespace Corvane.DebugPanels;

public interface IConsoleDebugPageViewModel : IDebugPage
{
    IReadOnlyList<IConsoleEntry> Entries { get; }
    IConsoleEntryDetailsViewModel? EntryDetails { get; }
    string FilterText { get; set; }

    void Clear();

    void SelectEntry(IConsoleEntry entry);
}
