/*
 * Turns one floor and the fill history behind it into JSON under a bidFloor key, naming version
 * 2.2 when a base CPM is in effect and 2.1 otherwise.
 */
namespace Corvane.AdMediation;

/// <summary>A V2.1 or V2.2 floor as ad-health events report it.</summary>
public readonly record struct CPMBidFloorV2_1AnalyticContextData(
    bool enabled,
    bool includeSMA,
    double lastCpm,
    double nextCpmFloor,
    double cpmMultiplier,
    double multiplierBase,
    int smaSampleSize,
    double smaCPM,
    bool v2_2OverrideInEffect
)
{
    public string ToAdHealthJson()
    {
        var version = v2_2OverrideInEffect ? "2.2" : "2.1";
        // History alone is enough for the full form, so a unit still gathering fills shows its
        // sample size with enabled false.
        return BidFloorUtilities.ToAdHealthJson(
            enabled || includeSMA
                ? new
                {
                    enabled,
                    version,
                    smaSampleSize,
                    smaCPM,
                    lastCpm,
                    CPMFloor = nextCpmFloor,
                    CPMMultiplier = cpmMultiplier,
                    MultiplierBase = multiplierBase,
                }
                : new { enabled, version }
        );
    }
}
