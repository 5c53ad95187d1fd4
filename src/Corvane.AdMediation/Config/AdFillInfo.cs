/*
 * Carries one ad reference's unit ids, format and position between JSON and the code, with the
 * constructor's parameters matched to the JSON members by name.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.AdMediation;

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

    /// <summary>
    /// Written as the enum member's name, so renaming a member breaks saved JSON while renumbering
    /// does not.
    /// </summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public AdType AdType { get; set; } = adType;

    [JsonConverter(typeof(StringEnumConverter))]
    public AdPosition AdPosition { get; set; } = adPosition;

    public bool Disabled { get; set; } = disabled;
    public string? AmazonSlotId { get; set; } = amazonSlotId;
    public string? AmazonSlotIdTablet { get; set; } = amazonSlotIdTablet;
    /// <summary>
    /// A copy of the struct shares this array and the dictionary below, so a change inside either
    /// shows in both.
    /// </summary>
    public string[]? AdditionalAdUnitIds { get; set; } = additionalAdUnitIds;

    /// <summary>Passed to the SDK with every load of this reference.</summary>
    public Dictionary<string, object?> LocalExtraParameters { get; set; } = [];
}
