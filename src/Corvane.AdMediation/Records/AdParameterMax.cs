/*
 * Adds to the caller's parameters which ad unit is to be filled and how. The unit's identity is
 * fixed at construction, while the extra parameters and the bid floor can change between attempts.
 */
namespace Corvane.AdMediation;

/// <summary>One request to fill an ad unit.</summary>
public sealed class AdParameterMax(
    AdReference adReference,
    string adUnitId,
    AdType adType,
    string placement,
    AdPosition adPosition,
    CustomData? customData = null,
    IEnumerable<KeyValuePair<string, object?>>? preFillHookLocalExtraParameters = null,
    Dictionary<string, object?>? fillConfigLocalExtraParameters = null
) : AdParameter(customData, placement, preFillHookLocalExtraParameters)
{
    public AdReference AdReference { get; } = adReference;
    public string AdUnitId { get; } = adUnitId;
    public AdType AdType { get; } = adType;
    public AdPosition AdPosition { get; } = adPosition;
    /// <summary>
    /// Held by reference, so entries added to the caller's dictionary later show up here too.
    /// </summary>
    public Dictionary<string, object?>? FillConfigLocalExtraParameters { get; set; } = fillConfigLocalExtraParameters;

    /// <summary>The CPM floor of the latest attempt.</summary>
    public double? BidFloor { get; set; }
}
