/*
 * Carries the attribution settings from a JSON text resource to LxAdjustSDK, which loads them once
 * in Initialize and copies them in FillConfig. The nullable members keep "not in the file" (null)
 * apart from an explicit false or zero.
 */
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The shipped settings of the attribution SDK; one that the file leaves out keeps the SDK's default.</summary>
public sealed record LxAdjustConfig
{
    public string? AndroidAppToken { get; init; }
    public string? IOSAppToken { get; init; }
    public AttributionLogLevel DevLogLevel { get; init; } = AttributionLogLevel.Info;
    public AttributionLogLevel ReleaseLogLevel { get; init; } = AttributionLogLevel.Suppress;
    public string? DefaultTracker { get; init; }
    public bool? IsCoppaComplianceEnabled { get; init; }
    public bool? IsSendingInBackgroundEnabled { get; init; }
    public bool? IsCostDataInAttributionEnabled { get; init; }
    public bool? IsDeviceIdsReadingOnceEnabled { get; init; }
    public bool? IsDeferredDeeplinkOpeningEnabled { get; init; }
    public bool? IsAppTrackingTransparencyUsageEnabled { get; init; }
    public bool? IsFirstSessionDelayEnabled { get; init; }
    /// <summary>
    /// Unlike the other switches, this one and ShouldUseSubdomains reach the SDK as plain booleans,
    /// so null counts as false there.
    /// </summary>
    public bool? IsDataResidency { get; init; }
    public bool? ShouldUseSubdomains { get; init; }
    public int? EventDeduplicationIdsMaxSize { get; init; }
    public IReadOnlyList<string> UrlStrategyDomains { get; init; } = [];
    public AttributionStoreInfo? StoreInfo { get; init; }
    public bool? IsAdServicesEnabled { get; init; }
    public bool? IsIdfaReadingEnabled { get; init; }
    public bool? IsSkanAttributionEnabled { get; init; }
    public bool? IsLinkMeEnabled { get; init; }
    public int? AttConsentWaitingInterval { get; init; }
    public bool? IsPlayStoreKidsComplianceEnabled { get; init; }
    public bool? IsPreinstallTrackingEnabled { get; init; }
    public string? PreinstallFilePath { get; init; }

    /// <summary>
    /// Worked out from the running platform, so it stays out of the JSON. It is null on anything
    /// but iOS and Android.
    /// </summary>
    [JsonIgnore]
    public string? AppToken =>
        VtDebug.IsIos ? IOSAppToken
        : VtDebug.IsAndroid ? AndroidAppToken
        : null;

    /// <summary>
    /// Null text is replaced before parsing because DeserializeObject throws on null. Json.NET
    /// returns null for blank text, and the last fallback then gives a config of defaults only.
    /// Malformed JSON throws.
    /// </summary>
    public static LxAdjustConfig Load(string resource) =>
        JsonConvert.DeserializeObject<LxAdjustConfig>(Resources.LoadText(resource) ?? "") ?? new();
}
