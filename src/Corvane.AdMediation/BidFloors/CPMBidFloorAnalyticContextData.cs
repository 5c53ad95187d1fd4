/*
 * Turns one floor's figures into JSON under a bidFloor key, with the version fixed at 2.0.
 */
namespace Corvane.AdMediation;

/// <summary>A V2.0 floor as ad-health events report it.</summary>
public readonly record struct CPMBidFloorAnalyticContextData(
    bool enabled,
    double lastCpm,
    double nextCpmFloor,
    double cpmMultiplier,
    double origWinningBid
)
{
    private const string version = "2.0";

    /// <summary>
    /// A floor that is not enabled yields only the flag and the version, so its unused figures are
    /// not reported as prices.
    /// </summary>
    public string ToAdHealthJson() =>
        BidFloorUtilities.ToAdHealthJson(
            enabled
                ? new
                {
                    enabled,
                    version,
                    baseCPM = lastCpm,
                    CPMFloor = nextCpmFloor,
                    CPMMultiplier = cpmMultiplier,
                    origWinningBid,
                }
                : new { enabled, version }
        );
}
