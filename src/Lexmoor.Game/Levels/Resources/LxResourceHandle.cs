/*
 * Wraps one content-service asset in a handle that moves from not started through loading to
 * ready, or to released. The first LoadAssetAsync call starts the load, later calls get the same
 * task, and Release gives back the instance.
 */
namespace LexmoorSolitaire;

/// <summary>A handle on an asset of the content service.</summary>
public sealed class LxResourceHandle<T>(IAddressablesService addressablesService, string assetKey) : IResourceHandle<T>
    where T : class
{
    private ILxAssetInstance<T>? _assetInstance;
    private Task<T>? _loadingTask;

    public ResourceState State { get; private set; }
    public bool IsAvailableLocally => addressablesService.IsAvailableLocally(assetKey);
    public T? Asset => _assetInstance?.Asset;
    public string AssetKey => assetKey;

    /// <summary>
    /// The stored task is kept even when it fails, so a second call gets the same exception.
    /// </summary>
    public Task<T> LoadAssetAsync() =>
        State == ResourceState.Released
            ? throw new InvalidOperationException("LoadAssetAsync is already released")
            : _loadingTask ??= LoadAsync();

    public void Release()
    {
        State = ResourceState.Released;
        _assetInstance?.Release();
        (_assetInstance, _loadingTask) = (null, null);
    }

    private async Task<T> LoadAsync()
    {
        State = ResourceState.Loading;
        var instance = await addressablesService.LoadAssetAsync<T>(assetKey);
        // Release may have run during the await, when there was no instance yet for it to give
        // back.
        if (State == ResourceState.Released)
        {
            instance.Release();
            throw new OperationCanceledException();
        }
        (_assetInstance, State) = (instance, ResourceState.Ready);
        return instance.Asset;
    }
}
