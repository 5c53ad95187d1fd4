namespace LexmoorSolitaire;

/// <summary>The countdown on a home button.</summary>
public sealed class LxHomeButtonTimerComponent(Label timerLabel) : VtFixture, ILxTimerComponent
{
    public Label TimerLabel => timerLabel;

    public void UpdateTimer(TimeSpan timeRemaining) =>
        TimerLabel.Text =
            timeRemaining > TimeSpan.Zero
                ? Utilities.FormatTimePrettyDaysShortString((float)timeRemaining.TotalSeconds)
                : "Ended";
}

/// <summary>Switches a home button between its online and its offline look.</summary>
public sealed class LxHomeButtonConnectionStatusComponent(Node onlineContainer, Node offlineContainer)
    : VtFixture,
        ILxConnectionStatusReceiver
{
    public Node OnlineContainer => onlineContainer;
    public Node OfflineContainer => offlineContainer;

    public void UpdateConnectionStatus(bool connected)
    {
        OnlineContainer.SetActive(connected);
        OfflineContainer.SetActive(!connected);
    }
}

/// <summary>The badge on a home button.</summary>
public class LxHomeButtonNotificationComponent(Node notification) : VtFixture
{
    public Node Notification => notification;

    public void ShowNotification(bool enable) => Notification.SetActive(enable);
}

/// <summary>A badge with a count, hidden at zero.</summary>
public sealed class LxHomeButtonNotificationCounterComponent(Node notification, Label counterLabel)
    : LxHomeButtonNotificationComponent(notification)
{
    public Label CounterLabel => counterLabel;

    public void ShowNotification(int count)
    {
        if (count > 0)
            CounterLabel.Text = $"{count}";
        ShowNotification(count > 0);
    }
}
