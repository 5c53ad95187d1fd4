using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

/// <summary>The newest log entries of this run, filtered by their first line.</summary>
public sealed class ConsoleDebugPage : IConsoleDebugPage, IDisposable
{
    public const string DefaultPageName = "Console";

    private readonly IConsoleLogPublisher _consoleLogPublisher;
    private readonly int _maxEntries;
    private readonly List<IConsoleEntry> _entries = [];
    private readonly List<IConsoleEntry> _visibleEntries = [];
    private string _filterText = "";

    public ConsoleDebugPage(
        IConsoleLogPublisher consoleLogPublisher,
        int maxEntries = 100,
        string tabIcon = DebugIcons.Console
    )
    {
        (_consoleLogPublisher, _maxEntries, TabIcon) = (consoleLogPublisher, maxEntries, tabIcon);
        consoleLogPublisher.Published += OnConsoleLogPublished;
    }

    public event Action? ViewModelUpdated;

    public string PageName => DefaultPageName;
    public string? TabIcon { get; }
    public IReadOnlyList<IConsoleEntry> Entries => _visibleEntries;
    public IConsoleEntryDetailsViewModel? EntryDetails { get; private set; }

    public string FilterText
    {
        get => _filterText;
        set
        {
            if (string.Equals(value, _filterText, StringComparison.Ordinal))
                return;
            _filterText = value;
            Rebuild();
            ViewModelUpdated?.Invoke();
        }
    }

    public void Clear()
    {
        _entries.Clear();
        Rebuild();
        ViewModelUpdated?.Invoke();
    }

    public void SelectEntry(IConsoleEntry entry)
    {
        if (EntryDetails is not null)
            return;
        EntryDetails = new ConsoleEntryDetails(
            entry,
            () =>
            {
                EntryDetails = null;
                ViewModelUpdated?.Invoke();
            }
        );
        ViewModelUpdated?.Invoke();
    }

    public void Dispose() => _consoleLogPublisher.Published -= OnConsoleLogPublished;

    private void OnConsoleLogPublished(IConsoleEntry entry)
    {
        _entries.Add(entry);
        if (_entries.Count > _maxEntries)
            _entries.RemoveAt(0);
        Rebuild();
        ViewModelUpdated?.Invoke();
    }

    private void Rebuild()
    {
        _visibleEntries.Clear();
        foreach (var entry in _entries)
        {
            if (
                string.IsNullOrWhiteSpace(_filterText)
                || entry.FirstTextLine.Contains(_filterText, StringComparison.Ordinal)
            )
                _visibleEntries.Add(entry);
        }
    }
}
