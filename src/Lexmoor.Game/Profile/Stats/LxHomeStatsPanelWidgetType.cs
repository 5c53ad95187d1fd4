namespace LexmoorSolitaire;

/// <summary>Which figure a widget of the stats tab shows; the intro reaches them by type.</summary>
public enum LxHomeStatsPanelWidgetType
{
    Brilliance = 0,
    CurrentLevel = 1,
    GoldPlatedLevels = 2,
    LostWordsFound = 3,
    LostWordsInscribed = 4,
    MementosCollected = 5,
    BooksFound = 6,
    BooksCompleted = 7,
    BestScore = 8,
    TotalWordsMade = 9,
    WordLength = 10,
    ShareButton = 11,
    MasteryLevels = 12,
    DailyChallengesCompleted = 13,
    PostersCollected = 14,
    DailyWordsFound = 15,
}
