/*
 * Shapes what is known about a unit's bid floor into JSON for ad-health events, with a record
 * struct for each family of floor versions. Each picks a full or a short set of members by its
 * flags, adds the version and hands them to BidFloorUtilities. The default value of a struct has
 * enabled false, so a default V2.0 context gives the short form.
 */
using Newtonsoft.Json.Linq;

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
    /// <summary>
    /// Lower case because the anonymous objects below take their member name from it, as they do
    /// from enabled and origWinningBid; renaming one renames the reported member.
    /// </summary>
    private const string version = "2.0";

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
        // includeSMA alone is enough for the full form, so a disabled floor can still report its
        // smaCPM and sample size, with enabled given as false.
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

/// <summary>A V3 floor as ad-health events report it.</summary>
public readonly record struct AdHealthContextBidFloorV3(bool enabled, double nextCpmFloor, string? metadataJson)
{
    public string ToAdHealthJson(bool staleConfig)
    {
        // A disabled floor omits CPMFloor and staleConfig: without metadata, the members are
        // enabled false and version 3.0.
        var members = enabled
            ? JObject.FromObject(
                new
                {
                    enabled,
                    CPMFloor = nextCpmFloor,
                    staleConfig,
                }
            )
            : JObject.FromObject(new { enabled });
        if (metadataJson is not null)
            members["metadata"] = new JRaw(metadataJson);
        members["version"] = "3.0";
        return BidFloorUtilities.ToAdHealthJson(members);
    }
}
