using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Posts the game's notifications on its one channel.</summary>
public sealed class AndroidNotificationsPlatform(NotificationCenter center) : IMobileNotificationsPlatform
{
    public const string ChannelId = "LXV_notifications";
    public const string ChannelName = "Game notifications";
    public const string ChannelDescription = "Reminders for the in-game events";

    private static readonly VtLogger Logger = new(nameof(AndroidNotificationsPlatform));
    private static readonly NotificationChannel Channel = new(ChannelId, ChannelName, ChannelDescription);

    private bool _loggedStatus;

    public bool NativePermissionsEnabled => center.Permission == NotificationPermission.Allowed;
    public bool NativeRequestPromptHasntShown => center.Permission == NotificationPermission.NotRequested;

    public async Task<bool> RequestNotificationPermission()
    {
        if (!_loggedStatus)
            Logger.Log($"Android notification permission status: ${center.Permission}");
        _loggedStatus = true;
        if (NativeRequestPromptHasntShown)
        {
            var answer = await center.RequestPermission();
            Logger.Log($"User set Android notification permission status from dialog: ${answer}");
        }
        return NativePermissionsEnabled;
    }

    public void ScheduleNotification(IMobileNotification notification)
    {
        if (notification is not AndroidNotificationWrapper wrapper)
            throw new ArgumentException(
                $"{nameof(AndroidNotificationsPlatform)} doesn't support scheduling of {notification.GetType().Name}."
            );
        center.Schedule(wrapper.NativeNotification, Channel);
    }

    public void CancelAll() => center.CancelAll();

    public bool HasNativeSettingsPage => center.CanOpenSettings;

    public bool OpenNativeSettingsPage() => center.OpenSettings();
}
