using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A notification in the form that the notification centre takes.</summary>
public sealed class AndroidNotificationWrapper(
    NotificationType type,
    string title,
    string body,
    DateTime deliveryTimeLocal
) : IMobileNotification
{
    public NotificationType NotificationType => type;
    public DateTime DeliveryTimeLocal => NativeNotification.FireTime;
    public DeviceNotification NativeNotification { get; private set; } =
        new(title, body, deliveryTimeLocal, "icon_small", "icon_large");

    public void UpdateDeliveryTime(DateTime deliveryTimeLocal) =>
        NativeNotification = NativeNotification with { FireTime = deliveryTimeLocal };
}
