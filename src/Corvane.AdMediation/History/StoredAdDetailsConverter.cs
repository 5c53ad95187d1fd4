/*
 * Maps AdDetails to and from the private Stored record, which fixes the JSON shape. Null details
 * are written as a Stored with a blank adUnitIdentifier and come back as null.
 * StoredAdWatchRecordConverter calls WriteJson directly, while the attribute on
 * AdWatchRecord.AdDetails brings ReadJson in.
 */
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>The form of <see cref="AdDetails"/> in the history file, where a blank ad unit stands for "no details".</summary>
internal sealed class StoredAdDetailsConverter : JsonConverter<AdDetails>
{
    public override void WriteJson(JsonWriter writer, AdDetails? ad, JsonSerializer serializer) =>
        serializer.Serialize(
            writer,
            ad is null
                ? new Stored()
                : new Stored(
                    AdDetails.Version,
                    ad.AdUnitIdentifier ?? "",
                    ad.AdFormat ?? "",
                    ad.Placement ?? "",
                    ad.NetworkPlacement ?? "",
                    ad.NetworkName ?? "",
                    ad.CreativeIdentifier ?? "",
                    ad.Revenue,
                    ad.RevenuePrecision ?? "",
                    ad.LatencyMillis,
                    ad.DspName ?? ""
                )
        );

    /// <summary>
    /// A JSON null and a blank or whitespace ad unit both give null, whatever the other values
    /// hold. The stored version plays no part in reading.
    /// </summary>
    public override AdDetails? ReadJson(
        JsonReader reader,
        Type type,
        AdDetails? existing,
        bool hasExisting,
        JsonSerializer serializer
    ) =>
        serializer.Deserialize<Stored>(reader) is { } ad && !string.IsNullOrWhiteSpace(ad.adUnitIdentifier)
            ? new AdDetails(
                ad.adUnitIdentifier,
                ad.adFormat,
                ad.placement,
                ad.networkPlacement,
                ad.networkName,
                ad.creativeIdentifier,
                ad.revenue,
                ad.revenuePrecision,
                ad.latencyMillis,
                ad.dspName
            )
            : null;

    /// <summary>
    /// The parameter names become the JSON keys under default naming, so renaming one changes the
    /// file format.
    /// </summary>
    private sealed record Stored(
        string version = AdDetails.Version,
        string adUnitIdentifier = "",
        string adFormat = "",
        string placement = "",
        string networkPlacement = "",
        string networkName = "",
        string creativeIdentifier = "",
        double revenue = 0,
        string revenuePrecision = "",
        long latencyMillis = 0,
        string dspName = ""
    );
}
