/*
 * Serves resources by identifier and counts their holders. Get loads on the first request and
 * raises the count; Release finds the identifier through the asset object itself, compared by
 * reference, and lowers the count. Each Get therefore needs one matching Release with the same
 * object.
 */
namespace LexmoorSolitaire;

/// <summary>Serves the engine's registered resources, sharing each until its last holder releases it.</summary>
public sealed class ResourcesUAssetProvider : IUAssetProvider
{
    private readonly Dictionary<string, CachedAssetRef> _cachedAssets = [];
    private readonly Dictionary<object, string> _identifiers = new(ReferenceEqualityComparer.Instance);

    public Task Warm(string identifier, IProgress<float>? progress = null)
    {
        Log.Warning("Attempting to warm assets in a Resources Provider!");
        return Task.CompletedTask;
    }

    public async Task<T> Get<T>(string identifier)
        where T : class
    {
        await VtMotorPhase.Update;
        if (!_cachedAssets.TryGetValue(identifier, out var cached))
        {
            var asset =
                Resources.Load<object>(identifier) ?? throw new KeyNotFoundException($"No asset '{identifier}'.");
            cached = new CachedAssetRef(asset, 0);
        }
        // The cast comes before both writes, so a request for the wrong type throws without
        // raising the count.
        var typed = (T)cached.Asset;
        _identifiers[typed] = identifier;
        _cachedAssets[identifier] = cached with { RefCount = cached.RefCount + 1 };
        return typed;
    }

    public void Release<T>(T asset)
        where T : class
    {
        // Remove takes the entry out and only a count above 1 puts it back: 2 becomes 1, while 1
        // leaves nothing cached and the next Get loads again.
        if (!_identifiers.TryGetValue(asset, out var identifier))
            Log.Error("Unable to release asset as didn't have reference to instanceid");
        else if (!_cachedAssets.Remove(identifier, out var cached))
            Log.Error("Unable to release asset as didn't have cachedAsset to assetId");
        else if (cached.RefCount > 1)
            _cachedAssets[identifier] = cached with { RefCount = cached.RefCount - 1 };
    }

    private readonly record struct CachedAssetRef(object Asset, int RefCount);
}
