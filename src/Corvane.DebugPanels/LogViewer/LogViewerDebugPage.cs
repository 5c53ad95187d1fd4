/*
 * Holds the state behind the log page: the entries last taken from the publisher, the filters and
 * the opened entry. Each tick polls the publisher's dirty flag and fetches a new list when it is
 * set. Rebuild then narrows that list into the visible entries, and ViewModelUpdated tells the
 * view to read them again. Filter changes reuse the fetched list without asking the publisher.
 */
using Corvane.DebugPanels.Common;
using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>The "Logs" page: any source of a log publisher, filtered by text and by method.</summary>
public class LogViewerDebugPage : ILogViewerDebugPage, IDisposable
{
    public const string DefaultPageName = "Logs";
    public const string ConsoleIconResourcesPath = "Icons/icon-log";

    private readonly IConsoleLogPublisher _consoleLogPublisher;
    private readonly ITickProvider _tickProvider;
    private readonly List<IConsoleEntry> _visibleEntries = [];
    /// <summary>
    /// Stays null when the publisher is not an ILogPublisher, which leaves the page empty.
    /// </summary>
    private IReadOnlyList<ILogEntry>? _currentEntries;
    private string _filterText = "";
    private LogFilter? _logFilter;
    private LogExportOptions? _logFilterExportOptions;

    public LogViewerDebugPage(IConsoleLogPublisher consoleLogPublisher, ITickProvider tickProvider, string? tabIcon)
    {
        (TabIcon, _tickProvider, _consoleLogPublisher) = (tabIcon, tickProvider, consoleLogPublisher);
        tickProvider.Tick += OnTick;
        if (consoleLogPublisher is ILogPublisher publisher)
        {
            publisher.SourceIndex = 0;
            _currentEntries = publisher.GetEntries();
        }
        Rebuild();
    }

    public event Action? ViewModelUpdated;

    public virtual string PageName => DefaultPageName;
    public virtual string? TabIcon { get; }
    /// <summary>
    /// Hands out the same list each time; Rebuild empties and refills it, so a reader must not keep
    /// positions across updates.
    /// </summary>
    public virtual IReadOnlyList<IConsoleEntry> Entries => _visibleEntries;
    public virtual IConsoleEntryDetailsViewModel? EntryDetails { get; private set; }

    public virtual LogFilter? LogFilter
    {
        get => _logFilter;
        set
        {
            _logFilter = value;
            Rebuild();
            TriggerViewModelUpdate();
        }
    }

    public virtual LogExportOptions? LogFilterExportOptions
    {
        get => _logFilterExportOptions;
        set
        {
            _logFilterExportOptions = value;
            Rebuild();
            TriggerViewModelUpdate();
        }
    }

    public virtual string FilterText
    {
        get => _filterText;
        set
        {
            // An unchanged text ends here, without a rebuild or another round of updates.
            if (string.Equals(value, _filterText, StringComparison.Ordinal))
                return;
            _filterText = value;
            Rebuild();
            TriggerViewModelUpdate();
        }
    }

    public virtual void Clear()
    {
        if (_consoleLogPublisher is ILogPublisher publisher)
        {
            publisher.Clear();
            _currentEntries = publisher.GetEntries();
        }
        Rebuild();
        TriggerViewModelUpdate();
    }

    public virtual void SelectEntry(IConsoleEntry entry)
    {
        // An open entry stays until its details run the callback below, so selecting a second one
        // meanwhile has no effect.
        if (EntryDetails is not null)
            return;
        EntryDetails = new ConsoleEntryDetails(
            entry,
            () =>
            {
                EntryDetails = null;
                TriggerViewModelUpdate();
            }
        );
        TriggerViewModelUpdate();
    }

    /// <summary>
    /// Detaches from the tick, which would otherwise keep the page alive and polling; the publisher
    /// is left undisposed.
    /// </summary>
    public virtual void Dispose() => _tickProvider.Tick -= OnTick;

    public void TriggerViewModelUpdate() => ViewModelUpdated?.Invoke();

    private void OnTick()
    {
        if (_consoleLogPublisher is not ILogPublisher { IsDirty: true } publisher)
            return;
        // The flag is lowered before the entries are read: an entry arriving in between raises it
        // again and is picked up on the next tick.
        publisher.IsDirty = false;
        _currentEntries = publisher.GetEntries();
        Rebuild();
        TriggerViewModelUpdate();
    }

    private void Rebuild()
    {
        _visibleEntries.Clear();
        if (_currentEntries is null)
            return;
        // A filter of blanks counts as no filter; any other text is used untrimmed.
        var text = string.IsNullOrWhiteSpace(_filterText) ? null : _filterText;
        foreach (var entry in _currentEntries)
        {
            if (text is not null && !entry.FirstTextLine.Contains(text, StringComparison.InvariantCultureIgnoreCase))
                continue;
            if (_logFilter is null || _logFilter(entry))
                _visibleEntries.Add(entry);
        }
    }
}
