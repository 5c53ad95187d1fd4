namespace LexmoorSolitaire;

/// <summary>One bundle of the catalog.</summary>
public sealed class LxAssetBundleInfo(ResourceLocation resourceLocation, BundleCache cache)
{
    private bool _availableLocally;

    public ResourceLocation ResourceLocation => resourceLocation;
    public bool IsRemote { get; } = resourceLocation.IsRemote;

    /// <summary>Once a bundle is found on the device, the cache is not asked again until <see cref="ClearCachedValues"/>.</summary>
    public bool AvailableLocally =>
        _availableLocally = _availableLocally || !IsRemote || cache.Contains(resourceLocation.Version);

    public void ClearCachedValues() => _availableLocally = false;

    public override bool Equals(object? obj) =>
        obj is LxAssetBundleInfo other && other.ResourceLocation == resourceLocation;

    public override int GetHashCode() => resourceLocation.GetHashCode();

    public override string ToString() => resourceLocation.PrimaryKey;
}
