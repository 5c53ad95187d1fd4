using Lexmoor.Services;

namespace Corvane.Basework;

/// <summary>The only code of the library that calls the attribution SDK.</summary>
internal sealed class AdjustConnector : IAdjustConnector
{
    private const string NoTrackingPrompt = "The app tracking prompt exists only on iOS.";

    /// <summary>Heard on the connector that started the SDK.</summary>
    public event Action<AttributionRecord?>? AttributionChanged;

    public void InitSdk(IAdjustConnector.Config config)
    {
        config.ActualAdjustConfig.AttributionChanged += record => AttributionChanged?.Invoke(record);
        AttributionSdk.Start(config.ActualAdjustConfig);
    }

    public bool TryRequestAppTrackingAuthorization(Action<int> callback)
    {
        CoreLog.LogError(NoTrackingPrompt);
        return false;
    }

    public AttStatus GetAppTrackingAuthorizationStatus()
    {
        CoreLog.LogError(NoTrackingPrompt);
        return AttStatus.PlatformNotSupported;
    }

    public void Track(string eventToken, params IEnumerable<(string Key, string Value)> parameters) =>
        Shielded.Run(() =>
        {
            var sdkEvent = new AttributionSdkEvent(eventToken);
            foreach (var (key, value) in parameters)
            {
                if (string.IsNullOrWhiteSpace(key) || string.IsNullOrWhiteSpace(value))
                    CoreLog.LogWarning(
                        $"AdjustConnectorImp.Track - Skipping parameter with null or whitespace key or value. Key: '{key}', Value: '{value}'"
                    );
                else
                    sdkEvent.CallbackParameters[key] = value;
            }
            AttributionSdk.TrackEvent(sdkEvent);
        });

    public void TrackAdRevenue(IAdjustConnector.AdjustAdRevenue revenue) =>
        Shielded.Run(() =>
            AttributionSdk.TrackAdRevenue(
                new AttributionAdRevenue(revenue.Source)
                {
                    Revenue = revenue.Revenue,
                    Currency = revenue.Revenue is null ? null : revenue.RevenueCurrency ?? "USD",
                    Network = NullIfEmpty(revenue.AdNetwork),
                    Unit = NullIfEmpty(revenue.AdUnitId),
                    Placement = NullIfEmpty(revenue.AdPlacement),
                }
            )
        );

    public void AddGlobalCallbackParameter(string key, string value) =>
        AttributionSdk.AddGlobalCallbackParameter(key, value);

    public void RemoveGlobalCallbackParameter(string key) => AttributionSdk.RemoveGlobalCallbackParameter(key);

    public void IsEnabled(Action<bool> callback) => AttributionSdk.IsEnabled(callback);

    public void GetSdkVersion(Action<string> callback) => AttributionSdk.GetSdkVersion(callback);

    public void GetAdid(Action<string> callback) => AttributionSdk.GetDeviceId(callback);

    public void GetGoogleAdId(Action<string> callback) => AttributionSdk.GetAdvertisingId(callback);

    public void GetAttribution(Action<AttributionRecord?> callback) => AttributionSdk.GetAttribution(callback);

    public void EnableCoppaComplianceInDelay() => AttributionSdk.EnableCoppaComplianceInDelay();

    public void EndFirstSessionDelay() => AttributionSdk.EndFirstSessionDelay();

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
