/*
 * Carries the report on one ad as an immutable value, so two reports with equal fields compare as
 * equal.
 */
namespace Corvane.AdMediation;

/// <summary>What the SDK reported about one loaded or displayed ad.</summary>
public sealed record AdDetails(
    string AdUnitIdentifier,
    string AdFormat,
    string Placement,
    string NetworkPlacement,
    string NetworkName,
    string CreativeIdentifier,
    double Revenue,
    string RevenuePrecision,
    long LatencyMillis,
    string DspName
)
{
    public const string Version = "1.0";

    /// <summary>
    /// Replaces the record's built-in text form. Revenue is written in the current culture, so 0.5
    /// can appear as 0,5.
    /// </summary>
    public override string ToString() =>
        $"AdDetails | AdUnitId:{AdUnitIdentifier}, AdFormat:{AdFormat}, Placement:{Placement}, "
        + $"NetworkName:{NetworkName}, NetworkPlacement:{NetworkPlacement}, CreativeIdentifier:{CreativeIdentifier}, "
        + $"Revenue:{Revenue}, RevenuePrecision:{RevenuePrecision}, LatencyMillis:{LatencyMillis}, DspName:{DspName}";
}
