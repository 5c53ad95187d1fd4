/*
 * Takes a snapshot of the player's lifetime figures and turns it into the text to share. From
 * collects the figures from the home model and works out the average word length from the player's
 * word counts. StatsString then formats the stored values only, so later play does not change an
 * existing record.
 */
using System.Globalization;
using System.Text;

namespace LexmoorSolitaire;

/// <summary>The player's lifetime figures, as the stats tab shows them.</summary>
public sealed record LxProfileStats(
    int Brilliance,
    int CurrentLevel,
    int GoldPlatedLevels,
    int LostWordsInscribed,
    int DailyWordsFound,
    int DailyChallengesCompleted,
    int TotalWords,
    int BestLevelScore,
    float AverageWordLength,
    int MasteryDiplomas
)
{
    /// <summary>
    /// The arguments go by position and all but the average are int, so two swapped lines would
    /// still compile; keep them in the order of the record's parameters.
    /// </summary>
    public static LxProfileStats From(LxHomeModel home, LxPlayerDataController player) =>
        new(
            home.PlayerStatBrilliance(),
            home.PlayerStatCurrentLevel(),
            home.PlayerStatGoldPlatedLevels(),
            home.PlayerStatLostWordsInscribed(),
            home.PlayerStatDailyWordsFound(),
            home.PlayerStatDailyChallengesCompleted(),
            home.PlayerStatTotalWords(),
            home.PlayerStatBestLevelScore(),
            CalcAverageWordLength(player.MainPath.TotalNumWordsMade),
            home.PlayerStatsMasteryDiplomasEarned()
        );

    /// <summary>Over every length made, longer ones too; 0 before the first word.</summary>
    public static float CalcAverageWordLength(IReadOnlyDictionary<int, int> wordsByLength)
    {
        var count = wordsByLength.Values.Sum();
        // Each length is weighted by how often it was made: two words of 3 and one of 5 give 11 /
        // 3, about 3.67. The cast keeps the division from dropping the fraction, and the zero
        // check avoids NaN.
        return count == 0 ? 0 : (float)wordsByLength.Sum(made => made.Key * made.Value) / count;
    }

    /// <summary>The text that "Share" copies, one figure a line.</summary>
    public string StatsString(bool withLibrary, bool withMastery, string downloadLink)
    {
        // Digits are grouped the way the player's culture does it: 1234 becomes 1,234 in US
        // English.
        var culture = CultureInfo.CurrentCulture;
        var lines = new List<string>
        {
            "Lexmoor Solitaire",
            "☀️ Brilliance: " + Brilliance.ToString("N0", culture),
            "📍 Level: " + CurrentLevel.ToString("N0", culture),
            "⭐ Gold Plate: " + GoldPlatedLevels.ToString("N0", culture),
        };
        // Leaves out only the inscribed words; the daily figures below are listed either way.
        if (withLibrary)
            lines.Add("🪶 Lost Words Inscribed: " + LostWordsInscribed.ToString("N0", culture));
        lines.Add("📋 Daily Words Found: " + DailyWordsFound.ToString("N0", culture));
        lines.Add("📋 Challenges Completed: " + DailyChallengesCompleted.ToString("N0", culture));
        lines.Add("📚 Total Words: " + TotalWords.ToString("N0", culture));
        lines.Add("🏆 Highest Score: " + BestLevelScore.ToString("N0", culture));
        // Grouped with as many decimals as the player's culture shows by default.
        lines.Add("📊 Avg. Word Length: " + AverageWordLength.ToString("N", culture));
        if (withMastery)
            lines.Add("🎓 Mastery Diplomas Earned: " + MasteryDiplomas.ToString("N0", culture));
        lines.Add("Link to Download: " + downloadLink);
        return string.Join('\n', lines);
    }
}
