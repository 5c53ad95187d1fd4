using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.AdMediation;

/// <summary>The format of an ad.</summary>
public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Reward = 2,
}

/// <summary>Where on the screen a banner sits.</summary>
public enum AdPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}

/// <summary>How one ad reference is filled.</summary>
[method: JsonConstructor]
public struct AdFillInfo(
    string adUnitId,
    AdType adType,
    AdPosition adPosition,
    string? amazonSlotId = null,
    string? amazonSlotIdTablet = null,
    bool disabled = false,
    string[]? additionalAdUnitIds = null
)
{
    public string AdUnitId { get; set; } = adUnitId;

    [JsonConverter(typeof(StringEnumConverter))]
    public AdType AdType { get; set; } = adType;

    [JsonConverter(typeof(StringEnumConverter))]
    public AdPosition AdPosition { get; set; } = adPosition;

    public bool Disabled { get; set; } = disabled;
    public string? AmazonSlotId { get; set; } = amazonSlotId;
    public string? AmazonSlotIdTablet { get; set; } = amazonSlotIdTablet;
    public string[]? AdditionalAdUnitIds { get; set; } = additionalAdUnitIds;

    /// <summary>Passed to the SDK with every load of this reference.</summary>
    public Dictionary<string, object?> LocalExtraParameters { get; set; } = [];
}
