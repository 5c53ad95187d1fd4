namespace LexmoorSolitaire;

/// <summary>What the game needs of the system's notification service.</summary>
public interface IMobileNotificationsPlatform
{
    bool NativePermissionsEnabled { get; }
    bool NativeRequestPromptHasntShown { get; }

    /// <summary>Whether the system has a settings page for the game's notifications.</summary>
    bool HasNativeSettingsPage { get; }

    Task<bool> RequestNotificationPermission();
    void ScheduleNotification(IMobileNotification notification);
    void CancelAll();

    /// <summary>False when the page could not be opened.</summary>
    bool OpenNativeSettingsPage();
}
