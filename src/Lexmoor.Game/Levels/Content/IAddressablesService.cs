namespace LexmoorSolitaire;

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
