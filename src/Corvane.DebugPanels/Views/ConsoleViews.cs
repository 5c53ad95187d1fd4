using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>The icon class of each kind of console entry.</summary>
public static class ConsoleDebugEntryStyleClasses
{
    public static readonly IReadOnlyList<ConsoleEntryType> ConsoleEntryTypeValues = Enum.GetValues<ConsoleEntryType>();

    public static string GetClass(ConsoleEntryType entryType) =>
        entryType switch
        {
            ConsoleEntryType.Error or ConsoleEntryType.Exception => "debug-panel-console-entry-icon-error",
            ConsoleEntryType.Warning => "debug-panel-console-entry-icon-warning",
            ConsoleEntryType.Verbose => "debug-panel-console-entry-icon-verbose",
            _ => throw new ArgumentOutOfRangeException(nameof(entryType)),
        };

    public static void SetClass(DebugElement element, ConsoleEntryType entryType)
    {
        var wanted = GetClass(entryType);
        foreach (var type in ConsoleEntryTypeValues)
        {
            if (GetClass(type) != wanted)
                element.RemoveFromClassList(GetClass(type));
        }
        element.AddToClassList(wanted);
    }
}

/// <summary>A row of the console.</summary>
public interface IConsoleDebugEntryView
{
    event Action<IConsoleEntry>? Clicked;

    DebugElement MyPanelElement { get; }

    void SetEntry(IConsoleEntry entry);
}

public sealed class ConsoleDebugEntryView : DebugElement, IConsoleDebugEntryView
{
    private readonly DebugElement _icon;
    private readonly DebugLabel _text;
    private IConsoleEntry? _entry;

    public ConsoleDebugEntryView()
        : base("Entry")
    {
        PickingIgnore = false;
        AddToClassList("debug-panel-console-entry");
        _icon = Add(new DebugElement("Icon"));
        _icon.AddToClassList("debug-panel-console-entry-icon");
        _text = Add(new DebugLabel());
        _text.AddToClassList("debug-panel-console-entry-text");
        RegisterClick(() =>
        {
            if (_entry is not null)
                Clicked?.Invoke(_entry);
        });
    }

    public event Action<IConsoleEntry>? Clicked;

    public DebugElement MyPanelElement => this;

    public string Text => _text.Text;

    public void SetEntry(IConsoleEntry entry)
    {
        _entry = entry;
        ConsoleDebugEntryStyleClasses.SetClass(_icon, entry.Type);
        _text.Text = ConsoleTextUtility.ApplyTextLimit(entry.FirstTextLine);
    }
}

/// <summary>The console: the entries as rows, a filter, a clear button and the details of one entry.</summary>
public sealed class ConsoleDebugPageView : DebugPageView<IConsoleDebugPageViewModel>, ITickable
{
    private readonly IConsoleDebugEntryViewFactory _entryViewFactory;
    private readonly List<IConsoleDebugEntryView> _entries = [];
    private readonly DebugScrollView _scrollView;
    private readonly DebugTextField _filterTextInput;
    private ConsoleDebugEntryDetailsView? _entryDetailsView;

    // The newest entry stays in view while the reader is at the end; one who scrolled up is left there.
    private bool _scrollToEnd = true;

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
        _filterTextInput = filter.Add(new DebugTextField("Filter"));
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

    public void OnTick()
    {
        if (!_scrollToEnd)
            return;
        _scrollToEnd = false;
        _scrollView.Scroll.VerticalPosition = 0;
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _scrollToEnd |= _scrollView.Scroll.VerticalPosition <= 0.02f;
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

/// <summary>The whole text of one entry over the page, with copy and close.</summary>
public class ConsoleDebugEntryDetailsView : PanelElementView<IConsoleEntryDetailsViewModel>
{
    private readonly DebugLabel _entryTextLabel;
    private readonly DebugElement _entryIcon;

    public ConsoleDebugEntryDetailsView()
        : base("Details")
    {
        PickingIgnore = false;
        AddToClassList("debug-panel-console-entry-details-background");
        var panel = Add(new DebugElement("Panel") { PickingIgnore = false });
        panel.AddToClassList("debug-panel-console-entry-details-panel");
        _entryIcon = panel.Add(new DebugElement("Icon"));
        _entryIcon.AddToClassList("debug-panel-console-entry-details-entry-icon");
        var scroll = panel.Add(new DebugScrollView(horizontal: true));
        scroll.AddToClassList("debug-panel-console-entry-details-scrollview");
        _entryTextLabel = scroll.Add(new DebugLabel());
        _entryTextLabel.AddToClassList("debug-panel-console-entry-details-scrollview-text");
        var bottom = panel.Add(new DebugElement("Bottom"));
        bottom.AddToClassList("debug-panel-console-entry-details-bottom-container");
        bottom.Add(new DebugButton("Copy", Copy)).AddToClassList("debug-panel-console-entry-details-copy-button");
        bottom
            .Add(new DebugButton("Close", () => ViewModel?.Close()))
            .AddToClassList("debug-panel-console-entry-details-close-button");
    }

    public string Text => _entryTextLabel.Text;

    /// <summary>The whole text for the clipboard, never cut.</summary>
    protected virtual string CopiedText(IConsoleEntry entry) => entry.Text;

    protected virtual string ShownText(IConsoleEntry entry) => entry.Text;

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _entryTextLabel.Text = ConsoleTextUtility.ApplyTextLimit(ShownText(model.Entry));
            _entryIcon.AddToClassList(ConsoleDebugEntryStyleClasses.GetClass(model.Entry.Type));
        }
        base.OnViewModelUpdated();
    }

    private void Copy()
    {
        if (ViewModel is { } model)
            Clipboard.Text = CopiedText(model.Entry);
    }
}

/// <summary>The toast of the latest error; a touch hides it.</summary>
public sealed class ConsoleNotificationDebugPanelView : DebugPanelView<IConsoleNotificationDebugPanel>
{
    private readonly DebugLabel _entryText;
    private readonly DebugElement _entryIcon;

    public ConsoleNotificationDebugPanelView()
        : base("Toast")
    {
        PickingIgnore = false;
        AddToClassList("debug-panel-console-notification");
        _entryIcon = Add(new DebugElement("Icon"));
        _entryIcon.AddToClassList("debug-panel-console-notification-icon");
        _entryText = Add(new DebugLabel());
        _entryText.AddToClassList("debug-panel-console-notification-label");
        RegisterClick(() => ViewModel?.Hide());
    }

    public string Text => _entryText.Text;

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { IsVisible: true } model)
        {
            _entryText.Text = model.Text;
            ConsoleDebugEntryStyleClasses.SetClass(_entryIcon, model.Type);
        }
        base.OnViewModelUpdated();
    }
}
