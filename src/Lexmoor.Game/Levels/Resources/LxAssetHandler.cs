namespace LexmoorSolitaire;

/// <summary>Loads one asset by key and keeps it; a failed load is tried again by the next request.</summary>
public sealed class LxAssetHandler<T>(IResourceLoader assetLoader, string assetKey, VtLogger? parentLogger = null)
    : LxConfigHandlerCacheBase<T>(parentLogger)
    where T : class
{
    protected override T SyncGetImpl() =>
        throw new NotSupportedException($"The asset {assetKey} can only be loaded asynchronously.");

    protected override Task<T> AsyncGetImpl(VtStopwatch? timerGroup) =>
        assetLoader.CreateResourceHandle<T>(assetKey).LoadAssetAsync();

    protected override string GetTimerName() => assetKey;
}
