/*
 * Works out the day's word from the config's list and the device's clock, and keeps the saved
 * record of finds, streak and unclaimed reward. Day boundaries come from GetResetTimestampToday,
 * so a find lapses by itself once the next reset passes. CheckForRefresh settles an ended day by
 * dropping a broken streak or paying a reward left waiting. SetDailyWordFound then records a new
 * find, and TryClaimReward pays for it.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the word of the day, the streak of days on which it was found, and what its dialog has yet to show.</summary>
/// <remarks>A word's day begins at the config's reset time of day on the device's clock.</remarks>
public sealed partial class LxDailyWordController : LxSaveController<LxDailyWordData>
{
    /// <summary>
    /// Settling the ended day may pay a waiting reward, so the config, main path and inventory must
    /// already be reachable through persist.
    /// </summary>
    public LxDailyWordController(LxPlayerDataController persist, LxDailyWordData data)
        : base(persist, data) => CheckForRefresh();

    public int CurrentStreak => Data.CurrentStreak;
    public int TotalDailyWordsFound => Data.TotalDailyWordsFound;
    public bool RewardWaiting => Data.RewardWaiting;
    public bool ShowFoundAnimation => Data.ShowFoundAnimation;
    public bool ShowStreakLost => Data.ShowStreakLost;

    private LxDailyWordConfig Config => Persist.Configs.GetDailyWordConfig();
    private ILxCheatLogic Cheats => Persist.App.Cheats;
    private static DateTime Now => Time.LocalNow;
    private DateTime DayStart => DayStartOf(Now);
    private DateTime PreviousDayStart => DayStart.AddDays(-1);

    /// <summary>
    /// Also writes: once the age requirement is passed it is saved, and from then on only the
    /// feature switch counts. An unknown account age counts as too young, while a requirement of 0
    /// days passes without asking.
    /// </summary>
    public bool FeatureEnabled()
    {
        if (!LxGameFeature.DailyWord.IsEnabled())
            return false;
        if (Data.MetAccountAgeRequirement)
            return true;
        var days = Config.MinimumAccountAgeDays;
        if (days > 0 && !(Persist.App.BWApp.TryGetPlayerAccountAge(out var age) && age.TotalDays >= days))
            return false;
        SetAgeRequirementMet();
        return true;
    }

    /// <summary>
    /// Gives the reset on the calendar date of the given time, which may still lie ahead. A cheat
    /// override other than the epoch replaces the config's time of day.
    /// </summary>
    public DateTime GetResetTimestampToday(DateTime time)
    {
        var reset =
            Cheats.DailyWordResetOverride is var cheat && cheat != Utilities.Epoch ? cheat : Config.ResetTimeUTC;
        return time.Date + reset.TimeOfDay;
    }

    public string GetDailyWord()
    {
        var words = Config.DailyWordList;
        if (words.Count == 0)
            return "";
        // The list wraps by whole days since its start date: with 10 words, 23 days give index 3.
        // The cheat offset moves the word but not the day that finds are tested against.
        var start = DayStartOf(Now.AddDays(Cheats.DailyWordDayOffset));
        var elapsed = (start - Config.WordListStartDate).TotalDays;
        var days = double.IsInfinity(elapsed) ? int.MinValue : (long)elapsed;
        var count = words.Count;
        days %= count;
        // A remainder keeps the sign of the dividend, so a start date still ahead can give -3,
        // which becomes index 7 of 10.
        if (days < 0)
            days += count;
        return words[(int)days];
    }

    public bool DailyWordFound() => Data.DailyWordFoundTimestamp >= DayStart;

    public bool PreviousDailyWordFound() =>
        Data.DailyWordFoundTimestamp >= PreviousDayStart && Data.DailyWordFoundTimestamp < DayStart;

    /// <summary>The streak's place in the reward cycle: 1 to the cycle's length on a day the word is found.</summary>
    public int RewardStreak
    {
        get
        {
            // At least 1, as a remainder by 0 would throw. In a cycle of 7, a streak of 8 gives 1,
            // and a streak of 7 gives 7 on the day of the find but 0 after the next reset.
            var cycle = Math.Max(1, Config.MaximumStreak);
            var position = Data.CurrentStreak % cycle;
            return position == 0 && DailyWordFound() ? cycle : position;
        }
    }

    /// <summary>
    /// The flag says whether today's reset has passed. With a reset at 04:00, Wednesday 10:00 needs
    /// a find after Tuesday 04:00, while Wednesday 02:00 is still Tuesday's word and needs one
    /// after Monday 04:00.
    /// </summary>
    public bool IsStreakBroken(bool afterReset)
    {
        var reset = GetResetTimestampToday(Now);
        return Data.DailyWordFoundTimestamp <= reset.AddDays(afterReset ? -1 : -2);
    }

    public TimeSpan GetTimeSpanUntilReset()
    {
        var (now, reset) = (Now, GetResetTimestampToday(Now));
        return now <= reset ? reset - now : reset.AddDays(1) - now;
    }

    public TimeSpan TimeUntilReset => GetTimeSpanUntilReset();

    /// <summary>Settles the previous day when a new one has begun; true when the record changed.</summary>
    public bool CheckForRefresh()
    {
        if (!FeatureEnabled())
            return false;
        var now = Now;
        var dayStart = DayStartOf(now);
        var newDay = Data.DailyWordRetrievedTimestamp < dayStart;
        if (newDay)
            Data.DailyWordRetrievedTimestamp = now;
        // A broken streak forfeits its unclaimed reward, so the automatic claim below then finds
        // nothing waiting.
        if (Data.CurrentStreak > 0 && IsStreakBroken(now >= GetResetTimestampToday(now)))
            (Data.CurrentStreak, Data.ShowStreakLost, Data.RewardWaiting) = (0, true, false);
        else if (!newDay)
            return false;
        TryClaimReward(RewardStreak, autoClaim: true);
        Edit(data => data.ShowFoundAnimation = false);
        return true;
    }

    /// <summary>
    /// Counts one find for each word day unless forced. The streak grows without a test for missed
    /// days, so CheckForRefresh must have settled the earlier day first.
    /// </summary>
    public void SetDailyWordFound(bool found, bool force)
    {
        if (!found)
            (Data.DailyWordFoundTimestamp, Data.RewardWaiting) = (Utilities.Epoch, false);
        else if (!DailyWordFound() || force)
        {
            (Data.DailyWordFoundTimestamp, Data.ShowFoundAnimation, Data.RewardWaiting) = (Now, true, true);
            Data.CurrentStreak++;
            Data.TotalDailyWordsFound++;
        }
        QueueSave();
    }

    /// <summary>
    /// Takes the first table whose level range, both ends included, holds the unlocked level.
    /// Outside these ranges the first table serves.
    /// </summary>
    public List<LxDailyWordStreakReward> GetRewards()
    {
        var level = Persist.MainPath.UnlockedLevelIndex;
        var tables = Config.StreakRewardsByLevel;
        var table = tables.Find(entry => entry.MinimumLevelIndex <= level && level <= entry.MaximumLevelIndex);
        return (table ?? tables.FirstOrDefault())?.StreakRewards ?? [];
    }

    /// <summary>Grants the waiting reward of a streak position; an automatic claim leaves nothing to fly.</summary>
    public List<LxDailyWordReward>? TryClaimReward(int streak, bool autoClaim)
    {
        if (!Data.RewardWaiting)
            return null;
        var index = streak - 1;
        // Position 0 is the cycle's last day claimed after its reset, so a cycle of 7 pays index
        // 6.
        if (index < 0)
            index = Config.MaximumStreak - 1;
        var rewards = GetRewards() is var table && index < table.Count ? table[index].Rewards : [];
        foreach (var reward in rewards)
        {
            Persist
                .Inventory.GetCurrencyController(reward.RewardType.ConvertToInventoryId())
                .Add(reward.Amount, pending: autoClaim ? 0 : reward.Amount, "dwClaim");
        }
        Edit(data => data.RewardWaiting = false);
        return rewards.Count > 0 ? [.. rewards] : null;
    }

    public VtWordList? WordList()
    {
        if (DailyWordFound())
            return null;
        return VtWordList.FromPlainWords(Persist.Configs.GetGraphemeMap(), [GetDailyWord()]);
    }

    public IReadOnlyDictionary<string, int>? GetLetterBagAdditions()
    {
        var word = GetDailyWord();
        if (DailyWordFound() || word == "")
            return null;
        Dictionary<string, int> additions = [];
        for (var i = 0; i < word.Length; i++)
        {
            // Q and the letter after it share the key Qu. QUEEN gives Qu, E, E and N, and TryAdd
            // ignores the second E, so a repeated letter brings its extras once.
            var key = word[i] == 'Q' ? "Qu" : word[i].ToString();
            if (word[i] == 'Q')
                i++;
            if (Config.LetterBagAdjustment.GetValueOrDefault(key) > 0)
                additions.TryAdd(key, Config.LetterBagAdjustment[key]);
        }
        return additions.Count > 0 ? additions : null;
    }

    public void SetFoundAnimationPlayed() => Edit(data => data.ShowFoundAnimation = false);

    public void SetStreakLostShown() => Edit(data => data.ShowStreakLost = false);

    public void SetAgeRequirementMet() => Edit(data => data.MetAccountAgeRequirement = true);

    public void CHEAT_ResetDailyWordStreak() =>
        Edit(data =>
        {
            (data.DailyWordFoundTimestamp, data.CurrentStreak) = (Utilities.Epoch, 0);
            (data.ShowFoundAnimation, data.RewardWaiting, data.ShowStreakLost) = (false, false, true);
        });

    public void CHEAT_ResetDailyWordRevealed() =>
        Edit(data => data.DailyWordRetrievedTimestamp = GetResetTimestampToday(Now).AddDays(-1));

    private DateTime DayStartOf(DateTime time)
    {
        var reset = GetResetTimestampToday(time);
        return time >= reset ? reset : reset.AddDays(-1);
    }
}
