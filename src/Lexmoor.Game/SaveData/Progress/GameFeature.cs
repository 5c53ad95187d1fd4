namespace LexmoorSolitaire;

/// <summary>A part of the game that a tutorial switches on in the save. Not to be confused with <see cref="LxGameFeature"/>.</summary>
public enum GameFeature
{
    ClearButton,
    PostWinPopup,
    Scoring,
    DrawPile,
    CardsHaveSuits,
    CardsHaveScores,
    FreeHintButton,
    MainMenu,
    WildPowerUp,
    RemoveCardPowerUp,
    Library,
    ShufflePowerUp,
    ShowBestWordPowerUp,
    RandomizerPowerUp,
    LibraryPlayerStats,
}
