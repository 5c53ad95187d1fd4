using Corvane.DebugPanels.Common;
using Corvane.DebugPanels.Utils;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>Assembles the overlay: the root view, the pages panel with the console, and the error toasts.</summary>
public class DebugComposer : IDebugComposer, ITickable, IDisposable
{
    public const int MAX_LOG_ENTRIES_DEFAULT = 100;

    private readonly IConsoleLogPublisher _consoleLogPublisher;
    private readonly MotorConsoleLogPublisher? _motorConsoleLogPublisher;
    private readonly TickProvider _tickProvider = new();
    private readonly DebugUi _debugUi = new();
    private readonly PagesDebugPanel _pagesDebugPanel = new();
    private readonly DebugUiView _debugUiView;
    private ConsoleNotificationDebugPanel? _consoleNotificationDebugPanel;
    private ConsoleDebugPage? _consoleDebugPage;

    /// <param name="debugUiViewBlueprint">Builds the root view; the composer puts it on the stage.</param>
    public DebugComposer(
        Func<DebugUiView> debugUiViewBlueprint,
        IDebugPanelViewFactory? debugPanelViewFactory = null,
        IConsoleLogPublisher? consoleLogPublisher = null,
        int maxLogEntries = MAX_LOG_ENTRIES_DEFAULT
    )
    {
        if (consoleLogPublisher is null)
            consoleLogPublisher = _motorConsoleLogPublisher = new MotorConsoleLogPublisher();
        _consoleLogPublisher = consoleLogPublisher;
        _debugUiView = debugUiViewBlueprint();
        _debugUiView.Node.SetParent(Stage.Persistent);
        _debugUiView.Construct(debugPanelViewFactory ?? new DebugPanelViewFactory());
        _debugUiView.ViewModel = _debugUi;
        _debugUi.AddDebugPanel(_pagesDebugPanel);
        MaxLogEntries = maxLogEntries;
        EnableConsoleNotifications = true;
        EnableConsole = true;
    }

    public Key TogglePanelKey { get; set; } = Key.A;
    public int ShowPanelFingersCount { get; set; } = 3;
    public int MaxLogEntries { get; }

    public IDebugUi DebugUi => _debugUi;
    public IPagesDebugPanel PagesDebugPanel => _pagesDebugPanel;
    public IConsoleDebugPage? ConsolePage => _consoleDebugPage;
    public IConsoleNotificationDebugPanel? NotificationDebugPanel => _consoleNotificationDebugPanel;
    public TickProvider TickProvider => _tickProvider;
    public DebugUiView DebugUiView => _debugUiView;
    public bool IsPagesPanelVisible => _pagesDebugPanel.IsVisible;

    public bool EnableConsole
    {
        get => _consoleDebugPage is not null;
        set
        {
            if (value && _consoleDebugPage is null)
            {
                _consoleDebugPage = new ConsoleDebugPage(_consoleLogPublisher, MaxLogEntries, DebugIcons.Console);
                _pagesDebugPanel.AddPage(_consoleDebugPage);
            }
            else if (!value && _consoleDebugPage is not null)
            {
                _pagesDebugPanel.RemovePage(_consoleDebugPage);
                _consoleDebugPage.Dispose();
                _consoleDebugPage = null;
            }
        }
    }

    public bool EnableConsoleNotifications
    {
        get => _consoleNotificationDebugPanel is not null;
        set
        {
            if (value && _consoleNotificationDebugPanel is null)
            {
                _consoleNotificationDebugPanel = new ConsoleNotificationDebugPanel(
                    _consoleLogPublisher,
                    _tickProvider,
                    null,
                    2
                );
                _debugUi.AddDebugPanel(_consoleNotificationDebugPanel);
            }
            else if (!value && _consoleNotificationDebugPanel is not null)
            {
                _debugUi.RemoveDebugPanel(_consoleNotificationDebugPanel);
                _consoleNotificationDebugPanel.Dispose();
                _consoleNotificationDebugPanel = null;
            }
        }
    }

    public virtual void OnTick()
    {
        _tickProvider.InvokeTick();
        if (WasTogglePanelKeyPressed())
            TogglePagesPanelVisibility();
        if (IsTouchesEnoughToShowPanel())
            _pagesDebugPanel.SetVisible(true);
    }

    public bool WasTogglePanelKeyPressed() => Keyboard.WasPressed(TogglePanelKey);

    public bool IsTouchesEnoughToShowPanel() => Touch.Count == ShowPanelFingersCount;

    public virtual void Dispose()
    {
        _motorConsoleLogPublisher?.Dispose();
        _consoleNotificationDebugPanel?.Dispose();
        _pagesDebugPanel.Dispose();
        if (_debugUiView != null)
            _debugUiView.Node.Destroy();
    }

    private void TogglePagesPanelVisibility() => _pagesDebugPanel.SetVisible(!_pagesDebugPanel.IsVisible);
}
