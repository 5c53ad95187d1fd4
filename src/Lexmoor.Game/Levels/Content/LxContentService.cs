/*
 * Decides which content to fetch for a player's progress and leaves the fetching to the
 * addressables service. Init waits for that service and loads the progression asset; from then on
 * TriggerContentDownload finds the chunk of the highest level and queues it, with parts of the
 * next chunk at the lowest priority. Requests pass through QueueIfMissing, which skips content
 * already on the device and does not wait for the download.
 */
namespace LexmoorSolitaire;

/// <summary>Queues downloads by the content progression.</summary>
public sealed class LxContentService : ILxContentService, IResourceLoader, ILxContentServiceDebug
{
    public const string ContentProgressionAssetKey = "content_progression";

    /// <summary>Art for later levels is not fetched for a player who has hardly begun.</summary>
    public const int PreloadNextChunkMinLevels = 10;

    private static readonly VtLogger Logger = new(nameof(LxContentService));

    private readonly IAddressablesService _addressablesService;
    private readonly ILxRampManager _rampManager;
    private readonly Task _readyTask;

    public LxContentService(IAddressablesService addressablesService, ILxRampManager rampManager)
    {
        (_addressablesService, _rampManager) = (addressablesService, rampManager);
        _readyTask = Init();
    }

    public bool IsReady => _readyTask.IsCompletedSuccessfully;
    public LxContentProgression? ContentProgression { get; private set; }

    public Task WaitForReady() => _readyTask;

    public void TriggerContentDownload(int maxLevelIndex)
    {
        // Before Init has stored the progression a call queues nothing, and it is not remembered
        // for later.
        if (ContentProgression is not { Progression: var chunks })
            return;
        try
        {
            StartProgressionChunkDownload(chunks, maxLevelIndex);
        }
        catch (Exception error)
        {
            // Catches what is thrown while choosing and queuing. A download that fails later does
            // not come here, because nobody awaits it.
            Logger.LogErrorDetails(error.ToString());
        }
    }

    public void EnqueueLevelChunkDownloadIfNeeded(int levelIndex, DownloadPriority priority)
    {
        // A null or empty key list queues nothing.
        if (_rampManager.GetMainPathRamp().GetLevelChunkKeys(levelIndex) is { Count: > 0 } keys)
            QueueIfMissing(priority, keys);
    }

    public bool IsAssetAvailableLocally(string key) => _addressablesService.IsAvailableLocally(key);

    public bool AreAssetsAvailableLocally(IEnumerable<string> keys) => keys.All(IsAssetAvailableLocally);

    public IResourceHandle<T> CreateResourceHandle<T>(string key, bool mustBeLocal = false)
        where T : class => new LxResourceHandle<T>(_addressablesService, key);

    public VtScene CreateScene(string sceneName) => new LxScene(_addressablesService, sceneName);

    private async Task Init()
    {
        await _addressablesService.WaitForReady();
        ContentProgression = (
            await _addressablesService.LoadAssetAsync<LxContentProgression>(
                ContentProgressionAssetKey,
                DownloadPriority.Critical
            )
        ).Asset;
    }

    private void StartProgressionChunkDownload(List<LxContentProgressionChunk> chunks, int maxLevelIndex)
    {
        // Chunks start at level numbers, while maxLevelIndex counts from zero, hence the + 1. With
        // chunks starting at 1, 21 and 41, index 19 is level 20 and gives the first chunk; index
        // 20 gives the second. The search relies on the chunks being in level order.
        var current = chunks.FindLastIndex(chunk => chunk.ChunkStartLevel <= maxLevelIndex + 1);
        if (current < 0)
        {
            Logger.LogError($"Could not find progression chunk for level {maxLevelIndex}");
            return;
        }

        QueueIfMissing(DownloadPriority.Critical, _rampManager.GetAssetKeys(isMastery: false, maxLevelIndex));
        QueueIfMissing(DownloadPriority.Critical, labels: chunks[current].Labels);
        if (chunks.ElementAtOrDefault(current + 1) is { } next)
        {
            // Subtracting 1 turns the level number back into an index: a chunk starting at level
            // 21 asks for the keys of index 20.
            QueueIfMissing(
                DownloadPriority.Lowest,
                _rampManager.GetAssetKeys(isMastery: false, next.ChunkStartLevel - 1)
            );
            // Compares an index, so 10 is the eleventh level. Below it only the keys of the next
            // chunk's first level are queued, not its labels.
            if (maxLevelIndex >= PreloadNextChunkMinLevels)
                QueueIfMissing(DownloadPriority.Lowest, labels: next.Labels);
        }
        // Queued whether or not a next chunk exists, but not when no current chunk was found.
        QueueIfMissing(DownloadPriority.Critical, _rampManager.GetAssetKeys(isMastery: true, 1));
    }

    private void QueueIfMissing(DownloadPriority priority, List<string>? keys = null, List<string>? labels = null)
    {
        if (!_addressablesService.AreAvailableLocally(keys, labels))
            _addressablesService.EnqueueDownload(keys, labels, priority).Forget();
    }
}
