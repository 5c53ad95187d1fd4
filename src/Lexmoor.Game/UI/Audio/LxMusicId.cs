namespace LexmoorSolitaire;

/// <summary>Every music track. A member's name is also the name of its recipe.</summary>
public enum LxMusicId
{
    MusicMenu,
    MusicGameplay,
    MusicWin,
    MusicMastery,
    MusicLibrary,
}
