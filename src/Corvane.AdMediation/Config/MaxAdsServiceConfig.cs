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

/// <summary>No longer read: the SDK key lives in the SDK's own settings.</summary>
public readonly record struct SdkConfig(string? SdkKey);

/// <summary>The consent facts handed to the SDK before it starts.</summary>
public sealed class ConsentInformation(bool hasUserConsent, bool doNotSell)
{
    public bool HasUserConsent { get; set; } = hasUserConsent;
    public bool IsAgeRestrictedUser { get; set; } = true;
    public bool DoNotSell { get; set; } = doNotSell;

    // A document that is silent about selling has not allowed it.
    [JsonConstructor]
    private ConsentInformation(bool? hasUserConsent, bool? doNotSell)
        : this(hasUserConsent ?? false, doNotSell ?? true) { }
}

/// <summary>Values of the game's that go to the SDK with every show.</summary>
public sealed class CustomData : Dictionary<string, object?>
{
    public override string ToString() => Count == 0 ? "" : JsonConvert.SerializeObject(this);
}

/// <summary>The optional features of the library; an unset switch is off.</summary>
public sealed class Features
{
    public bool? CrashlyticsKeys_Enabled { get; set; }
    public bool? AdBlockerDetection_Enabled { get; set; }
    public bool? AdQuitDetection_Enabled { get; set; }
}

/// <summary>The reward reported when an interstitial stands in for a rewarded ad that is not ready.</summary>
public sealed class RVFallbackConfig
{
    public string? FakeRewardLabel { get; set; }
    public int? FakeRewardAmount { get; set; }

    public string GetRewardLabel() => FakeRewardLabel ?? "rewardFake";

    public int GetRewardAmount() => FakeRewardAmount ?? 1;
}

/// <summary>Settings for builds that are not for players.</summary>
public sealed record DebugConfig(DebugConfig.DebugAmazonAPS? AmazonAPS)
{
    /// <summary>The header-bidding SDK's debug switches.</summary>
    public sealed record DebugAmazonAPS(bool EnableLogging, bool EnableTesting);
}
