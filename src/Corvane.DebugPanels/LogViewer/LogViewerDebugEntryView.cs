/*
 * Shows one log entry as a clickable row made of an icon and one line of text. SetEntry stores the
 * entry and redraws both parts, so the same row can be given another entry later. A click hands
 * the stored entry to the Clicked subscribers and does nothing before the first SetEntry.
 */
using Corvane.DebugPanels.Kit;
using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

public sealed class LogViewerDebugEntryView : DebugElement, IConsoleDebugEntryView
{
    private readonly DebugElement _icon;
    private readonly DebugLabel _text;
    private readonly LogExportOptions _exportOptions;
    private ILogEntry? _entry;

    public LogViewerDebugEntryView(LogExportOptions? exportOptions = null)
        : base("Entry")
    {
        _exportOptions = exportOptions ?? LogViewerDefaults.Rows();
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

    public event Action<ILogEntry>? Clicked;

    public DebugElement MyPanelElement => this;

    public string Text => _text.Text;

    public void SetEntry(ILogEntry entry, LogExportOptions? logExportOptionsOverride)
    {
        _entry = entry;
        ConsoleDebugEntryStyleClasses.SetClass(_icon, entry.Type);
        var text = ConsoleTextUtility.ApplyTextLimit(
            entry.AsExportedString(logExportOptionsOverride ?? _exportOptions) ?? ""
        );
        // Split stops at the first newline, so "a\nb\nc" shows as "a" and a row stays one line
        // high.
        _text.Text = text.Split('\n', 2)[0];
    }
}
