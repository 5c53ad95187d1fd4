using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>The whole text of one entry over the page, with copy and close.</summary>
public class ConsoleDebugEntryDetailsView : PanelElementView<IConsoleEntryDetailsViewModel>
{
    private readonly DebugLabel _entryTextLabel;

    // The text can be selected and copied in part, but not changed.
    private readonly TextInput _entryText;

    private const float TouchMargin = 12;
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
        _entryTextLabel = scroll.Add(new DebugLabel { PickingIgnore = false });
        _entryTextLabel.AddToClassList("debug-panel-console-entry-details-scrollview-text");
        // Its press reaches a little past the text, so that an entry of one line still takes a finger.
        _entryText = new TextInput(_entryTextLabel.TextLabel) { IsReadOnly = true, Margin = TouchMargin };
        _entryTextLabel.Node.With(_entryText);
        var bottom = panel.Add(new DebugElement("Bottom"));
        bottom.AddToClassList("debug-panel-console-entry-details-bottom-container");
        bottom.Add(new DebugButton("Copy", Copy)).AddToClassList("debug-panel-console-entry-details-copy-button");
        bottom
            .Add(new DebugButton("Close", () => ViewModel?.Close()))
            .AddToClassList("debug-panel-console-entry-details-close-button");
    }

    public string Text => _entryText.Text;

    public TextInput TextField => _entryText;

    /// <summary>The whole text for the clipboard, never cut.</summary>
    protected virtual string CopiedText(IConsoleEntry entry) => entry.Text;

    protected virtual string ShownText(IConsoleEntry entry) => entry.Text;

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _entryText.SetWithoutNotify(ConsoleTextUtility.ApplyTextLimit(ShownText(model.Entry)));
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
