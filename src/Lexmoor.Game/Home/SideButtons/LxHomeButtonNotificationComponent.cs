namespace LexmoorSolitaire;

/// <summary>The badge on a home button.</summary>
public class LxHomeButtonNotificationComponent(Node notification) : VtFixture
{
    public Node Notification => notification;

    public void ShowNotification(bool enable) => Notification.SetActive(enable);
}
