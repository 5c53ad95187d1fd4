namespace LexmoorSolitaire;

/// <summary>The switch on reward dialogs that offers to turn notifications on; its owner handles the tap.</summary>
public sealed class LxNotificationToggleWidget : VtFixture
{
    private const float HideDelaySeconds = 0.5f;

    public readonly Node NotificationsToggleParent;
    public readonly LxToggleWidget ToggleWidget;

    public LxNotificationToggleWidget() =>
        Kit.Layout(
            this,
            Kit.Column(Kit.ToggleRow(Art.Bell, "Remind me", out ToggleWidget).As(out NotificationsToggleParent))
        );

    public Button ToggleButton => ToggleWidget.Button;

    private static bool NotificationsEnabled =>
        LxApp.Instance.LocalNotificationsManager is { NotificationsEnabledNativeAndClient: true };

    public void SetInitialState() => ToggleStatus(!NotificationsEnabled);

    public void ToggleCanShow(bool shouldShow) => ToggleStatus(shouldShow && !NotificationsEnabled);

    public void ToggleStatus(bool show)
    {
        NotificationsToggleParent.SetActive(show);
        ToggleButton.Interactable = show;
        if (show)
            UpdateToggleState();
    }

    /// <summary>Answers a tap: asks the system for permission the first time, turns the game's own switch on where
    /// the system allows it already, and otherwise lets the owner explain how to allow it in the system's settings.</summary>
    public async Task TurnOnAsync(Func<Task> explainSystemSettings)
    {
        var notifications = LxApp.Instance.LocalNotificationsManager;
        if (notifications is { NativeRequestPromptHasntShown: true })
            await notifications.RequestNotificationPermission();
        else if (notifications is { NotificationsEnabledNative: true })
            notifications.UpdateClientNotificationsEnabled(true);
        else
            await explainSystemSettings();
        UpdateToggleState();
    }

    public void UpdateToggleState()
    {
        ToggleWidget.SetOn(NotificationsEnabled);
        if (!ToggleWidget.On)
            return;
        ToggleButton.Interactable = false;
        Tween
            .After(HideDelaySeconds, () => NotificationsToggleParent.SetActive(false))
            .SetOwner(NotificationsToggleParent);
    }
}
