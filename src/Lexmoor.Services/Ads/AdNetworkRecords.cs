namespace Lexmoor.Services;

/// <summary>The ad network's description of one loaded ad.</summary>
public sealed record AdNetworkAd
{
    public string AdUnitIdentifier { get; init; } = "";
    public string AdFormat { get; init; } = "";
    public string NetworkName { get; init; } = "";
    public string NetworkPlacement { get; init; } = "";

    /// <summary>Empty until the ad is shown.</summary>
    public string Placement { get; init; } = "";
    public string CreativeIdentifier { get; init; } = "";

    /// <summary>What this one impression earns.</summary>
    public double Revenue { get; init; }
    public string RevenuePrecision { get; init; } = "";
    public long LatencyMillis { get; init; }
    public string DspName { get; init; } = "";
}

/// <summary>Why the ad network could not load or display an ad.</summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    AdLoadFailed = -5001,
    AdDisplayFailed = -4205,
    NetworkError = -1000,
    NetworkTimeout = -1001,
    NoNetwork = -1009,
    FullscreenAdAlreadyShowing = -23,
    FullscreenAdNotReady = -24,
    FullscreenAdAlreadyLoading = -26,
    FullscreenAdLoadWhileShowing = -27,
    DontKeepActivitiesEnabled = -5602,
    InvalidAdUnitId = -5603,
}

/// <summary>The ad network's description of a failure.</summary>
public sealed record AdNetworkError(AdErrorCode Code, string Message)
{
    public int MediatedNetworkErrorCode { get; init; } = -1;
    public string MediatedNetworkErrorMessage { get; init; } = "";
    public string AdLoadFailureInfo { get; init; } = "";
    public long LatencyMillis { get; init; }
}

/// <summary>What the ad network grants for a rewarded ad.</summary>
public readonly record struct AdNetworkReward(string? Label, int Amount)
{
    public bool IsValid() => !string.IsNullOrEmpty(Label) && Amount > 0;
}

/// <summary>Which privacy law the ad network takes the player to be under.</summary>
public enum ConsentFlowUserGeography
{
    Unknown = 0,
    Gdpr = 1,
    Other = 2,
}

/// <summary>What the ad network reports when it has started.</summary>
public sealed record AdNetworkConfiguration(
    bool IsSuccessfullyInitialized,
    string? CountryCode = null,
    bool IsTestModeEnabled = false,
    ConsentFlowUserGeography ConsentFlowUserGeography = ConsentFlowUserGeography.Unknown
);
