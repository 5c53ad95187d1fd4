/*
 * Holds one ad unit's latest details as text, overwritten by CrashlyticsManager on each event.
 * AdUnitId can be set only at creation, because later events find the entry by it.
 */
namespace Corvane.AdMediation;

/// <summary>What one ad unit was last doing.</summary>
public sealed class AdStateInfo
{
    public string AdType { get; set; } = "";
    public string AdFormat { get; set; } = "";
    public string AdUnitId { get; init; } = "";
    public string State { get; set; } = "";
    public string Placement { get; set; } = "";
    public string NetworkName { get; set; } = "";
    public string CreativeId { get; set; } = "";
    public string ErrorCode { get; set; } = "";
    public string DspName { get; set; } = "";
    public string NetworkPlacement { get; set; } = "";
}
