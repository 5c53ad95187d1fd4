/*
 * Collects the start settings for the attribution SDK. The token, environment and log suppression
 * choice are fixed by the constructor, while the rest can be assigned until the object is handed
 * over. It only stores values and checks none of them.
 */
namespace Lexmoor.Services;

/// <summary>What the attribution SDK is started with; a setting left null keeps the SDK's default.</summary>
public sealed class AttributionConfig(
    string? appToken,
    AttributionEnvironment environment,
    bool allowSuppressLogLevel = false
)
{
    /// <summary>
    /// May be null; the constructor accepts that without complaint.
    /// </summary>
    public string? AppToken { get; } = appToken;
    public AttributionEnvironment Environment { get; } = environment;
    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;
    public AttributionLogLevel? LogLevel { get; set; }
    public string? DefaultTracker { get; set; }
    public string? ExternalDeviceId { get; set; }
    public string? SocialAppId { get; set; }
    public string? PreinstallFilePath { get; set; }
    public AttributionStoreInfo? StoreInfo { get; set; }
    public AttributionUrlStrategy? UrlStrategy { get; set; }
    public int? EventDeduplicationIdsMaxSize { get; set; }
    public int? AttConsentWaitingInterval { get; set; }
    /// <summary>
    /// The nullable switches have three states: true and false are explicit choices, while null
    /// makes none. Code that reads them must not treat null as false.
    /// </summary>
    public bool? IsCoppaComplianceEnabled { get; set; }
    public bool? IsSendingInBackgroundEnabled { get; set; }
    public bool? IsCostDataInAttributionEnabled { get; set; }
    public bool? IsDeviceIdsReadingOnceEnabled { get; set; }
    public bool? IsDeferredDeeplinkOpeningEnabled { get; set; }
    public bool? IsAppTrackingTransparencyUsageEnabled { get; set; }
    public bool? IsAdServicesEnabled { get; set; }
    public bool? IsIdfaReadingEnabled { get; set; }
    public bool? IsSkanAttributionEnabled { get; set; }
    public bool? IsLinkMeEnabled { get; set; }
    public bool? IsPlayStoreKidsComplianceEnabled { get; set; }
    public bool? IsPreinstallTrackingEnabled { get; set; }

    /// <summary>Holds everything back from the start until <see cref="AttributionSdk.EndFirstSessionDelay"/>.</summary>
    public bool? IsFirstSessionDelayEnabled { get; set; }

    /// <summary>
    /// A plain delegate property, not an event: assigning it replaces the earlier callback, and
    /// null means that there is none to call.
    /// </summary>
    public Action<AttributionRecord>? AttributionChanged { get; set; }
}
