/*
 * Writes a positive count into the label and shows the badge; zero or less hides it and leaves the
 * old text.
 */
namespace LexmoorSolitaire;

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
