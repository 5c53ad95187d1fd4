/*
 * Fills the settings dialog from the saved settings and the app's configuration, and wires its
 * buttons and switches in OnStart. A flip goes through BindSwitch, which toggles the widget and
 * hands the new state to a handler; those for music, sound and haptics save it and then apply it
 * to the running app. Notifications also depend on the system's permission, so a flip without it
 * leads to a request, after which the switch is set from the real state. The account line is
 * written at the start and again on each resume.
 */
using Corvane.Basework;
using Lexmoor.Services;
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The settings. A switch takes effect and is saved as it is flipped.</summary>
public sealed class LxStateHomeSettingsDialog : LxStateDialogBase<LxHomeSettingsDialog>
{
    protected override UILayerableId[] GetDisplayState() => OverHud;

    private static LxAppSettingsSaveController Saved => Player.AppSettings;

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        // The sign-in offer and the Facebook button exclude each other: while sign-in is offered,
        // the Facebook button stays hidden even if there is a social page.
        var offersSignIn = App.Configs.GetPlayerDataSaveConfig().DisplaySocialLogin;
        dialog.SaveYourProgressButton.SetActiveObj(offersSignIn);
        dialog.FacebookButton.SetActiveObj(!offersSignIn && GameLinks.HasSocialPage);
        dialog.HapticsUIPanel.SetActive(LxGameFeature.Haptics.IsEnabled() || App.GlobalLogic.HapticCheatEnabled);
        dialog.VersionText.Text = $"v{VtAppVersion.Instance}\n{App.PlayerId}";
        ShowAccount();

        // Copying the id makes no sound.
        OnClick(dialog.PlayerIdButton, OnPlayerIdButtonClicked, soundsItself: true);
        BindButton(dialog.TipsButton, OnTipsButtonClicked);
        BindButton(dialog.FacebookButton, OnFacebookButtonClicked);
        BindButton(dialog.PrivacyButton, OnPrivacyButtonClicked);
        BindButton(dialog.SaveYourProgressButton, PushModal<LxStateLoginChooseSignInDialog>);
        BindButton(dialog.DeleteAccountButton, PushModal<LxStateDeleteAccountOptOutDialog>);
        BindSwitch(dialog.MusicButton, Saved.MusicOn, OnMusicSwitched);
        BindSwitch(dialog.SoundButton, Saved.SoundOn, OnSoundSwitched);
        BindSwitch(dialog.HapticsButton, Saved.HapticsOn, OnHapticsSwitched);
        BindSwitch(dialog.NotificationsButton, NotificationsOn(), OnNotificationsSwitched);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    protected override void OnResume(VtState previous)
    {
        ShowAccount();
        base.OnResume(previous);
    }

    private void ShowAccount() =>
        Dialog.ShowAccount(App.BWApp.GetFacebookManager().IsLoggedIn ? LocalAccounts.AcceptedName : "");

    /// <summary>
    /// Without a notifications manager the left side is null, which isn't equal to true, so the
    /// switch shows off.
    /// </summary>
    private static bool NotificationsOn() => App.LocalNotificationsManager?.NotificationsEnabledNativeAndClient == true;

    private static void OnTipsButtonClicked()
    {
        LxAnalytics.TrackSettingsSupportClicked();
        App.Helpshift.ShowFaq("Settings dialog");
    }

    private static void OnFacebookButtonClicked()
    {
        LxAnalytics.TrackSettingsFacebookClicked();
        GameLinks.OpenSocialPage();
    }

    private static void OnPrivacyButtonClicked()
    {
        LxAnalytics.TrackSettingsPrivacyClicked();
        GameLinks.OpenPrivacyPolicy();
    }

    private static void OnMusicSwitched(bool on)
    {
        Saved.SetMusicOn(on);
        LxAudioLocator.AudioController.SetMusicOn(on, notifyListeners: true);
    }

    private static void OnSoundSwitched(bool on)
    {
        Saved.SetSoundOn(on);
        LxAudioLocator.AudioController.SetSoundOn(on, notifyListeners: true);
    }

    private static void OnHapticsSwitched(bool on)
    {
        // The choice is saved even where there is no haptics object to apply it to.
        Saved.SetHapticsOn(on);
        App.Haptics?.SetHapticsOn(on);
    }

    private static void OnPlayerIdButtonClicked() => Clipboard.Text = App.PlayerId;

    private void OnNotificationsSwitched(bool on)
    {
        if (App.LocalNotificationsManager is not { } notifications)
            return;
        // Without the native permission the client setting is left alone, and the request decides
        // what the switch shows in the end.
        if (!notifications.NotificationsEnabledNative)
        {
            HandleNativeNotificationsNotEnabled(notifications).Forget();
            return;
        }
        notifications.UpdateClientNotificationsEnabled(on);
        LxAnalytics.TrackNotificationsToggledSettings();
    }

    /// <summary>
    /// Asks for the permission directly if the native prompt hasn't been shown yet, and otherwise
    /// pushes the dialog about enabling notifications. Both are awaited, so the switch is read
    /// again only after the player has answered.
    /// </summary>
    private async Task HandleNativeNotificationsNotEnabled(LxLocalNotificationsManager notifications)
    {
        if (!notifications.NativeRequestPromptHasntShown)
            await PushModalAsync(Get<LxStateHomeEnableNotificationsNativeDialog>());
        else
            await notifications.RequestNotificationPermission();
        ConfigureNotificationsToggle();
    }

    private void ConfigureNotificationsToggle()
    {
        // BindSwitch toggled the widget before the permission was known, so a switch flipped on
        // goes back to off here if notifications are still not enabled.
        Dialog.NotificationsButton.SetOn(NotificationsOn());
        LxAnalytics.TrackNotificationsToggledSettings();
    }

    private void BindButton(LxButton button, Action action) =>
        OnClick(
            button,
            () =>
            {
                PlaySound(LxSoundId.ButtonClick);
                action();
            },
            soundsItself: true
        );

    /// <summary>
    /// On a click Toggle runs before the handler, so widget.On is already the new value: a switch
    /// that was on passes false.
    /// </summary>
    private void BindSwitch(LxToggleWidget widget, bool isOn, Action<bool> switched)
    {
        widget.SetOn(isOn);
        OnClick(
            widget.Button,
            () =>
            {
                PlaySound(LxSoundId.UiToggle);
                widget.Toggle();
                switched(widget.On);
            }
        );
    }
}
