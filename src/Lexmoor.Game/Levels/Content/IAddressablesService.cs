namespace LexmoorSolitaire;

/// <summary>A service that finishes starting in the background.</summary>
public interface ILxService
{
    bool IsReady { get; }

    /// <summary>Fails when the service could not start.</summary>
    Task WaitForReady();
}

/// <summary>Downloads and loads content by key. Queries answer false, and loads wait, until it is ready.</summary>
public interface IAddressablesService : ILxService
{
    void SetMaxConcurrentDownloads(int max);

    /// <summary>Completes when the keys and labels are on the device, however many retries that takes.</summary>
    Task EnqueueDownload(IReadOnlyList<string>? keys, IReadOnlyList<string>? labels, DownloadPriority priority);

    bool AreAvailableLocally(IReadOnlyList<string>? keys, IReadOnlyList<string>? labels);

    bool IsAvailableLocally(string key);

    Task<ILxAssetInstance<T>> LoadAssetAsync<T>(string assetKey, DownloadPriority priority = DownloadPriority.Normal)
        where T : class;

    Task<ILxSceneInstance> LoadSceneAsync(string key, SceneLoadMode loadMode);
}

/// <summary>What the developer tools may see and do of the content service.</summary>
public interface IAddressableServiceDebug
{
    LxAddressablesCatalog Catalog { get; }

    string GetKeyName(object? keys);

    bool IsAvailableLocally(IReadOnlyList<string> labels);

    /// <summary>Clears the remote bundles of the labels, or all of them.</summary>
    bool ClearCache(IReadOnlyList<string>? labels = null);

    /// <summary>False when a bundle was being written, and therefore stayed.</summary>
    bool ClearCache(IEnumerable<ResourceLocation> bundles);
}

/// <summary>A loaded asset.</summary>
public interface ILxAssetInstance<out T>
{
    T Asset { get; }

    void Release();
}

/// <summary>A scene that was loaded as content.</summary>
public interface ILxSceneInstance
{
    VtSceneInstance SceneInstance { get; }

    Task UnloadSceneAsync();
}
