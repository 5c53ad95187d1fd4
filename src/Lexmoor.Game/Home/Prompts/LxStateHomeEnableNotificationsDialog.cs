/*
 * Turns the answer to the offer of reminders into an action. Accepting asks the system for
 * permission, opens the dialog about system settings or switches on the game's own setting,
 * depending on what the manager reports; refusing only tracks the choice and closes.
 */
namespace LexmoorSolitaire;

/// <summary>Asks, once in a save's life, whether the game may send reminders.</summary>
public sealed class LxStateHomeEnableNotificationsDialog : LxStateDialogBase<LxHomeEnableNotificationsDialog>
{
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        // The prompt's own opening sound, over the one that every dialog opens with.
        PlaySound(LxSoundId.Popup);
        // Set on opening rather than on an answer, so that the home greeting, which checks this
        // flag, does not offer again however the dialog ends.
        App.PlayerData.AppSettings.NotificationsEnableOffered = true;
        // Closing sounds, so the X does not click as well.
        OnClick(Dialog.XButton, OnDenyNotificationsButtonClicked, soundsItself: true);
        LxAnalytics.TrackLocalNotificationPopup("localNotificationTriggered");
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        // Without a manager there is nothing to enable, so Ok then counts as a refusal.
        if (buttonType == ButtonType.Ok && App.LocalNotificationsManager is { } notifications)
            OnEnablePressed(notifications);
        else
            OnDenyNotificationsButtonClicked();
    }

    /// <summary>
    /// The system's own prompt comes first while it has not been shown. After that, a native
    /// refusal can only be changed in the settings, so their dialog opens over this one.
    /// </summary>
    private void OnEnablePressed(LxLocalNotificationsManager notifications)
    {
        if (notifications.NativeRequestPromptHasntShown)
        {
            LxAnalytics.TrackLocalNotificationPopup("localNotificationPopupConfirm");
            WaitForNotificationPermissionRequest(notifications).Forget();
        }
        else if (!notifications.NotificationsEnabledNative)
            PushModal<LxStateHomeEnableNotificationsNativeDialog>();
        else
        {
            notifications.UpdateClientNotificationsEnabled(true);
            CloseDialog();
        }
    }

    private async Task WaitForNotificationPermissionRequest(LxLocalNotificationsManager notifications)
    {
        Dialog.Interactable(false);
        await notifications.RequestNotificationPermission();
        CloseDialog();
    }

    private void OnDenyNotificationsButtonClicked()
    {
        LxAnalytics.TrackLocalNotificationPopup("localNotificationPopupClose");
        CloseDialog();
    }
}
