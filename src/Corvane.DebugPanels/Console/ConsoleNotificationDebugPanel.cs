using Corvane.DebugPanels.Common;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>A toast that shows the latest error for a moment, whether or not the overlay is open.</summary>
public sealed class ConsoleNotificationDebugPanel : IConsoleNotificationDebugPanel, IDisposable
{
    private readonly IConsoleLogPublisher _consoleLogPublisher;
    private readonly ITickProvider _tickProvider;
    private readonly IConsoleNotificationFilter _filter;
    private readonly float _autoHideTime;
    private float _autoHideTimer = -1;

    public ConsoleNotificationDebugPanel(
        IConsoleLogPublisher consoleLogPublisher,
        ITickProvider tickProvider,
        IConsoleNotificationFilter? filter = null,
        float autoHideTime = 2
    )
    {
        _consoleLogPublisher = consoleLogPublisher;
        _tickProvider = tickProvider;
        _filter = filter ?? new TypesConsoleNotificationFilter([ConsoleEntryType.Error, ConsoleEntryType.Exception]);
        _autoHideTime = autoHideTime;
        consoleLogPublisher.Published += OnPublished;
        tickProvider.Tick += OnTick;
    }

    public event Action? ViewModelUpdated;

    public bool IsVisible { get; private set; }
    public string Text { get; private set; } = "";
    public ConsoleEntryType Type { get; private set; }

    public void Hide()
    {
        (IsVisible, _autoHideTimer) = (false, -1);
        ViewModelUpdated?.Invoke();
    }

    public void Dispose()
    {
        _consoleLogPublisher.Published -= OnPublished;
        _tickProvider.Tick -= OnTick;
    }

    private void OnPublished(IConsoleEntry entry)
    {
        if (!_filter.Filter(entry))
            return;
        (IsVisible, Text, Type, _autoHideTimer) = (true, entry.FirstTextLine, entry.Type, _autoHideTime);
        ViewModelUpdated?.Invoke();
    }

    private void OnTick()
    {
        if (_autoHideTimer <= 0)
            return;
        _autoHideTimer -= Time.Delta;
        if (_autoHideTimer <= 0)
            Hide();
    }
}
