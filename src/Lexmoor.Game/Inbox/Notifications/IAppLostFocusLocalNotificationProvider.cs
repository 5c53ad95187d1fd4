namespace LexmoorSolitaire;

/// <summary>A provider whose reminder counts from the moment that the player leaves.</summary>
public interface IAppLostFocusLocalNotificationProvider : ILocalNotificationProvider
{
    void AppLostFocus();
}
