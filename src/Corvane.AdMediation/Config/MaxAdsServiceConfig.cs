using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.AdMediation;

/// <summary>Everything the ad service is configured with, baked in by the game or sent as a remote document.</summary>
public record struct MaxAdsServiceConfig
{
    [JsonIgnore]
    public SdkConfig SdkConfig { get; set; }
    public bool MaxSDKVerboseLogging { get; set; }
    public string? AmazonAPSAppId { get; set; }

    /// <summary>Leaves consent to the SDK's consent platform; <see cref="ConsentInfo"/> is then not pushed.</summary>
    public bool UseGoogleUMPForConsent { get; set; }
    public ConsentInformation? ConsentInfo { get; set; }

    [JsonConverter(typeof(StringEnumConverter))]
    public FillManagerType UseFillManager { get; set; }
    public Dictionary<FillManagerType, ConfigData>? FillManagerConfig { get; set; }
    public CustomData? CustomData { get; set; }

    [JsonIgnore]
    public PreFillHookDelegateMax? PreFillHookMax { get; set; }
    public BidFloorManagerConfig? BidFloorManagerConfig { get; set; }
    public BidFloorManagerV2_1Config? BidFloorManagerV2_1Config { get; set; }
    public BidFloorManagerV3Config? BidFloorManagerV3Config { get; set; }

    // The older form of the three switches in Features; either form turns a feature on.
    public bool UseCrashlytics { get; set; }
    public bool UseAdBlockerDetection { get; set; }
    public bool AdQuitDetectionEnabled { get; set; }
    public Features? Features { get; set; }
    public RVFallbackConfig? RVFallbackConfig { get; set; }
    public string? Source { get; set; }
    public DebugConfig? DebugConfig { get; set; }

    [JsonIgnore]
    public DefaultFillManager.Config DefaultFillManagerConfig
    {
        set => SetFillManagerConfig(FillManagerType.Default, new ConfigData(value));
    }

    public void SetFillManagerConfig(FillManagerType type, ConfigData configData) =>
        (FillManagerConfig ??= [])[type] = configData;
}
