/*
 * Turns the location map into lookup tables once, in the constructor, and afterwards only reads
 * them. Bundles are appended to one list, and assets and labels store positions in that list, so
 * its order must not change. Queries collect these positions into a HashSet, which counts a bundle
 * shared by several assets or labels once, and can leave out bundles that are not remote.
 * RemoteBundles turns positions back into bundle records for clearing.
 */
namespace LexmoorSolitaire;

/// <summary>An index of the content: which bundles exist, and which of them each asset and each label needs.</summary>
/// <remarks>A bundle is known everywhere by its place in <see cref="AssetBundles"/>.</remarks>
public sealed class LxAddressablesCatalog
{
    private readonly BundleCache _cache;
    private readonly List<LxAssetBundleInfo> _assetBundles = [];
    /// <summary>
    /// The reverse of _assetBundles, from location to position. AddBundle has to extend both
    /// together.
    /// </summary>
    private readonly Dictionary<ResourceLocation, int> _bundleIndices = [];
    private readonly Dictionary<string, LxAssetInfo> _assets = [];
    private readonly Dictionary<string, LxLabelInfo> _labels = [];

    public LxAddressablesCatalog(LocationMap locations, BundleCache cache)
    {
        // Must be set before the tables are built, since AddBundle hands it to each new bundle
        // record.
        _cache = cache;
        UpdateAssetBundleCache(locations);
    }

    public IReadOnlyList<LxAssetBundleInfo> AssetBundles => _assetBundles;
    public IReadOnlyDictionary<string, LxAssetInfo> Assets => _assets;
    public IReadOnlyDictionary<string, LxLabelInfo> Labels => _labels;

    public ResolvedBundles ResolveBundles(
        string? assetKey,
        IReadOnlyList<string>? assetKeys,
        IReadOnlyList<string>? labels,
        bool remoteOnly
    ) => new(assetKey, assetKeys, labels, GetRequiredBundlesIndices(assetKey, assetKeys, labels, remoteOnly, []));

    /// <summary>Adds to a set and returns it. An unknown asset throws; an unknown label only warns.</summary>
    public HashSet<int> GetRequiredBundlesIndices(
        string? assetKey,
        IReadOnlyList<string>? assetKeys,
        IReadOnlyList<string>? labels,
        bool remoteOnly,
        HashSet<int> indices
    )
    {
        if (assetKey is not null)
            GetAssetBundleIndexesForAsset(assetKey, remoteOnly, indices);
        // With a null list the comparison is false, so the loop does not run.
        for (var i = 0; i < assetKeys?.Count; i++)
            GetAssetBundleIndexesForAsset(assetKeys[i], remoteOnly, indices);
        if (labels is not null)
            GetAssetBundleIndexesForLabels(labels, remoteOnly, indices);
        return indices;
    }

    public void GetAssetBundleIndexesForAsset(string assetKey, bool remoteOnly, HashSet<int> indices)
    {
        // Assets are stored under their primary key, so the requested key is reduced to its main
        // key first; the exception names both.
        var mainKey = LocationMap.MainKey(assetKey);
        if (!_assets.TryGetValue(mainKey, out var asset))
            throw new KeyNotFoundException($"Asset not found:{mainKey}, requested key: {assetKey}");
        Collect(asset.AssetBundleIndices, remoteOnly, indices);
    }

    public void GetAssetBundleIndexesForLabels(IReadOnlyList<string> labels, bool remoteOnly, HashSet<int> indices)
    {
        foreach (var label in labels)
        {
            if (_labels.TryGetValue(label, out var info))
                Collect(info.AssetBundleIndices, remoteOnly, indices);
            else
                VtDebug.Warn($"Label not found: {label}");
        }
    }

    /// <summary>Forgets what was known to be on the device: of the labels' remote bundles, or of all.</summary>
    public void ClearAssetBundleAvailabilityCache(IReadOnlyList<string>? labels = null)
    {
        foreach (var bundle in RemoteBundles(labels))
            bundle.ClearCachedValues();
    }

    public List<ResourceLocation> GetRemoteAssetBundleLocations(IReadOnlyList<string>? labels = null) =>
        [.. RemoteBundles(labels).Select(bundle => bundle.ResourceLocation)];

    /// <summary>
    /// Null means all remote bundles, whereas an empty list selects none.
    /// </summary>
    private IEnumerable<LxAssetBundleInfo> RemoteBundles(IReadOnlyList<string>? labels) =>
        labels is null
            ? _assetBundles.Where(bundle => bundle.IsRemote)
            : GetRequiredBundlesIndices(null, null, labels, remoteOnly: true, []).Select(index => _assetBundles[index]);

    private void Collect(int[] bundles, bool remoteOnly, HashSet<int> indices)
    {
        foreach (var index in bundles)
        {
            if (!remoteOnly || _assetBundles[index].IsRemote)
                indices.Add(index);
        }
    }

    private void UpdateAssetBundleCache(LocationMap map)
    {
        foreach (var (key, locations) in map.Entries)
        {
            // A lone bundle, or a lone location listed under its own primary key, is recorded
            // without becoming a label. Any other entry is a label: two assets needing bundles 0,
            // 1 and 1, 2 give it 0, 1, 2.
            if (locations is [var only] && (only.Kind == ResourceKind.Bundle || only.PrimaryKey == key))
                Add(only);
            else if (locations.SelectMany(Add).Distinct().ToArray() is { Length: > 0 } bundles)
                _labels[key] = new LxLabelInfo(bundles);
        }
        Log.Info(
            $"Added {_assetBundles.Count} bundles, {_assets.Count} assets, {_labels.Count} labels to the content service."
        );
    }

    /// <summary>Records a bundle or an asset, once, and returns the bundles that it needs.</summary>
    private int[] Add(ResourceLocation location) =>
        location.Kind switch
        {
            ResourceKind.Bundle => [AddBundle(location)],
            ResourceKind.Asset => AddAsset(location).AssetBundleIndices,
            _ => [],
        };

    private int AddBundle(ResourceLocation location)
    {
        // Count is read before the bundle is appended, so it is the position the bundle is about
        // to take: with three bundles listed, the next gets 3. For a known location TryAdd changes
        // nothing and the old position is returned.
        if (_bundleIndices.TryAdd(location, _assetBundles.Count))
            _assetBundles.Add(new LxAssetBundleInfo(location, _cache));
        return _bundleIndices[location];
    }

    private LxAssetInfo AddAsset(ResourceLocation location)
    {
        var key = location.PrimaryKey;
        // The first location with a given primary key counts; the dependencies of later ones are
        // not read.
        if (_assets.TryGetValue(key, out var known))
            return known;

        // Such an asset is still recorded, with an empty bundle array, so resolving it adds
        // nothing.
        if (location.Dependencies.Count == 0)
            Log.Info($"An asset without dependencies was found: {key}");
        var isBundle = location.Dependencies.ToLookup(dependency => dependency.Kind == ResourceKind.Bundle);
        // Dependencies that are not bundles are logged and left out; the asset keeps the bundles
        // it does have.
        foreach (var other in isBundle[false])
            Log.Error($"encountered a asset dependency that is not a bundle: \n {key}, {other.PrimaryKey}");
        // AddBundle also registers bundles that first turn up here as a dependency, so the map's
        // entries may come in any order.
        return _assets[key] = new LxAssetInfo([.. isBundle[true].Select(AddBundle)]);
    }
}
