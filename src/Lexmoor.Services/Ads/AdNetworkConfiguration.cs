namespace Lexmoor.Services;

/// <summary>What the ad network reports when it has started.</summary>
public sealed record AdNetworkConfiguration(
    bool IsSuccessfullyInitialized,
    string? CountryCode = null,
    bool IsTestModeEnabled = false,
    ConsentFlowUserGeography ConsentFlowUserGeography = ConsentFlowUserGeography.Unknown
);
