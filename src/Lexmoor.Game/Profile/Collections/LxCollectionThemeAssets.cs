/*
 * Maps each theme's asset key to one resource handle and owns those handles until they are
 * released. LoadAllThemes fills the handles, and GetTheme only reads what is already loaded,
 * without starting a load. ReleaseAll empties the map, so later lookups log an error and give
 * null.
 */
namespace LexmoorSolitaire;

/// <summary>The themes of the collections, loaded together with the home screen.</summary>
public sealed class LxCollectionThemeAssets
{
    private readonly VtLogger _logger;
    private readonly Dictionary<string, IResourceHandle<LxCollectionsThemeConfig>> _themes = [];

    /// <summary>Collections that share a theme share one handle; the others are let go.</summary>
    public LxCollectionThemeAssets(VtLogger logger, List<IResourceHandle<LxCollectionsThemeConfig>> themes)
    {
        _logger = logger;
        foreach (var handle in themes)
            if (!_themes.TryAdd(handle.AssetKey, handle))
                handle.Release();
    }

    public async Task LoadAllThemes()
    {
        var loads = _themes.Values.Select(async handle =>
        {
            // Caught per handle, so one theme that fails is logged while the others still load; a
            // cancellation passes through to the caller of LoadAllThemes.
            try
            {
                await handle.LoadAssetAsync();
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                _logger.LogError($"Collection theme '{handle.AssetKey}' not loaded: {error.Message}");
            }
        });
        await Task.WhenAll(loads);
    }

    public LxCollectionsThemeConfig? GetTheme(string? assetKey)
    {
        if (assetKey is null || !_themes.TryGetValue(assetKey, out var handle))
        {
            _logger.LogError($"Collection Theme Config doesn't exist for assetKey: '{assetKey}'");
            return null;
        }
        // A known key whose asset is absent is logged apart from an unknown key, yet both give the
        // caller null.
        if (handle.Asset is not { } theme)
            _logger.LogError($"Collection Theme Config isn't loaded for assetKey: {assetKey}");
        return handle.Asset;
    }

    public void ReleaseAll()
    {
        foreach (var handle in _themes.Values)
            handle.Release();
        _themes.Clear();
    }
}
