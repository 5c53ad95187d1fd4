namespace LexmoorSolitaire;

/// <summary>Knows which ramps exist, and the least that must be downloaded to play each.</summary>
public interface IRampCatalogProvider
{
    Task LoadCatalogsAsync(IResourceLoader resourceLoader);

    IReadOnlyList<LxAssetAddressList> GetCatalogs();

    bool ContainsRamp(string rampId);

    /// <summary>Ignores the case of the id, unlike <see cref="ContainsRamp"/>; empty for a ramp that no catalog lists.</summary>
    List<string> GetMinimalAssetKeysForRamp(string rampId);

    List<string> GetAllRampIds();
}
