namespace LexmoorSolitaire;

/// <summary>When the in-game dictionary shows its lost-words panel.</summary>
[Synchronized]
public sealed class LxInGameLostWordsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxInGameLostWordsConfig>("in_game_lost_words");

    /// <summary>The library books that must be unlocked; below 0 the panel is never shown.</summary>
    [Synchronized]
    public int BooksRequired;
}
