namespace LexmoorSolitaire;

/// <summary>The saved daily word. Times are local, and the epoch stands for never.</summary>
public sealed class LxDailyWordData : ISaveModel
{
    public DateTime DailyWordFoundTimestamp { get; set; } = Utilities.Epoch;

    /// <summary>The first refresh within the current word's day.</summary>
    public DateTime DailyWordRetrievedTimestamp { get; set; } = Utilities.Epoch;
    public bool ShowFoundAnimation { get; set; }
    public bool ShowStreakLost { get; set; }
    public bool RewardWaiting { get; set; }

    /// <summary>Once met, the account's age is never tested again.</summary>
    public bool MetAccountAgeRequirement { get; set; }
    public int CurrentStreak { get; set; }
    public int TotalDailyWordsFound { get; set; }
}
