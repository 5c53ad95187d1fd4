namespace LexmoorSolitaire;

/// <summary>How a level is won, lost and scored: alone, or against a bot.</summary>
public interface ILxGameModeModel
{
    bool IsGameWon();

    bool IsGameLost();

    LxWordStats? GetLastSubmittedWord();

    /// <summary>Replaces the list's content by the words played.</summary>
    void GetAllSpelledWords(List<LxWordStats> store);

    int CalculateScore();

    int CalculateStars();

    int GetBotBonusBrilliance(LxLevelDifficulty difficulty, int newStars);
}
