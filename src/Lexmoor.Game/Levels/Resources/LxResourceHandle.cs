namespace LexmoorSolitaire;

/// <summary>How far a resource handle has come.</summary>
public enum ResourceState
{
    NotStarted = 0,

    /// <summary>Also after a failed load.</summary>
    Loading = 1,
    Ready = 2,
    Released = 3,
}

/// <summary>One asset by key, loaded when first asked for and held until its owner releases it.</summary>
public interface IResourceHandle<T>
    where T : class
{
    ResourceState State { get; }
    bool IsAvailableLocally { get; }
    T? Asset { get; }
    string AssetKey { get; }

    /// <summary>All callers share one load, and so its failure; make a new handle to try again.</summary>
    Task<T> LoadAssetAsync();

    /// <summary>Final. A load that is under way ends as cancelled.</summary>
    void Release();
}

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
        if (State == ResourceState.Released)
        {
            instance.Release();
            throw new OperationCanceledException();
        }
        (_assetInstance, State) = (instance, ResourceState.Ready);
        return instance.Asset;
    }
}
