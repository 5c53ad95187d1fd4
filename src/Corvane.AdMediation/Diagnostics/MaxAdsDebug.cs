/*
 * Forwards each diagnostic question to one of two sources: state, settings and frequency data come
 * from the service, while the SDK's status, configuration and debuggers come from the adapter.
 * Nothing is stored here, so each read asks the source again.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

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
