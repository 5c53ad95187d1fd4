namespace LexmoorSolitaire;

/// <summary>A bundle of the catalogue: what it holds, where and when it is shown, and how.</summary>
[Synchronized]
public sealed class LxProductBundleConfig : VtConfig, IHasAlmanacMetadata
{
    private const int MinutesPerHour = 60;
    private const int MinutesPerDay = 24 * MinutesPerHour;

    [Synchronized, SerializeAs("almanacMetadata")]
    private AlmanacMetadata? _almanacMetadata;

    [Synchronized, SerializeAs("bundleId")]
    public string BundleId = "";

    [Synchronized, SerializeAs("displayName")]
    public string DisplayName = "";

    /// <summary>Only ever summed up for reports; no shipped bundle has one.</summary>
    [Synchronized, SerializeAs("priceUSD")]
    public double PriceUSD;

    /// <summary>0 or less is no limit. An offer counts only within its window.</summary>
    [Synchronized, SerializeAs("purchaseLimit")]
    public int PurchaseLimit;

    /// <summary>Bundles that share a tag exclude one another.</summary>
    [Synchronized, SerializeAs("exclusionTags")]
    public string[] ExclusionTags = [];

    [Synchronized, SerializeAs("rewardData")]
    public LxProductRewardConfig[] RewardData = [];

    [Synchronized, SerializeAs("collectableRewards")]
    public LxCollectableRewardConfig[] CollectableRewards = [];

    [Synchronized, SerializeAs("specialType")]
    public LxProductSpecialType ProductSpecialType;

    [Synchronized, SerializeAs("startDate")]
    public DateTimeOffset StartDate;

    [Synchronized, SerializeAs("endDate")]
    public DateTimeOffset EndDate;

    [Synchronized, SerializeAs("salesFlag")]
    public string? SalesFlag;

    [Synchronized, SerializeAs("leftSticker")]
    public string? LeftSticker;

    [Synchronized, SerializeAs("rightSticker")]
    public string? RightSticker;

    [Synchronized, SerializeAs("valueCallout")]
    public string? ValueCallout;

    [Synchronized, SerializeAs("blueprint")]
    public LxShopProductBlueprint Blueprint;

    [Synchronized, SerializeAs("blueprintId")]
    public string? BlueprintId;

    [Synchronized, SerializeAs("placement")]
    public LxProductPlacement Placement;

    [Synchronized, SerializeAs("sortOrder")]
    public int SortOrder;

    [Synchronized, SerializeAs("outOfCoinsSortOrder")]
    public int OutOfCoinsSortOrder;

    [Synchronized, SerializeAs("hidden")]
    public bool Hidden;

    /// <summary>Set on bundles that a campaign delivers; the campaign's dates then replace the bundle's own.</summary>
    public AlmanacMetadata? AlmanacMetadata
    {
        get => _almanacMetadata;
        set => _almanacMetadata = value;
    }

    public DateTimeOffset AvailabilityStartDate => AlmanacMetadata?.StartsAt ?? StartDate;

    public DateTimeOffset AvailabilityEndDate => AlmanacMetadata?.EndsAt ?? EndDate;

    public bool InStore =>
        Placement == LxProductPlacement.LegacyStore
        || (Placement & LxProductPlacement.Store) == LxProductPlacement.Store;

    /// <summary>Of the bundles on offer now, the one that stays longest.</summary>
    public static LxProductBundleConfig? GetPreferredProductWithinValidRange(IEnumerable<LxProductBundleConfig> bundles)
    {
        var now = LxConfigContext.Current.UtcNow;
        return bundles
            .Where(bundle => bundle.ProductWithinValidDateRange(now))
            .MaxBy(bundle => bundle.AvailabilityEndDate);
    }

    public static LxProductBundleConfig? GetMostRecentlyExpiredProduct(IEnumerable<LxProductBundleConfig> bundles)
    {
        var now = LxConfigContext.Current.UtcNow;
        return bundles
            .Where(bundle =>
                bundle.AvailabilityStartDate.UtcDateTime < now && bundle.AvailabilityEndDate.UtcDateTime <= now
            )
            .MaxBy(bundle => bundle.AvailabilityEndDate);
    }

    /// <summary>Whether this is a limited-time offer, which is any bundle with both a start and an end.</summary>
    public bool IsLto() => AvailabilityStartDate != default && AvailabilityEndDate != default;

    public bool ProductWithinValidDateRange(DateTime utcNow) =>
        AvailabilityStartDate.UtcDateTime <= utcNow && utcNow < AvailabilityEndDate.UtcDateTime;

    public bool ContainsContent(LxProductContent content) => FindContent(content) is not null;

    public int GetContentAmount(LxProductContent content) => FindContent(content)?.Amount ?? 0;

    public int GetContentDuration(LxProductContent content) => FindContent(content)?.Duration ?? 0;

    public int GetLongestContentDuration() => RewardData.Select(reward => reward.Duration).DefaultIfEmpty().Max();

    public bool HasContentDuration() => GetLongestContentDuration() > 0;

    public string FormatAdsDurationString() =>
        GetContentDuration(LxProductContent.RemoveAdsTimed) switch
        {
            < MinutesPerHour => "",
            < MinutesPerDay + MinutesPerHour and var minutes => $"{minutes / MinutesPerHour}Hr",
            var minutes => $"{minutes / MinutesPerDay} Days",
        };

    public bool ContainsAnyOfExclusionTags(IEnumerable<string>? tags) => tags?.Any(ExclusionTags.Contains) ?? false;

    /// <summary>What the player gets in place of the collectables that they already own, summed by content.</summary>
    public List<LxProductRewardConfig> GetBackupRewardsForClaimedCollectables(
        IReadOnlyCollection<string>? ignoredCollectableIds
    ) =>
        [
            .. CollectableRewards
                .Where(reward => ignoredCollectableIds?.Contains(reward.CollectableId) != true)
                .Where(reward =>
                    !reward.IsRewardAbleToBeClaimed() && reward is { BackupContentType: not null, BackupAmount: > 0 }
                )
                .GroupBy(reward => reward.BackupContentType.GetValueOrDefault())
                .Select(same => new LxProductRewardConfig
                {
                    ContentType = same.Key,
                    Amount = same.Sum(reward => reward.BackupAmount),
                }),
        ];

    // A shop's countdowns ask in every frame, so this is a plain loop rather than a closure.
    private LxProductRewardConfig? FindContent(LxProductContent content)
    {
        foreach (var reward in RewardData)
        {
            if (reward.ContentType == content)
                return reward;
        }
        return null;
    }
}
