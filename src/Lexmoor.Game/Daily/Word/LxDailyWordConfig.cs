namespace LexmoorSolitaire;

/// <summary>The words of the day and the rewards for finding them on consecutive days.</summary>
[Synchronized]
public sealed class LxDailyWordConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxDailyWordConfig>("daily_word");

    [Synchronized]
    public int MinimumAccountAgeDays;

    /// <summary>Only its time of day counts, and that as local time.</summary>
    [Synchronized]
    public DateTime ResetTimeUTC;

    [Synchronized]
    public float DailyWordMultiplier;

    /// <summary>The streak rewards repeat after this many days.</summary>
    [Synchronized]
    public int MaximumStreak;

    [Synchronized]
    public List<LxDailyWordUnlockedLevelRewards> StreakRewardsByLevel = [];

    [Synchronized]
    public DateTime WordListStartDate;

    /// <summary>In upper case, one for each day, cycled.</summary>
    [Synchronized]
    public List<string> DailyWordList = [];

    /// <summary>The extra copies of each of its letters that join the bag until the word is found.</summary>
    [Synchronized]
    public Dictionary<string, int> LetterBagAdjustment = [];
}
