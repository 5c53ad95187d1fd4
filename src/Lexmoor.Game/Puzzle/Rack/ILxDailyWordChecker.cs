using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Recognises the daily word for a rack.</summary>
public interface ILxDailyWordChecker
{
    bool CheckDailyWordMatch(string word, [NotNullWhen(true)] out string? foundWord, bool checkForSingular = true);

    int DailyWordScoreMultiplier();
}
