/*
 * Sends the player to the system's notification settings, waits for the game to regain focus, then
 * refreshes the notification status and closes. The focus event sits on a shared listener, so the
 * handler is removed both on closing and in OnStop; left attached, it would act on a dialog that
 * is gone.
 */
namespace LexmoorSolitaire;

/// <summary>Sends the player to the system's settings to allow notifications, and closes when they come back.</summary>
public sealed class LxStateHomeEnableNotificationsNativeDialog
    : LxStateDialogBase<LxHomeEnableNotificationsNativeDialog>
{
    /// <summary>
    /// Lets OnCloseDialog tell whether the offer dialog opened this one and has to close with it.
    /// </summary>
    private VtState? _previousStateCached;

    private static LxLocalNotificationsManager? Notifications => App.LocalNotificationsManager;
    /// <summary>
    /// Also false without a manager, because null does not equal true; the caption is then hidden
    /// and Ok merely closes.
    /// </summary>
    private static bool CanOpenSettings => Notifications?.AbleToDeepLinkIntoNativeNotificationSettings() == true;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        Dialog.NativeSettingsText.SetActive(CanOpenSettings);
        base.OnStart(previous);
        _previousStateCached = previous;
        LxAnalytics.TrackSpecialNotificationEnablePopup("localNotificationTriggered");
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        StopWatchingFocus();
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok && CanOpenSettings)
            OnConfirmButtonClicked();
        else
        {
            LxAnalytics.TrackSpecialNotificationEnablePopup("localNotificationClose");
            OnCloseDialog();
        }
    }

    private void OnConfirmButtonClicked()
    {
        // Detaching first keeps a second press of Ok from attaching the handler twice; removing a
        // handler that is not attached does nothing.
        StopWatchingFocus();
        VtApplicationListener.Instance.ApplicationGainedFocus += OnApplicationGainedFocus;
        LxAnalytics.TrackSpecialNotificationEnablePopup("localNotificationConfirm");
        Notifications?.OpenNativeSettingsPage();
    }

    private void OnApplicationGainedFocus(object? sender, EventArgs e)
    {
        // The player may have changed the setting while away, so the status is refreshed before
        // the dialog closes.
        Notifications?.RefreshNotificationEnabledStatus();
        OnCloseDialog();
    }

    private void OnCloseDialog()
    {
        StopWatchingFocus();
        if (_previousStateCached is LxStateHomeEnableNotificationsDialog)
            CloseDialogStack(typeof(LxStateHomeEnableNotificationsDialog));
        else
            CloseDialog();
    }

    private void StopWatchingFocus() =>
        VtApplicationListener.Instance.ApplicationGainedFocus -= OnApplicationGainedFocus;
}
