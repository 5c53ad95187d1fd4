/*
 * Loads the list of theme chunks once, from the constructor, and answers later questions from it.
 * Callers wait on WaitForReady or test IsReady, because lookups before that log an error and
 * return nothing. TryContentChunkDownload brings a theme's content to the device, while the two
 * TryGet methods share TryBuild, which never starts a download and returns null if the asset is
 * not local. A caller therefore downloads first and asks for the view again afterwards.
 */
namespace LexmoorSolitaire;

/// <summary>
/// Knows which content chunk dresses each three-offer theme, fetches a missing one, and makes the theme's widget and
/// dialog once the chunk is on the device; until then it answers with nothing.
/// </summary>
public sealed class LxRolling3SkuContentService
{
    public const string ContentChunksAssetKey = "content_chunks_rolling3sku";

    private readonly IAddressablesService _addressablesService;
    private readonly VtLogger _logger = new(nameof(LxRolling3SkuContentService));
    /// <summary>
    /// Holds the one run of InitAsync, started by the constructor without waiting for it.
    /// </summary>
    private readonly Task _readyTask;
    private LxContentRolling3Sku? _contentChunksAsset;

    public LxRolling3SkuContentService(IAddressablesService addressablesService)
    {
        _addressablesService = addressablesService;
        _readyTask = InitAsync();
    }

    /// <summary>
    /// False while loading and also after a failed load, which is not retried; awaiting
    /// WaitForReady is what surfaces that failure.
    /// </summary>
    public bool IsReady => _readyTask.IsCompletedSuccessfully;

    public Task WaitForReady() => _readyTask;

    /// <summary>
    /// Null has two meanings: the service is not ready, which is logged, or no chunk has the theme.
    /// If two chunks share a theme, the first in the list wins.
    /// </summary>
    public LxContentRolling3SkuChunk? GetContentChunk(LxRollingSkusTheme theme)
    {
        if (!IsReady)
        {
            _logger.LogError("Service not yet ready");
            return null;
        }
        return _contentChunksAsset?.Chunks.FirstOrDefault(chunk => chunk.Theme == theme);
    }

    /// <summary>Fetches the theme's chunk when it is missing; the callback runs once the fetch has ended, well or not.</summary>
    public void TryContentChunkDownload(LxRollingSkusTheme theme, Action? onDownloadCompleted)
    {
        if (!IsReady)
        {
            _logger.LogError("Service not yet ready");
            return;
        }
        if (GetContentChunk(theme) is not { } chunk)
        {
            _logger.LogError($"No content chunk found for Rolling 3SKU theme: {theme}");
            return;
        }
        // Nothing is fetched when the labels are already local, and the callback is not run
        // either, so a caller must not wait for it in that case.
        if (AreLabelsAvailableLocally(chunk))
            return;
        // The download starts whether or not there is a callback; the callback only adds a second
        // task that waits for it.
        var download = EnqueueDownloadAsync(chunk, theme);
        if (onDownloadCompleted is not null)
            WaitForDownloadAndNotify(download, onDownloadCompleted).Forget();
    }

    public Task<LxHomeThreeSkusWidget?> TryGetThreeSkuWidget(LxRollingSkusTheme theme) =>
        TryBuild(theme, "widget", chunk => chunk.Button, look => new LxHomeThreeSkusWidget(look));

    public Task<LxHomeThreeSkusDialog?> TryGetThreeSkuDialog(LxRollingSkusTheme theme) =>
        TryBuild(theme, "dialog", chunk => chunk.Dialog, look => new LxHomeThreeSkusDialog(look));

    public bool IsAssetAvailableLocally(string key) =>
        IsAvailable($"asset '{key}'", () => _addressablesService.IsAvailableLocally(key));

    public bool AreLabelsAvailableLocally(LxContentRolling3SkuChunk chunk)
    {
        var labels = string.Join(",", chunk.Labels);
        var isLocal = IsAvailable(
            $"labels [{labels}]",
            () => _addressablesService.AreAvailableLocally(null, chunk.Labels)
        );
        _logger.Log($"AreLabelsAvailableLocally [{labels}] = {isLocal}");
        return isLocal;
    }

    /// <summary>
    /// Common path of both views: theme to chunk, chunk to asset key, key to loaded look, look to
    /// view. The parameter named what serves the log texts, and its value "dialog" also selects one
    /// of them.
    /// </summary>
    private async Task<T?> TryBuild<T>(
        LxRollingSkusTheme theme,
        string what,
        Func<LxContentRolling3SkuChunk, LxAddressableBlueprintRef?> reference,
        Func<ThreeOfferLook, T> build
    )
        where T : Component
    {
        // The key ends up null when there is no chunk or the chunk has no reference for this view;
        // a blank key is treated the same way.
        var key = GetContentChunk(theme) is { } chunk ? reference(chunk)?.Key : null;
        if (string.IsNullOrWhiteSpace(key))
        {
            _logger.Log(
                what == "dialog"
                    ? $"No dialog content chunk found for Rolling 3SKU theme: {theme}"
                    : $"No content chunk found for Rolling 3SKU theme: {theme}"
            );
            return null;
        }
        // Checked before loading, so that opening a view does not turn into a wait for a download.
        if (!IsAssetAvailableLocally(key))
        {
            _logger.Log($"Rolling 3SKU {what} not available locally (key={key}); skipping until downloaded.");
            return null;
        }
        var loaded = await _addressablesService.LoadAssetAsync<ThreeOfferLook>(key);
        var look = loaded.Asset;
        loaded.Release();
        return build(look);
    }

    /// <summary>
    /// Turns an exception from the query into false, so a key or label that the catalog lacks reads
    /// as not downloaded instead of breaking the caller.
    /// </summary>
    private bool IsAvailable(string what, Func<bool> query)
    {
        try
        {
            return query();
        }
        catch (Exception e)
        {
            _logger.Log(
                $"Rolling 3SKU {what} not in addressable catalog ({e.GetType().Name}); treating as unavailable."
            );
            return false;
        }
    }

    /// <summary>Never fails, so that a lost download still lets the callback run.</summary>
    private async Task EnqueueDownloadAsync(LxContentRolling3SkuChunk chunk, LxRollingSkusTheme theme)
    {
        _logger.Log($"Enqueueing Rolling 3SKU download for {theme} (labels: {string.Join(",", chunk.Labels)})");
        try
        {
            await _addressablesService.EnqueueDownload(null, chunk.Labels, DownloadPriority.High);
            _logger.Log($"Rolling 3SKU download completed for {theme}");
        }
        catch (Exception e)
        {
            _logger.LogError($"Rolling 3SKU download failed for {theme}: {e.GetType().Name}: {e.Message}");
        }
    }

    private async Task WaitForDownloadAndNotify(Task download, Action onCompleted)
    {
        // Cannot throw, because EnqueueDownloadAsync catches its own exceptions. The lines below
        // thus run after a failed download too, and the callback is no proof that the content has
        // arrived.
        await download;
        _logger.Log("Rolling 3SKU download completed; firing completion callback.");
        onCompleted();
    }

    private async Task InitAsync()
    {
        await _addressablesService.WaitForReady();
        var chunks = await _addressablesService.LoadAssetAsync<LxContentRolling3Sku>(
            ContentChunksAssetKey,
            DownloadPriority.Critical
        );
        // Assigned before the task completes, so the list is already in place once IsReady turns
        // true.
        _contentChunksAsset = chunks.Asset;
    }
}
