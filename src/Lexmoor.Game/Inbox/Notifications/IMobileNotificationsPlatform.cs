namespace LexmoorSolitaire;

/// <summary>A notification that is ready to be posted.</summary>
public interface IMobileNotification
{
    NotificationType NotificationType { get; }
    DateTime DeliveryTimeLocal { get; }

    void UpdateDeliveryTime(DateTime deliveryTimeLocal);
}

/// <summary>What the game needs of the system's notification service.</summary>
public interface IMobileNotificationsPlatform
{
    bool NativePermissionsEnabled { get; }
    bool NativeRequestPromptHasntShown { get; }

    Task<bool> RequestNotificationPermission();
    void ScheduleNotification(IMobileNotification notification);
    void CancelAll();
}
