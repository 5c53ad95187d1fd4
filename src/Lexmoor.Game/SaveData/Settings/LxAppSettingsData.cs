/*
 * Starts with sound, music, haptics and the player's notification switch on; NotificationsAccepted
 * and NotificationEnableOffered stay false until LxAppSettingsSaveController sets them.
 */
namespace LexmoorSolitaire;

/// <summary>The player's saved preferences.</summary>
public sealed class LxAppSettingsData : ISaveModel
{
    public bool SoundOn { get; set; } = true;
    public bool MusicOn { get; set; } = true;
    public bool HapticsOn { get; set; } = true;
    public bool NotificationsAccepted { get; set; }
    public bool NotificationsEnabled { get; set; } = true;
    public bool NotificationEnableOffered { get; set; }
}
