/*
 * Holds plain values that LxMetagameController reads and edits; apart from AddUnlockedLocation it
 * has no logic. A new record relies on the defaults of its types, so zero, false and the default
 * DateTime must keep meaning "nothing has happened yet".
 */
namespace LexmoorSolitaire;

/// <summary>The saved state of the meta game that has no record of its own.</summary>
public sealed class LxMetagameData : ISaveModel
{
    /// <summary>What the player answered when asked to rate the game.</summary>
    public enum RateUsReaction
    {
        /// <summary>
        /// The zero value, so a new record counts as not yet asked and allows the rating prompt.
        /// </summary>
        None,
        Like,
        Dislike,
        Dismiss,
    }

    public List<GameFeature> EnabledFeatures { get; set; } = [];
    public LocationId CurrentGameLocationId { get; set; }
    public HashSet<LocationId> UnlockedLocations { get; set; } = [];

    // Unused, like NextRewardedAdRefreshTimeLocal and RewardedAdsRemaining, but part of the format.
    public int NumChestsUnlocked { get; set; }
    public int CurrentMainMenuRewardChestIndex { get; set; }
    public LxRewardChestType CurrentRewardChestType { get; set; }
    public int PreviouslyCollectedStarsAmount { get; set; }
    public int PreviouslyCollectedBrillianceAmount { get; set; }
    public int FreeCoinGiftTimes { get; set; }
    public int FreeHeartGiftTimes { get; set; }
    /// <summary>
    /// Unix seconds. The initial 0 lies in the past, which makes the first free spin due at once.
    /// </summary>
    public long NextDailyGiftRewardTimeUTC { get; set; }
    public long NextExtraSpinsTimeUTC { get; set; }
    public int ExtraSpinsRemaining { get; set; }
    public long NextRewardedAdRefreshTimeLocal { get; set; }
    public int RewardedAdsRemaining { get; set; }
    public long NextFreeDailyRewardTimeUtc { get; set; }
    public int RewardedAdsViewed { get; set; }
    public long NextRewardedAdTimeUtc { get; set; }
    /// <summary>
    /// Milliseconds, unlike the Unix times in seconds around it.
    /// </summary>
    public long UserRateUsReactionTimeUtcMs { get; set; }
    public RateUsReaction UserRateUsReaction { get; set; }
    public DateTime LeagueParticipatedFinishTime { get; set; }
    public DateTime LeagueResultShown { get; set; }
    public bool LeaderboardSubscriptionAnimated { get; set; }
    public bool JoinCommunityPromptShown { get; set; }
    public bool JoinCommunityPromptAccepted { get; set; }
    public DateTime RecommendedUpdateShowTime { get; set; }
    public double AdRevenuePaidTotal { get; set; }
    public bool AdsDisabled { get; set; }
    public long AdFreePeriodExpiryTimeUtc { get; set; }
    public string? AdFreePeriodSKU { get; set; }
    public int LeaderboardsRankUpViewed { get; set; }
    public int LostWordsFoundViewed { get; set; }
    /// <summary>
    /// Takes the DateTime part of the claim time without its offset, and is compared with the same
    /// part of the player's server time.
    /// </summary>
    public DateTime DailyLoginBonusClaimedTimeUtc { get; set; }
    /// <summary>
    /// Counts the days claimed in the running streak, so the next claim is for this number plus
    /// one: 0 leads to day 1.
    /// </summary>
    public int DailyLoginBonusStreak { get; set; }

    public void AddUnlockedLocation(LocationId locationId) => UnlockedLocations.Add(locationId);
}
