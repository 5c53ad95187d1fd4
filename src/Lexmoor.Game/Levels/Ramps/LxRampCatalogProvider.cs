/*
 * Holds the one loaded ramp catalog and answers which ramps it lists and which asset keys each of
 * them needs. LoadCatalogsAsync has to finish first: until then the array is empty and the lookups
 * find nothing.
 */
namespace LexmoorSolitaire;

/// <summary>Reads the ramp catalog asset.</summary>
public sealed class LxRampCatalogProvider : IRampCatalogProvider
{
    public const string RtRampsListAssetKey = "rt_ramps";

    private LxAssetAddressList[] _catalogs = [];

    public async Task LoadCatalogsAsync(IResourceLoader resourceLoader) =>
        _catalogs = [
            await resourceLoader.CreateResourceHandle<LxAssetAddressList>(RtRampsListAssetKey).LoadAssetAsync(),
        ];

    public IReadOnlyList<LxAssetAddressList> GetCatalogs() => _catalogs;

    public bool ContainsRamp(string rampId) => GetAllRampIds().Contains(rampId);

    /// <summary>
    /// Gives the ramp's own key first, then its dependent keys. An id that is in no catalog gives
    /// an empty list.
    /// </summary>
    public List<string> GetMinimalAssetKeysForRamp(string rampId) =>
        [
            .. _catalogs
                .Select(catalog =>
                    catalog.Keys.Find(address => address.Key.Equals(rampId, StringComparison.OrdinalIgnoreCase))
                )
                .OfType<LxAssetAddress>()
                .SelectMany(address => address.DependentKeys.Prepend(address.Key)),
        ];

    public List<string> GetAllRampIds() =>
        [.. _catalogs.SelectMany(catalog => catalog.Keys).Select(address => address.Key)];
}
