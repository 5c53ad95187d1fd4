/*
 * Draws the log page and passes the user's choices on. The constructor builds the controls once;
 * after that OnViewModelUpdated brings rows, drop-downs, details and filter text in line with the
 * view model. User input flows the other way: filters are written to the view model, while the
 * source choice goes straight to the publisher. Values set during an update are written without
 * notification, so that they do not come back as user input.
 */
using Corvane.DebugPanels.Kit;
using Corvane.DebugPanels.Logging;
using Motor;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>The "Logs" page: source and filter choices, the rows, a text filter and the details.</summary>
public sealed class LogViewerDebugPageView : DebugPageView<ILogViewerDebugPageViewModel>
{
    private readonly IConsoleDebugEntryViewFactory _entryViewFactory;
    /// <summary>
    /// Row i shows entry i of the view model; the list and the children of the scroll view are
    /// added to and removed from together.
    /// </summary>
    private readonly List<IConsoleDebugEntryView> _entries = [];
    private readonly DebugScrollView _scrollView;
    private readonly DebugTextField _filterTextInput;
    private readonly LogExportOptions _logEntryDetailsViewExportOptions;
    private readonly LogFilterMethods? _logFilterMethods;
    private readonly DebugDropdownField? _logFilterDropDown;
    private readonly DebugDropdownField? _logSourceDropDown;
    private readonly ILogPublisher? _logPublisher;
    private LogViewerDebugEntryDetailsView? _entryDetailsView;

    public LogViewerDebugPageView(
        IConsoleDebugEntryViewFactory entryViewFactory,
        IConsoleLogPublisher logPublisher,
        LogFilterMethods? logFilterMethods,
        LogExportOptions? logEntryDetailsViewExportOptions
    )
        : base("LogsPage")
    {
        _entryViewFactory = entryViewFactory;
        _logFilterMethods = logFilterMethods;
        _logEntryDetailsViewExportOptions = logEntryDetailsViewExportOptions ?? LogViewerDefaults.Details();
        _logPublisher = logPublisher as ILogPublisher;
        AddToClassList("log-viewer-debug-panel-page");
        // Decided once, at construction: with a single source there is nothing to choose, and
        // sources that appear later do not add the drop-down.
        if (_logPublisher is { } publisher && publisher.GetSourceNames().Count > 1)
        {
            _logSourceDropDown = Add(new DebugDropdownField("Log source"));
            _logSourceDropDown.AddToClassList("debug-panel-log-viewer-source-selection-pulldown");
            _logSourceDropDown.Choices = publisher.GetSourceNames();
            _logSourceDropDown.Index = 0;
            // Registered after the index is set, so the initial choice does not pass through the
            // handler. The name is looked up in the current source names, since the publisher may
            // have replaced its list since the drop-down was filled.
            _logSourceDropDown.RegisterValueChanged<string>(change =>
                publisher.SourceIndex = publisher.GetSourceNames().ToList().IndexOf(change.NewValue)
            );
        }
        if (logFilterMethods is not null)
        {
            _logFilterDropDown = Add(new DebugDropdownField("Log filter"));
            _logFilterDropDown.AddToClassList("debug-panel-log-viewer-source-selection-pulldown");
            _logFilterDropDown.Choices = logFilterMethods.GetFilterMethodNames();
            _logFilterDropDown.Index = 0;
            _logFilterDropDown.RegisterValueChanged<string>(change =>
            {
                var index = logFilterMethods.GetFilterMethodNames().IndexOf(change.NewValue);
                // Without a view model, or with a name that is no longer listed, the current
                // filter stays.
                if (ViewModel is not { } model || index < 0)
                    return;
                // The position among the names also indexes the methods, so both must keep the
                // same order. Filter and export options belong together: one picks the entries,
                // the other sets how their rows are written.
                model.LogFilter = logFilterMethods[index].LogFilter;
                model.LogFilterExportOptions = logFilterMethods[index].LogExportOptions;
            });
        }
        _scrollView = Add(new DebugScrollView(horizontal: true));
        _scrollView.AddToClassList("debug-panel-log-viewer-scrollview-container");
        var bottom = Add(new DebugElement("Bottom"));
        bottom.AddToClassList("log-viewer-bottom-container");
        var filter = bottom.Add(new DebugElement("Filter"));
        filter.AddToClassList("debug-panel-log-viewer-filter-container");
        _filterTextInput = filter.Add(new DebugTextField("Filter"));
        _filterTextInput.AddToClassList("debug-panel-log-viewer-filter-text-input");
        _filterTextInput.RegisterValueChanged<string>(change => SetFilter(change.NewValue));
        filter
            .Add(new DebugButton("X", () => SetFilter("")))
            .AddToClassList("debug-panel-log-viewer-filter-empty-button");
    }

