using Motor;

namespace Lexmoor.Services;

/// <summary>
/// Keeps the game's notifications with timers in this process, since a desktop has no service that holds them for
/// later: nothing fires once the game is closed. One that falls due while the game is out of sight is posted to the
/// desktop's notification service; every one that fires is written to reports/notifications.jsonl.
/// </summary>
public sealed class NotificationCenter(IDesktopNotifier? desktop = null, NotificationSettingsPage? settings = null)
{
    // A timer cannot wait for ever, and the wall clock may be changed meanwhile.
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(1);

    private readonly LocalSink _sink = new("notifications");
    private readonly List<DeviceNotification> _scheduled = [];
    private readonly List<DeviceNotification> _shown = [];
    private readonly List<uint> _posted = [];
    private CancellationTokenSource _timers = new();
    private IDesktopNotifier? _desktop = desktop;
    private NotificationSettingsPage? _settings = settings;

    /// <summary>A desktop asks for none, so it is granted unless a test says otherwise.</summary>
    public NotificationPermission Permission { get; set; } = NotificationPermission.Allowed;
    public IReadOnlyList<DeviceNotification> Scheduled => _scheduled;
    public IReadOnlyList<DeviceNotification> Shown => _shown;

    /// <summary>Whether the desktop has a page of settings for notifications to send the player to.</summary>
    public bool CanOpenSettings => Settings?.Exists == true;

    // A run without a window, a test's, neither posts to the desktop nor starts its settings, unless given them.
    private IDesktopNotifier? Desktop =>
        _desktop ??= Application.IsHeadless ? null : FreedesktopNotifications.ForSession();
    private NotificationSettingsPage? Settings =>
        _settings ??= Application.IsHeadless ? null : NotificationSettingsPage.ForThisDesktop();

    /// <summary>False, with the reason logged, when the page could not be opened.</summary>
    public bool OpenSettings() => Settings?.Open() == true;

    public Task<NotificationPermission> RequestPermission()
    {
        if (Permission == NotificationPermission.NotRequested)
            Permission = NotificationPermission.Allowed;
        return Task.FromResult(Permission);
    }

    public void Schedule(DeviceNotification notification, NotificationChannel channel)
    {
        _scheduled.Add(notification);
        _ = FireWhenDue(notification, channel, _timers.Token);
    }

    /// <summary>Also takes back those that have been shown.</summary>
    public void CancelAll()
    {
        _timers.Cancel();
        _timers.Dispose();
        _timers = new();
        _scheduled.Clear();
        _shown.Clear();
        if (_posted.Count == 0 || Desktop is not { } desktop)
            return;
        foreach (var id in _posted)
            _ = desktop.CloseAsync(id);
        _posted.Clear();
    }

    private async Task FireWhenDue(
        DeviceNotification notification,
        NotificationChannel channel,
        CancellationToken token
    )
    {
        while (notification.FireTime - Time.LocalNow is { Ticks: > 0 } remaining)
        {
            // Timers round down to milliseconds, and one of no length would end at once.
            var wait = remaining < LongestWait ? remaining + TimeSpan.FromMilliseconds(1) : LongestWait;
            await Task.Delay(wait, Time.Provider, token);
            token.ThrowIfCancellationRequested();
        }
        _scheduled.Remove(notification);
        _shown.Add(notification);
        _sink.Write(channel.Id, notification);
        // In front, the game itself is what the player looks at.
        if (
            !Application.HasFocus
            && Desktop is { } desktop
            && await desktop.ShowAsync(notification.Title, notification.Text) is { } id
        )
        {
            if (token.IsCancellationRequested)
                await desktop.CloseAsync(id);
            else
                _posted.Add(id);
        }
    }
}
