/*
 * Connects a view's notification switch to the permission flow for as long as the state runs. A
 * press asks the system for permission if its prompt has not been shown, enables the game's own
 * setting if the system allows it, and otherwise opens the dialog about system settings.
 */
namespace LexmoorSolitaire;

/// <summary>The base of home states whose view offers a switch for notifications.</summary>
public abstract class LxStateNotificationEnablingHomeGroup : LxStateHomeGroup
{
    protected abstract LxNotificationToggleWidget NotificationToggle { get; }

    protected override void OnStart(VtState? previous)
    {
        NotificationToggle.SetInitialState();
        NotificationToggle.ToggleButton.Clicked += OnNotificationEnabledClicked;
    }

    protected override void OnStop(VtState? next) =>
        NotificationToggle.ToggleButton.Clicked -= OnNotificationEnabledClicked;

    private void OnNotificationEnabledClicked() => TryEnableNotifications().Forget();

    private async Task TryEnableNotifications()
    {
        // A null manager matches neither pattern and so ends in the dialog, as a native refusal
        // does.
        var notifications = App.LocalNotificationsManager;
        if (notifications is { NativeRequestPromptHasntShown: true })
            await notifications.RequestNotificationPermission();
        else if (notifications is { NotificationsEnabledNative: true })
            notifications.UpdateClientNotificationsEnabled(true);
        else
            await PushModalAsync(Get<LxStateHomeEnableNotificationsNativeDialog>());
        // Runs after whichever branch was taken, so that the switch follows the outcome rather
        // than the press.
        NotificationToggle.UpdateToggleState();
    }
}
