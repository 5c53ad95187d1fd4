namespace LexmoorSolitaire;

/// <summary>A notification that is ready to be posted.</summary>
public interface IMobileNotification
{
    NotificationType NotificationType { get; }
    DateTime DeliveryTimeLocal { get; }

    void UpdateDeliveryTime(DateTime deliveryTimeLocal);
}
