/*
 * Turns one offer's bundle into its splash scene, home button, dialog or shop panel. Each view
 * starts from the offer type's content chunk, takes a key from it and comes out null when the
 * chunk, the key or the local asset is missing. The last three views share TryBuild, which loads
 * the OfferLook behind the key; the splash creates a scene from its key directly.
 */
namespace LexmoorSolitaire;

/// <summary>Builds an offer's views in the looks that its content chunk names.</summary>
public sealed class LxLtoHandler(
    LxProductBundleConfig bundleConfig,
    ILxLtoContentProvider contentProvider,
    IAddressablesService addressablesService,
    IResourceLoader resourceLoader
) : ILxLtoHandler
{
    public LxProductBundleConfig BundleConfig => bundleConfig;

    private static VtLogger Logger => LxLtoService.Logger;
    private LxContentLtoChunk? Chunk => contentProvider.GetContentLtoChunk(bundleConfig.ProductSpecialType);

    public Task<VtScene?> TryGetLtoSplashOverride()
    {
        using var watch = new VtStopwatch(nameof(TryGetLtoSplashOverride), "Main");
        if (Chunk is not { } chunk)
            return Task.FromResult<VtScene?>(null);
        Logger.Log($"LTO active {chunk.OfferType}");
        var key = chunk.SplashScene?.Key;
        if (string.IsNullOrWhiteSpace(key) || !contentProvider.IsLtoAssetAvailableLocally(key))
            return Task.FromResult<VtScene?>(null);
        Logger.Log($"LTO setting splash scene: {key}");
        return Task.FromResult<VtScene?>(resourceLoader.CreateScene(key));
    }

    public Task<LxLimitedTimeOfferWidget?> TryGetLimitedTimeOfferWidget() =>
        TryBuild("widget", Chunk?.Button, look => new LxLimitedTimeOfferWidget(bundleConfig.ProductSpecialType, look));

    public Task<LxHomeLimitedTimeOfferDialog?> TryGetLimitedTimeOfferDialog() =>
        TryBuild("dialog", Chunk?.Dialog, look => new LxHomeLimitedTimeOfferDialog(look));

    /// <summary>
    /// The look is loaded but not used: the panel is made from the bundle's BlueprintId, yet the
    /// Bundle key must still name a loadable OfferLook.
    /// </summary>
    public Task<LxShopLtoBundlePanel?> TryGetLimitedTimeOfferShopBundle() =>
        TryBuild("shop bundle", Chunk?.Bundle, _ => new LxShopLtoBundlePanel(bundleConfig.BlueprintId ?? ""));

    private async Task<T?> TryBuild<T>(string what, LxAddressableBlueprintRef? reference, Func<OfferLook, T> build)
        where T : Component
    {
        // Covers a missing chunk and a missing reference as well, since both arrive here as null.
        if (string.IsNullOrWhiteSpace(reference?.Key))
            return null;
        if (!contentProvider.IsLtoAssetAvailableLocally(reference.Key))
        {
            Logger.Log($"LTO {what} not available locally (key={reference.Key}); skipping until downloaded.");
            return null;
        }
        // Reached only for an asset already on the device; an exception from the load goes on to
        // the caller.
        var loaded = await addressablesService.LoadAssetAsync<OfferLook>(reference.Key);
        var look = loaded.Asset;
        loaded.Release();
        return build(look);
    }
}
