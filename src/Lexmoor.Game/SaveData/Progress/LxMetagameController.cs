/*
 * Wraps the meta-game record Data: properties read from it, and methods change it mostly by
 * passing a lambda to the inherited Edit. Two members work beyond the record: CanPerformUserRating
 * and ActiveLevelIndexForCurrentRamp also ask Persist about mastery levels, configs or the main
 * path. The daily gift and ad members of this partial class share the same Data, so a change to
 * the record can reach them too. Time stamps come in two kinds, Unix numbers and DateTime values,
 * and each comparison stays within its own kind.
 */
using RateUsReaction = LexmoorSolitaire.LxMetagameData.RateUsReaction;

namespace LexmoorSolitaire;

/// <summary>Keeps the assorted state of the meta game: unlocked features, star chests, gifts and prompts.</summary>
public sealed partial class LxMetagameController(LxPlayerDataController persist, LxMetagameData data)
    : LxSaveController<LxMetagameData>(persist, data)
{
    /// <summary>
    /// Raised by EnableFeature after its edit, and not for a feature that was already enabled;
    /// RemoveFeatureEnabled raises nothing.
    /// </summary>
    public event Action<GameFeature>? OnFeatureEnabled;

    public LocationId CurrentGameLocationId => Data.CurrentGameLocationId;
    public int CurrentMainMenuRewardChestIndex => Data.CurrentMainMenuRewardChestIndex;
    public LxRewardChestType CurrentRewardChestType => Data.CurrentRewardChestType;

    /// <summary>The total that the home screen last showed, from which its animation starts next time.</summary>
    public int PreviouslyCollectedStarsAmount => Data.PreviouslyCollectedStarsAmount;

    public int PreviouslyCollectedBrillianceAmount => Data.PreviouslyCollectedBrillianceAmount;
    public int FreeCoinGiftTimes => Data.FreeCoinGiftTimes;
    public int FreeHeartGiftTimes => Data.FreeHeartGiftTimes;
    public long UserRateUsReactionTimeUtcMs => Data.UserRateUsReactionTimeUtcMs;
    public RateUsReaction UserRateUsReaction => Data.UserRateUsReaction;
    public DateTime LeagueParticipatedFinishTime => Data.LeagueParticipatedFinishTime;
    public DateTime LeagueResultShown => Data.LeagueResultShown;
    /// <summary>
    /// True when the last shown time has caught up with the last finish. Finished on the 10th and
    /// shown on the 3rd gives false, until UpdateLeagueResultShown stores the 10th or later. With
    /// both times at their default they are equal, so a new player has no results pending.
    /// </summary>
    public bool WereLeagueResultsShown => LeagueParticipatedFinishTime <= LeagueResultShown;
    public bool LeaderboardSubscriptionAnimated => Data.LeaderboardSubscriptionAnimated;
    public int LeaderboardsRankUpViewed => Data.LeaderboardsRankUpViewed;
    public bool JoinCommunityPromptShown => Data.JoinCommunityPromptShown;
    public bool JoinCommunityPromptAccepted => Data.JoinCommunityPromptAccepted;
    public DateTime RecommendedUpdateShowTime => Data.RecommendedUpdateShowTime;
    public double AdRevenuePaidTotal => Data.AdRevenuePaidTotal;
    public int LostWordsFoundViewed => Data.LostWordsFoundViewed;

    /// <summary>The level to play next, in the mastery ramp while mastery levels run and in the main one otherwise.</summary>
    public int ActiveLevelIndexForCurrentRamp =>
        Persist.App.MasteryLevels.IsRunning
            ? Persist.MasteryLevels.CurrentContestActiveLevelIndex % Persist.App.GlobalLogic.GetActiveRamp().NumLevels
            : Persist.MainPath.ActiveLevelIndex;

    /// <summary>
    /// Like and Dislike are final, while Dismiss only delays the next prompt. With a configured
    /// wait of 48 hours, a dismissal 47.5 hours ago still gives false and one 48 hours ago gives
    /// true. Running mastery levels end the check before the switch, so a reaction without a case
    /// throws only outside them; a new enum member needs its own arm.
    /// </summary>
    public bool CanPerformUserRating =>
        !Persist.App.MasteryLevels.IsRunning
        && UserRateUsReaction switch
        {
            RateUsReaction.None => true,
            RateUsReaction.Like or RateUsReaction.Dislike => false,
            RateUsReaction.Dismiss => TimeSpan.FromMilliseconds(NowMs - UserRateUsReactionTimeUtcMs).TotalHours
                >= Persist.Configs.GetRateUsConfig().RateUsTimeBetweenRatingsHours,
            _ => throw new NotSupportedException(
                $"No behavior defined for UserRateUsReaction = '{UserRateUsReaction}'."
            ),
        };

    /// <summary>
    /// Whole seconds scaled up, so the last three digits are always zero: 1,700 seconds become
    /// 1,700,000. The unit has to match UserRateUsReactionTimeUtcMs, from which it is subtracted.
    /// </summary>
    private static long NowMs => Utilities.EpochInSecondsUTC() * 1000;

    public bool FeatureEnabled(GameFeature feature) => Data.EnabledFeatures.Contains(feature);

    public void EnableFeature(GameFeature feature)
    {
        // EnabledFeatures is a list and would take a duplicate. RemoveFeatureEnabled takes out one
        // entry, so a feature stored twice would stay enabled after its removal.
        if (FeatureEnabled(feature))
            return;
        Edit(data => data.EnabledFeatures.Add(feature));
        OnFeatureEnabled?.Invoke(feature);
    }

    public void RemoveFeatureEnabled(GameFeature feature) => Edit(data => data.EnabledFeatures.Remove(feature));

    /// <summary>
    /// Also selects the background: the inner assignment sets the current location and passes the
    /// same id on to the unlocked set. For a location already unlocked, only the selection changes.
    /// </summary>
    public void UnlockBackground(LocationId locationId) =>
        Edit(data => data.AddUnlockedLocation(data.CurrentGameLocationId = locationId));

    public void UpdateCurrentRewardChestType(LxRewardChestType type) =>
        Edit(data => data.CurrentRewardChestType = type);

    public void ClaimRewardChest(LxInventorySaveController inventory, LxRewardChestConfig rewardChest)
    {
        inventory.Stars.Spend(rewardChest.Cost, 0, "starChestCollect");
        // Written to Data directly, so the call below, which goes through Edit, has to stay after
        // it to cover both changes.
        Data.CurrentMainMenuRewardChestIndex++;
        UpdateCurrentRewardChestType(LxRewardChestType.None);
    }

    public void UpdatePreviouslyCollectedStars(int newValue) =>
        Edit(data => data.PreviouslyCollectedStarsAmount = newValue);

    public void UpdatePreviouslyCollectedBrilliance(int newValue) =>
        Edit(data => data.PreviouslyCollectedBrillianceAmount = newValue);

    public void CountUpFreeCoinsGift() => Edit(data => data.FreeCoinGiftTimes++);

    public void CountUpFreeHeartsGift() => Edit(data => data.FreeHeartGiftTimes++);

    /// <summary>
    /// Stores the reaction and its time in one edit, because CanPerformUserRating measures the wait
    /// after a dismissal from this time.
    /// </summary>
    public void PerformedUserRateReaction(RateUsReaction reaction) =>
        Edit(data => (data.UserRateUsReaction, data.UserRateUsReactionTimeUtcMs) = (reaction, NowMs));

    /// <summary>
    /// Reporting the same finish time again makes no edit.
    /// </summary>
    public void UpdateLeagueParticipatedFinishTime(DateTime dateTime)
    {
        if (dateTime != LeagueParticipatedFinishTime)
            Edit(data => data.LeagueParticipatedFinishTime = dateTime);
    }

    public void UpdateLeagueResultShown(DateTime dateTime) => Edit(data => data.LeagueResultShown = dateTime);

    /// <summary>
    /// Days counts completed days only: 2 days and 23 hours give 2, so with daysToShow at 3 the
    /// results stay current until a full 72 hours have passed.
    /// </summary>
    public bool AreLeagueResultsOutdated(DateTime currentTime, int daysToShow) =>
        (currentTime - LeagueParticipatedFinishTime).Days >= daysToShow;

    public void UpdateLeaderboardSubscriptionAnimated(bool status) =>
        Edit(data => data.LeaderboardSubscriptionAnimated = status);

    public void IncrementLeaderboardsRankUpViewed() => Edit(data => data.LeaderboardsRankUpViewed++);

    public void UpdateJoinCommunityPromptShown(bool shown)
    {
        if (shown != JoinCommunityPromptShown)
            Edit(data => data.JoinCommunityPromptShown = shown);
    }

    public void UpdateJoinCommunityPromptAccepted(bool accepted)
    {
        if (accepted != JoinCommunityPromptAccepted)
            Edit(data => data.JoinCommunityPromptAccepted = accepted);
    }

    public void UpdateRecommendedUpdateShowTime(DateTime dateTime)
    {
        if (dateTime != RecommendedUpdateShowTime)
            Edit(data => data.RecommendedUpdateShowTime = dateTime);
    }

    /// <summary>
    /// Replaces the stored total, so the caller passes the new sum and not the latest payment.
    /// </summary>
    public void SetAdRevenuePaidTotal(double total) => Edit(data => data.AdRevenuePaidTotal = total);

    public void IncrementLostWordsFoundViewed() => Edit(data => data.LostWordsFoundViewed++);

    // Developer resets that leave these records as they are.
    public void CheatResetRewardChests() { }

    public void CheatClearUserRateUsReaction() { }

    public void CheatClearJoinCommunitySettings() { }

    public void CheatResetBackgroundsToInitial() { }

    public void CheatResetFreeCoinsGift() { }

    public void CheatResetFreeHeartsGift() { }
}
