namespace Lexmoor.Services;

/// <summary>Whether attribution data counts as test traffic.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

/// <summary>How much the attribution SDK logs.</summary>
public enum AttributionLogLevel
{
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}

/// <summary>The store that the game was installed from.</summary>
public sealed record AttributionStoreInfo(string StoreName, string? StoreAppId = null);

/// <summary>The domains that the attribution SDK talks to.</summary>
public sealed record AttributionUrlStrategy(IReadOnlyList<string> Domains, bool UseSubdomains, bool IsDataResidency);

/// <summary>What the attribution SDK is started with; a setting left null keeps the SDK's default.</summary>
public sealed class AttributionConfig(
    string? appToken,
    AttributionEnvironment environment,
    bool allowSuppressLogLevel = false
)
{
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

    public Action<AttributionRecord>? AttributionChanged { get; set; }
}
