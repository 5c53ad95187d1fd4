using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

/// <summary>The console: the entries as rows, a filter, a clear button and the details of one entry.</summary>
public sealed class ConsoleDebugPageView : DebugPageView<IConsoleDebugPageViewModel>
{
    private readonly IConsoleDebugEntryViewFactory _entryViewFactory;
    private readonly List<IConsoleDebugEntryView> _entries = [];
    private readonly DebugScrollView _scrollView;
    private readonly DebugTextField _filterTextInput;
    private ConsoleDebugEntryDetailsView? _entryDetailsView;

    public ConsoleDebugPageView(IConsoleDebugEntryViewFactory entryViewFactory)
        : base("ConsolePage")
    {
        _entryViewFactory = entryViewFactory;
        AddToClassList("debug-panel-page");
        _scrollView = Add(new DebugScrollView(horizontal: true));
        _scrollView.AddToClassList("debug-panel-console-scrollview-container");
        var bottom = Add(new DebugElement("Bottom"));
        bottom.AddToClassList("debug-panel-console-bottom-container");
        var filter = bottom.Add(new DebugElement("Filter"));
        filter.AddToClassList("debug-panel-console-filter-container");
        _filterTextInput = filter.Add(new DebugTextField());
        _filterTextInput.AddToClassList("debug-panel-console-filter-text-input");
        _filterTextInput.RegisterValueChanged<string>(change => SetFilter(change.NewValue));
        filter.Add(new DebugButton("X", () => SetFilter(""))).AddToClassList("debug-panel-console-filter-empty-button");
        bottom
            .Add(new DebugButton("Clear", () => ViewModel?.Clear()))
            .AddToClassList("debug-panel-console-clear-button");
    }

    public IReadOnlyList<IConsoleDebugEntryView> Rows => _entries;
    public ConsoleDebugEntryDetailsView? Details => _entryDetailsView;
    public DebugTextField FilterField => _filterTextInput;

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            var entries = model.Entries;
            for (var i = 0; i < entries.Count; i++)
            {
                if (i == _entries.Count)
                {
                    var row = _entryViewFactory.Create();
                    row.Clicked += OnEntryClicked;
                    _scrollView.Add(row.MyPanelElement);
                    _entries.Add(row);
                }
                _entries[i].SetEntry(entries[i]);
                Show(_entries[i].MyPanelElement, true);
            }
            for (var i = entries.Count; i < _entries.Count; i++)
                Show(_entries[i].MyPanelElement, false);
            SyncDetails(model);
            _filterTextInput.SetValueWithoutNotify(model.FilterText);
        }
        base.OnViewModelUpdated();
    }

    private static void Show(DebugElement row, bool shown)
    {
        if (row.Display != shown)
            row.Display = shown;
    }

    private void SyncDetails(IConsoleDebugPageViewModel model)
    {
        if (model.EntryDetails is { } details && _entryDetailsView is null)
            _entryDetailsView = Add(new ConsoleDebugEntryDetailsView { ViewModel = details });
        else if (model.EntryDetails is null && _entryDetailsView is not null)
        {
            _entryDetailsView.ViewModel = null;
            _entryDetailsView.Node.Destroy();
            _entryDetailsView = null;
        }
    }

    private void SetFilter(string text)
    {
        if (ViewModel is { } model)
            model.FilterText = text;
    }

    private void OnEntryClicked(IConsoleEntry entry) => ViewModel?.SelectEntry(entry);
}
