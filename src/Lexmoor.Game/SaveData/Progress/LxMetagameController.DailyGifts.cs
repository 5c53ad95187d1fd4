using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

public sealed partial class LxMetagameController
{
    private static readonly TimeSpan OneDay = TimeSpan.FromDays(1);
    private static readonly TimeSpan LoginReminderDelay = TimeSpan.FromHours(18);

    /// <summary>Raised with the local time of the next free spin.</summary>
    public event Action<DateTime>? OnDailyGiftRewardTimeUpdated;

    /// <summary>Raised with the local time at which to remind the player of the login bonus.</summary>
    public event Action<DateTime>? OnDailyLoginBonusResetChecked;

    public long NextDailyGiftRewardTimeUtc => Data.NextDailyGiftRewardTimeUTC;
    public long NextDailyGiftRewardSeconds => NextDailyGiftRewardTimeUtc - Utilities.EpochInSecondsUTC();
    public DateTime NextDailyGiftRewardTime => Time.LocalNow.AddSeconds(NextDailyGiftRewardSeconds);
    public bool HasFreeDailyPrizeSpin => NextDailyGiftRewardSeconds <= 0;
    public bool HasExtraSpins => Data.ExtraSpinsRemaining > 0;

    /// <summary>2 marks a due free spin, however many extra ones there are.</summary>
    public int NumWheelSpinsAvailable =>
        HasFreeDailyPrizeSpin ? 2
        : HasExtraSpins ? 1
        : 0;

    public long NextFreeDailyRewardTimeUtc => Data.NextFreeDailyRewardTimeUtc;
    public int RewardedAdsViewed => Data.RewardedAdsViewed;
    public long NextRewardedAdTimeUtc => Data.NextRewardedAdTimeUtc;
    public int DailyLoginBonusStreak => Data.DailyLoginBonusStreak;

    public bool DailyLoginBonusRewardAvailable =>
        TryGetDailyLoginBonusResetTime(out var resetTime) && PlayerServerTime is { } now && LocalClock(now) > resetTime;

    /// <summary>The player's server time on the device's wall clock: the one clock of the login bonus.</summary>
    public DateTime? DailyLoginBonusNow => PlayerServerTime is { } now ? LocalClock(now) : null;

    private DateTimeOffset? PlayerServerTime => Persist.App.BWApp.ServerTime.GetPlayerServerTime();

    private LxDailyLoginBonusConfig LoginBonus => Persist.Configs.GetDailyLoginBonusConfig();

    public void UpdateNextDailyGiftRewardTime(long secsSinceEpoch)
    {
        Edit(data => data.NextDailyGiftRewardTimeUTC = secsSinceEpoch);
        OnDailyGiftRewardTimeUpdated?.Invoke(NextDailyGiftRewardTime);
    }

    public void UpdateNextExtraSpinsRefreshTime(long secsSinceEpoch) =>
        Edit(data => data.NextExtraSpinsTimeUTC = secsSinceEpoch);

    public void UpdateExtraSpins(int extraSpins) => Edit(data => data.ExtraSpinsRemaining = extraSpins);

    public void CountDownExtraSpins() => Edit(data => data.ExtraSpinsRemaining--);

    public void SetNextFreeDailyRewardTime(long secsSinceEpoch) =>
        Edit(data => data.NextFreeDailyRewardTimeUtc = secsSinceEpoch);

    public void SetRewardedAdsViewed(int count) => Edit(data => data.RewardedAdsViewed = count);

    public void SetNextRewardedAdTime(long secsSinceEpoch) => Edit(data => data.NextRewardedAdTimeUtc = secsSinceEpoch);

    /// <summary>The local time at which the next login day begins: on the day after the last claim, today at the latest.</summary>
    public bool TryGetDailyLoginBonusResetTime(out DateTime resetTime)
    {
        resetTime = default;
        if (PlayerServerTime is not { } now)
            return false;
        var sinceClaim = now.DateTime - Data.DailyLoginBonusClaimedTimeUtc;
        resetTime = ResetTimeOn(LocalClock(now) - (sinceClaim > OneDay ? OneDay : sinceClaim) + OneDay);
        OnDailyLoginBonusResetChecked?.Invoke(resetTime + LoginReminderDelay);
        return true;
    }

    /// <summary>Ends the streak when a whole login day was missed, or there never was a claim.</summary>
    public void CheckForDailyLoginBonusProgressReset(out bool streakBroken)
    {
        streakBroken =
            PlayerServerTime is { } now
            && now.DateTime - Data.DailyLoginBonusClaimedTimeUtc
                > LocalClock(now) - ResetTimeOn(LocalClock(now)) + OneDay;
        if (streakBroken)
            ResetDailyLoginBonusStreak();
    }

    public void ResetDailyLoginBonusStreak() => Edit(data => data.DailyLoginBonusStreak = 0);

    /// <summary>The days of the configured streak.</summary>
    public int DailyLoginBonusDays => LoginBonus.LoginRewards.Count;

    /// <summary>Whether the streak stands on the last configured day, which carries the special reward.</summary>
    public bool IsOnDailyLoginBonusSpecialDay => DailyLoginBonusStreak == DailyLoginBonusDays;

    public List<LxDailyLoginBonusDayEntry> GetDailyLoginBonusRewards() =>
        [.. Enumerable.Range(1, DailyLoginBonusDays).Select(RewardsOfDay)];

    /// <summary>Claims the streak's next day; after the last configured day it starts over.</summary>
    public bool TryClaimDailyLoginBonusReward(
        [NotNullWhen(true)] out LxDailyLoginBonusDayEntry? entry,
        out bool streakReset,
        DateTimeOffset claimTime
    )
    {
        (entry, streakReset) = (null, false);
        if (DailyLoginBonusStreak < 0)
            return false;
        if (DailyLoginBonusStreak >= DailyLoginBonusDays)
        {
            // The streak starts over before the day is looked up, so a config that lacks that day leaves it at 0.
            streakReset = true;
            Data.DailyLoginBonusStreak = 0;
        }
        entry = RewardsOfDay(DailyLoginBonusStreak + 1);
        Edit(data =>
            (data.DailyLoginBonusClaimedTimeUtc, data.DailyLoginBonusStreak) = (
                claimTime.DateTime,
                data.DailyLoginBonusStreak + 1
            )
        );
        return true;
    }

    public void CHEAT_ResetDailyLoginBonusAvailable() => Edit(data => data.DailyLoginBonusClaimedTimeUtc = default);

    public void CHEAT_SetDailyLoginBonusLastClaimTime(double hours) =>
        Edit(data => data.DailyLoginBonusClaimedTimeUtc = Time.UtcNow.AddHours(hours));

    private static DateTime LocalClock(DateTimeOffset time) =>
        TimeZoneInfo.ConvertTime(time, Time.Provider.LocalTimeZone).DateTime;

    private DateTime ResetTimeOn(DateTime day) => day.Date + LoginBonus.ResetTimeLocal.TimeOfDay;

    private LxDailyLoginBonusDayEntry RewardsOfDay(int day) =>
        LoginBonus.LoginRewards[string.Format(LxDailyLoginBonusConfig.RewardKey, day)];
}