    public IReadOnlyList<IConsoleDebugEntryView> Rows => _entries;
    public DebugDropdownField? SourceDropDown => _logSourceDropDown;
    public LogViewerDebugEntryDetailsView? Details => _entryDetailsView;

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            if (_logFilterDropDown is not null && _logFilterMethods is not null)
                KeepIndex(_logFilterDropDown, _logFilterMethods.GetFilterMethodNames());
            if (_logSourceDropDown is not null && _logPublisher is not null)
                KeepIndex(_logSourceDropDown, _logPublisher.GetSourceNames());
            var entries = model.Entries;
            for (var i = 0; i < entries.Count; i++)
            {
                // True only when entry i has no row yet. With 3 rows and 5 entries, rows 0 to 2
                // are reused and two are created, at i = 3 and i = 4.
                if (i == _entries.Count)
                {
                    var row = _entryViewFactory.Create();
                    // Reads ViewModel at the time of the click, so a reused row reaches the view
                    // model that is current then.
                    row.Clicked += entry => ViewModel?.SelectEntry(entry);
                    _scrollView.Add(row.MyPanelElement);
                    _entries.Add(row);
                }
                if (entries[i] is ILogEntry log)
                    _entries[i].SetEntry(log, model.LogFilterExportOptions);
            }
            // Runs from the end so that removing a row does not shift those still to be checked:
            // with 5 rows and 3 entries, row 4 goes first, then row 3.
            for (var i = _entries.Count - 1; i >= entries.Count; i--)
            {
                _entries[i].MyPanelElement.Node.Destroy();
                _entries.RemoveAt(i);
            }
            // The details view is created when details appear and removed when they are gone;
            // while it is open, further updates leave it alone.
            if (model.EntryDetails is { } details && _entryDetailsView is null)
                _entryDetailsView = Add(
                    new LogViewerDebugEntryDetailsView(_logEntryDetailsViewExportOptions) { ViewModel = details }
                );
            else if (model.EntryDetails is null && _entryDetailsView is not null)
            {
                _entryDetailsView.ViewModel = null;
                _entryDetailsView.Node.Destroy();
                _entryDetailsView = null;
            }
            _filterTextInput.SetValueWithoutNotify(model.FilterText);
        }
        base.OnViewModelUpdated();
    }

    /// <summary>
    /// Refreshes the choices but keeps the selected position, not the selected name. Position 1 of
    /// 3 choices stays 1, position 3 falls back to 0, and an empty list shows an empty text. The
    /// index is read first, before the choices are replaced.
    /// </summary>
    private static void KeepIndex(DebugDropdownField dropDown, IReadOnlyList<string> choices)
    {
        var index = dropDown.Index;
        dropDown.Choices = choices;
        dropDown.SetValueWithoutNotify(
            choices.Count == 0 ? "" : choices[index >= 0 && index < choices.Count ? index : 0]
        );
    }

    /// <summary>
    /// Shared by the text field and the "X" button; the field is redrawn from the view model on the
    /// next update.
    /// </summary>
    private void SetFilter(string text)
    {
        if (ViewModel is { } model)
            model.FilterText = text;
    }
}
