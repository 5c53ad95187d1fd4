using Lexmoor.Services;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Writes the ad SDK's configuration out, for analytics and the debug pages.</summary>
public static class Utils
{
    /// <summary>Empty when the record cannot be read; the fault is logged.</summary>
    public static Dictionary<string, object?> SdkConfiguration_ToDictionary(AdNetworkConfiguration configuration)
    {
        try
        {
            return new Dictionary<string, object?>
            {
                ["AppTrackingStatus"] = "notsupported",
                ["ConsentFlowUserGeography"] = configuration.ConsentFlowUserGeography.ToString().ToLowerInvariant(),
                // Null when the SDK knows no country.
                ["CountryCode"] = configuration.CountryCode?.ToLowerInvariant(),
                ["IsSuccessfullyInitialized"] = configuration.IsSuccessfullyInitialized,
                ["IsTestModeEnabled"] = configuration.IsTestModeEnabled,
            };
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            return [];
        }
    }

    /// <summary>Empty text when the record cannot be written; the fault is logged.</summary>
    public static string SdkConfiguration_ToJson(AdNetworkConfiguration configuration)
    {
        try
        {
            return JsonConvert.SerializeObject(SdkConfiguration_ToDictionary(configuration));
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            return "";
        }
    }
}
