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

/// <summary>Answers from the service and the SDK adapter.</summary>
public sealed class MaxAdsDebug(IMaxApi maxApi, MaxAdsService service) : IMaxAdsDebug
{
    public InitializedState InitializedState => service.InitializedState;
    public InitializingState InitializingState => service.InitializingState;
    public MaxAdsServiceConfig Config => service.Config;
    public IReadOnlyList<AdReference> ConfiguredAdReferences => service.ConfiguredAdReferences;
    public string Version => MaxAdsService.Version;
    public IAdFrequencyInfo FrequencyInfo => service.FrequencyInfo;

    public bool IsMaxSdkInitialized() => maxApi.IsSdkInitialized();

    public void ShowMediationDebugger() => maxApi.ShowMediationDebugger();

    public void ShowCreativeDebugger() => maxApi.ShowCreativeDebugger();

    public AdNetworkConfiguration GetMaxSdkConfiguration() => maxApi.GetMaxSdkConfiguration();
}
