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

/// <summary>Keeps the streak of daily words, and what its dialog has yet to show.</summary>
public sealed partial class LxDailyWordController(LxPlayerDataController persist, LxDailyWordData data)
    : LxSaveController<LxDailyWordData>(persist, data)
{
    public int CurrentStreak => Data.CurrentStreak;
    public int TotalDailyWordsFound => Data.TotalDailyWordsFound;
    public bool RewardWaiting => Data.RewardWaiting;
    public bool ShowFoundAnimation => Data.ShowFoundAnimation;
    public bool ShowStreakLost => Data.ShowStreakLost;

    public void SetFoundAnimationPlayed() => Edit(data => data.ShowFoundAnimation = false);

    public void SetStreakLostShown() => Edit(data => data.ShowStreakLost = false);

    public void SetAgeRequirementMet() => Edit(data => data.MetAccountAgeRequirement = true);
}
