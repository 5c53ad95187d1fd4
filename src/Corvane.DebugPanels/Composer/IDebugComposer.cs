using Motor;

namespace Corvane.DebugPanels;

public interface IDebugComposer
{
    Key TogglePanelKey { get; set; }
    int ShowPanelFingersCount { get; set; }
    bool EnableConsole { get; set; }
    bool EnableConsoleNotifications { get; set; }
    bool IsPagesPanelVisible { get; }
    IDebugUi DebugUi { get; }
    IPagesDebugPanel PagesDebugPanel { get; }
    IConsoleDebugPage? ConsolePage { get; }
    IConsoleNotificationDebugPanel? NotificationDebugPanel { get; }
}
