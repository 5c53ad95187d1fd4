/*
 * Lets diagnostic code read the ad service's state and settings and open the SDK's two debuggers,
 * without depending on the service class itself.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>A read-only view of the ad service.</summary>
public interface IMaxAdsDebug
{
    InitializedState InitializedState { get; }
    InitializingState InitializingState { get; }
    MaxAdsServiceConfig Config { get; }
    IReadOnlyList<AdReference> ConfiguredAdReferences { get; }
    string Version { get; }
    IAdFrequencyInfo FrequencyInfo { get; }

    bool IsMaxSdkInitialized();
    void ShowMediationDebugger();
    void ShowCreativeDebugger();
    AdNetworkConfiguration GetMaxSdkConfiguration();
}
