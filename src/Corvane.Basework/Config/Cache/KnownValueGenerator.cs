/*
 * Waits for the cache to load, then reports the hash of the answer to an equivalent query and the
 * hashes of the configs in the query's bucket.
 */
using Motor;
using static Corvane.Basework.EndpointQuery;

namespace Corvane.Basework;

/// <summary>Tells the server what the cache holds for a query.</summary>
internal sealed class KnownValueGenerator(IRemoteConfigCache cache)
{
    public async Task<KnownValues> GenerateKnownValues(QueryParams sanitizedQueryParams, CancellationToken token)
    {
        // Reading the cache too early would block the thread, so this yields a frame at a time
        // until it has loaded or the token is cancelled.
        while (!cache.IsFullyLoaded)
        {
            token.ThrowIfCancellationRequested();
            await FrameLoop.NextFrame(token);
        }
        token.ThrowIfCancellationRequested();

        // The cache lists the most recently used answer first, so the first match is enough.
        // Without a match the hash is null, but the configs are still reported.
        var freshest = cache.FirstOrDefault(entry => QueryParams.IsEquivalent(sanitizedQueryParams, entry.QueryParams));
        var configs = cache.GetAllConfigs().Where(config => config.Bucket == sanitizedQueryParams.Query.Bucket);
        return new KnownValues(freshest?.QueryHash, CreateKnownConfigs(configs));
    }

    private static Dictionary<string, KnownValues.KnownConfig> CreateKnownConfigs(IEnumerable<IRemoteConfig> configs)
    {
        Dictionary<string, KnownValues.KnownConfig> known = [];
        foreach (var config in configs)
        {
            // TryAdd leaves an existing group alone, so A:x:1, A:x:2 and A:y:3 become one A, with
            // hashes 1 and 2 under x and 3 under y.
            known.TryAdd(config.ConfigId, new([]));
            var variants = known[config.ConfigId].variants;
            variants.TryAdd(config.VariantId, new([]));
            var hashes = variants[config.VariantId].hashes;
            if (hashes.Contains(config.Hash))
                CoreLog.LogWarning(
                    $"found multiple configs with same configId:variantId:hash in storage config={config.ConfigId}:{config.VariantId}:{config.Hash}"
                );
            else
                hashes.Add(config.Hash);
        }
        return known;
    }
}
