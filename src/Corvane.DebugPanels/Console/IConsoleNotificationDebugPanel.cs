namespace Corvane.DebugPanels;

public interface IConsoleNotificationDebugPanel : IDebugPanel
{
    string Text { get; }
    ConsoleEntryType Type { get; }

    void Hide();
}
