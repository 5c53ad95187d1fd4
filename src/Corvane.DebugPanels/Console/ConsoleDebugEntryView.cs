using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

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
