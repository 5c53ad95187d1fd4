/*
 * Reads each setting straight from Data and writes it back through Edit. The player's notification
 * switch and the system's permission are separate values: setting one leaves the other alone, and
 * nothing here combines them.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the sound, haptics and notification settings.</summary>
public sealed class LxAppSettingsSaveController(LxPlayerDataController persist, LxAppSettingsData data)
    : LxSaveController<LxAppSettingsData>(persist, data)
{
    public bool SoundOn => Data.SoundOn;
    public bool MusicOn => Data.MusicOn;
    public bool HapticsOn => Data.HapticsOn;

    /// <summary>The player's own switch in the settings dialog.</summary>
    public bool NotificationsEnabledClient
    {
        get => Data.NotificationsEnabled;
        set => Edit(data => data.NotificationsEnabled = value);
    }

    /// <summary>The system's permission, as last seen.</summary>
    public bool NotificationsEnabledNativeCached
    {
        get => Data.NotificationsAccepted;
        set => Edit(data => data.NotificationsAccepted = value);
    }

    public bool NotificationsEnableOffered
    {
        get => Data.NotificationEnableOffered;
        set
        {
            // Only a real change is edited, so repeating the same value costs nothing. The other
            // setters edit even when the value stays the same.
            if (value != Data.NotificationEnableOffered)
                Edit(data => data.NotificationEnableOffered = value);
        }
    }

    public void SetSoundOn(bool on) => Edit(data => data.SoundOn = on);

    public void SetMusicOn(bool on) => Edit(data => data.MusicOn = on);

    public void SetHapticsOn(bool on) => Edit(data => data.HapticsOn = on);
}
