using Lexmoor.Services;

namespace Corvane.Basework;

/// <summary>All that the library asks of the attribution SDK; answers may come on any thread.</summary>
public interface IAdjustConnector
{
    event Action<AttributionRecord?>? AttributionChanged;

    void InitSdk(Config config);

    /// <summary>False where the system has no such prompt; the callback is then never called.</summary>
    bool TryRequestAppTrackingAuthorization(Action<int> callback);
    AttStatus GetAppTrackingAuthorizationStatus();
    void RemoveGlobalCallbackParameter(string key);
    void AddGlobalCallbackParameter(string key, string value);
    void GetSdkVersion(Action<string> callback);
    void GetAdid(Action<string> callback);
    void GetAttribution(Action<AttributionRecord?> callback);
    void Track(string eventToken, params IEnumerable<(string Key, string Value)> parameters);
    void TrackAdRevenue(AdjustAdRevenue revenue);
    void IsEnabled(Action<bool> callback);
    void GetGoogleAdId(Action<string> callback);
    void EnableCoppaComplianceInDelay();
    void EndFirstSessionDelay();

    /// <summary>The app's configuration of the SDK, with the settings that the library changes.</summary>
    sealed class Config(AttributionConfig adjustConfig)
    {
        public AttributionConfig ActualAdjustConfig { get; } =
            adjustConfig ?? throw new ArgumentNullException(nameof(adjustConfig));

        public string ExternalDeviceId
        {
            set => ActualAdjustConfig.ExternalDeviceId = value;
        }

        public bool IsFirstSessionDelayEnabled
        {
            set => ActualAdjustConfig.IsFirstSessionDelayEnabled = value;
        }
    }

    /// <summary>What one shown ad earned.</summary>
    sealed record AdjustAdRevenue(
        string Source,
        string? AdUnitId,
        double? Revenue,
        string? AdNetwork,
        string? AdPlacement,
        string? RevenueCurrency
    );
}
