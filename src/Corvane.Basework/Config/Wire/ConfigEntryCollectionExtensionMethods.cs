/*
 * Flattens an answer into at most one Variant per config, in the answer's order, ready for the
 * cache. A null collection gives an empty list.
 */
namespace Corvane.Basework;

/// <summary>Picks the variants out of an answer.</summary>
internal static class ConfigEntryCollectionExtensionMethods
{
    public static List<Variant> GetVariants(
        this ConfigEntryCollection? collection,
        string bucket,
        bool logErrorOnMultipleVariantsForSingleConfig
    )
    {
        List<Variant> variants = [];
        foreach (var (configId, entry) in collection ?? [])
        {
            if (entry?.Variants is not { Count: > 0 } offered)
                continue;
            // Several variants are only reported, not refused: with v1 and v2 on offer, the error
            // is logged and v1 is used.
            if (logErrorOnMultipleVariantsForSingleConfig && offered.Count > 1)
                CoreLog.LogError("there are multiple remote configs with the same name, this should not happen");
            // A null first variant drops the config, even if a later one has content.
            if (offered.GetAt(0) is not (var variantId, { } variant))
                continue;
            // No overrides and an empty set both become null; a null override stays in the list as
            // a null element.
            var overrides = entry.Overrides is { Count: > 0 } ? entry.Overrides.Select(ToCached).ToList() : null;
            variants.Add(
                new Variant(
                    new RemoteConfigKey(bucket, configId, variantId, variant.Hash),
                    variant.Meta,
                    variant.Data,
                    overrides
                )
            );
        }
        return variants;
    }

    private static CachedOverrideModel? ToCached(KeyValuePair<string, OverrideEntry?> pair) =>
        pair.Value is { } entry
            ? new(pair.Key, entry.Hash, entry.Meta is { } meta ? new(meta.Order, meta.Filters) : null)
            : null;
}
