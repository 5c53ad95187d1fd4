namespace LexmoorSolitaire;

/// <summary>Which of the player's audio switches mute the ads as well.</summary>
public enum AdsVolumeControl
{
    AlwaysOn = 0,
    AlwaysOff = 1,
    TieToMusicSetting = 2,
    TieToSfxSetting = 3,
    TieToAllGameAudio = 4,
    TieToAnyGameAudio = 5,
}
