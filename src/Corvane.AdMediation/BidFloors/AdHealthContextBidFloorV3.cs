/*
 * Turns a V3 floor into the JSON of an ad-health event, giving the floor and its staleness when it
 * is enabled.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.AdMediation;

/// <summary>A V3 floor as ad-health events report it.</summary>
public readonly record struct AdHealthContextBidFloorV3(bool enabled, double nextCpmFloor, string? metadataJson)
{
    public string ToAdHealthJson(bool staleConfig)
    {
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
        // JRaw is written out verbatim without parsing, so the text must already be valid JSON.
        if (metadataJson is not null)
            members["metadata"] = new JRaw(metadataJson);
        members["version"] = "3.0";
        return BidFloorUtilities.ToAdHealthJson(members);
    }
}
