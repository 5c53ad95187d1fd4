namespace LexmoorSolitaire;

/// <summary>Collects the reminders that features want, and posts them when the player leaves the game.</summary>
public sealed class LxLocalNotificationsManager : ILocalNotificationScheduler, IDisposable
{
    private static readonly VtLogger Logger = new(nameof(LxLocalNotificationsManager));

    private readonly IMobileNotificationsPlatform _notificationsPlatform;
    private readonly Dictionary<NotificationType, DateTime> _scheduledNotificationTypes = [];
    private readonly LxConfigManager _configs;
    private readonly LxNotificationsConfig _config;
    private readonly LxPlayerDataController _player;
    private ILocalNotificationProvider[] _notificationProviders = [];

    public LxLocalNotificationsManager(
        LxConfigManager configs,
        LxPlayerDataController player,
        IMobileNotificationsPlatform platform
    )
    {
        (_configs, _player, _notificationsPlatform) = (configs, player, platform);
        _config = configs.Prototype.LxNotificationsConfig;
        FollowSave();
        player.Reloaded += FollowSave;
    }

    public bool NotificationsEnabledNative => _notificationsPlatform.NativePermissionsEnabled;
    public bool NotificationsEnabledNativeAndClient =>
        AppSettings.NotificationsEnabledClient && NotificationsEnabledNative;
    public bool NativeRequestPromptHasntShown => _notificationsPlatform.NativeRequestPromptHasntShown;

    private LxAppSettingsSaveController AppSettings => _player.AppSettings;

    /// <summary>Not every desktop has a settings page for notifications.</summary>
    public bool AbleToDeepLinkIntoNativeNotificationSettings() => _notificationsPlatform.HasNativeSettingsPage;

    /// <summary>A page that would not open is logged, and the game goes on.</summary>
    public void OpenNativeSettingsPage()
    {
        try
        {
            if (!_notificationsPlatform.OpenNativeSettingsPage())
                Logger.LogError("The system's notification settings could not be opened.");
        }
        catch (Exception e)
        {
            Logger.LogError(e);
        }
    }

    /// <summary>Replaces the type's earlier time. A type that the config has no text for is ignored.</summary>
    public void AddNotification(NotificationType type, DateTime time)
    {
        if (!_config.TryGetNotification(type, out _))
            return;
        _scheduledNotificationTypes[type] = time;
        Logger.Log($"Added {type} notification for future scheduling, provider time: {time}");
    }

    public void CancelNotification(NotificationType type) => _scheduledNotificationTypes.Remove(type);

    public void AppLostFocus()
    {
        foreach (var provider in _notificationProviders.OfType<IAppLostFocusLocalNotificationProvider>())
            provider.AppLostFocus();
    }

    public void RescheduleNotifications()
    {
        Logger.Log("Trying to reschedule the local notifications");
        CancelAll();
        var now = Time.LocalNow;
        CleanOutdated(now);
        if (!NotificationsEnabledNativeAndClient)
            return;

        var sorted = Compose(now).OrderBy(notification => notification.DeliveryTimeLocal);
        foreach (var notification in NotificationTiming.Spread(sorted, _config, now))
        {
            _notificationsPlatform.ScheduleNotification(notification);
            Logger.Log($"Scheduled notification {notification.NotificationType} for {notification.DeliveryTimeLocal}");
        }
    }

    /// <summary>Takes back what was posted; the wanted times stay.</summary>
    public void CancelAll() => _notificationsPlatform.CancelAll();

    public void ScheduleNotifications() => RescheduleNotifications();

    public void CancelNotifications() => CancelAll();

    /// <summary>Notices a permission that was changed outside the game.</summary>
    public void RefreshNotificationEnabledStatus()
    {
        var allowed = NotificationsEnabledNative;
        if (AppSettings.NotificationsEnabledNativeCached == allowed)
            return;
        Logger.Log(
            $"{nameof(LxLocalNotificationsManager)} - Cached state of native flag doesn't match current state, updating cached value to {allowed}"
        );
        AppSettings.NotificationsEnabledNativeCached = allowed;
        if (!allowed || AppSettings.NotificationsEnabledClient)
            return;
        Logger.Log(
            $"{nameof(LxLocalNotificationsManager)} - Native notifications were turned on outside of app, enabling the client side toogle"
        );
        AppSettings.NotificationsEnabledClient = true;
    }

    public async Task RequestNotificationPermission()
    {
        var accepted = await _notificationsPlatform.RequestNotificationPermission();
        AppSettings.NotificationsEnabledClient = accepted;
        Logger.Log($"Notifications accepted: {accepted}");
    }

    public void UpdateClientNotificationsEnabled(bool enabled)
    {
        if (enabled == AppSettings.NotificationsEnabledClient)
            return;
        AppSettings.NotificationsEnabledClient = enabled;
        RescheduleNotifications();
    }

    public void Dispose()
    {
        _player.Reloaded -= FollowSave;
        DisposeProviders();
    }

    /// <summary>The providers listen to the save's controllers, which are replaced when a cloud save is adopted.</summary>
    private void FollowSave()
    {
        DisposeProviders();
        _notificationProviders =
        [
            new LxMaxLivesGenerator(this, _player.Inventory.Hearts),
            new LxDailyGiftGenerator(this, _player.Metagame),
            new LxDailyLoginBonusNotificationGenerator(this, _player.Metagame),
            new LxWelcomeBackNotificationGenerator(this, _configs),
        ];
        RefreshNotificationEnabledStatus();
    }

    private void DisposeProviders()
    {
        foreach (var provider in _notificationProviders.OfType<IDisposable>())
            provider.Dispose();
    }

    private void CleanOutdated(DateTime now)
    {
        foreach (var (type, time) in _scheduledNotificationTypes.Where(entry => entry.Value <= now).ToList())
        {
            Logger.Log($"Cleaning outdated notification {type} scheduled for {time}");
            CancelNotification(type);
        }
    }

    private IEnumerable<IMobileNotification> Compose(DateTime now)
    {
        foreach (var (type, wanted) in _scheduledNotificationTypes)
        {
            if (
                _config.TryGetNotification(type, out var data)
                && NotificationTiming.Adjust(data, wanted, now) is { } time
            )
                yield return new AndroidNotificationWrapper(
                    type,
                    data.Title,
                    data.Messages[Dice.Shared.Next(data.Messages.Length)],
                    time
                );
        }
    }
}
