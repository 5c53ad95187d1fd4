using Lexmoor.Services;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Writes the ad SDK's configuration out, for analytics and the debug pages.</summary>
public static class Utils
{
    public static Dictionary<string, object?> SdkConfiguration_ToDictionary(AdNetworkConfiguration configuration) =>
        new()
        {
            ["AppTrackingStatus"] = "notsupported",
            ["ConsentFlowUserGeography"] = configuration.ConsentFlowUserGeography.ToString().ToLowerInvariant(),
            ["CountryCode"] = configuration.CountryCode?.ToLowerInvariant(),
            ["IsSuccessfullyInitialized"] = configuration.IsSuccessfullyInitialized,
            ["IsTestModeEnabled"] = configuration.IsTestModeEnabled,
        };

    public static string SdkConfiguration_ToJson(AdNetworkConfiguration configuration) =>
        JsonConvert.SerializeObject(SdkConfiguration_ToDictionary(configuration));
}
