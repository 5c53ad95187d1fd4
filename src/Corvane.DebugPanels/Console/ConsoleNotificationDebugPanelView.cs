using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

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
