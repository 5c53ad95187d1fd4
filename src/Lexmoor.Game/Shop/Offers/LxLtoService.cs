/*
 * Picks the limited-time offer to show and fetches the content that offers need. Construction
 * starts InitAsync, which loads the product list and the content chunk list; until it succeeds,
 * offer and chunk lookups log an error and give nothing. TryGetLimitedTimeOffer asks the schedule,
 * then the catalogue, and wraps the bundle in a handler that uses this service to find chunks and
 * check assets. TryContentChunkDownload walks the active offers and queues the chunks that are not
 * yet local.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Finds offers in the server's schedule first, and then in the catalogue.</summary>
public sealed class LxLtoService : ILxLtoService, ILxLtoContentProvider
{
    public const string ContentChunksAssetKey = "content_chunks_lto";

    internal static readonly VtLogger Logger = new(nameof(LxLtoService));

    private readonly LxApp _app;
    private readonly IAddressablesService _addressablesService;
    private readonly LxConfigManager _configManager;
    private readonly IResourceLoader _resourceLoader;
    private readonly LxAlmanacService _almanacService;

    // The chunk list may load as nothing; the service is ready all the same, and no offer finds content.
    private readonly Task<LxContentLto?> _readyTask;

    public LxLtoService(
        LxApp app,
        IAddressablesService addressablesService,
        LxConfigManager configManager,
        IResourceLoader resourceLoader,
        LxAlmanacService almanacService
    )
    {
        _app = app;
        (_addressablesService, _configManager) = (addressablesService, configManager);
        (_resourceLoader, _almanacService) = (resourceLoader, almanacService);
        // Comes after the assignments because InitAsync uses those fields as soon as it runs.
        _readyTask = InitAsync();
    }

    /// <summary>
    /// A failed or cancelled load counts as not ready, and it is not tried again, so it stays that
    /// way.
    /// </summary>
    public bool IsReady => _readyTask.IsCompletedSuccessfully;

    private DateTime Now => _app.ServerTime.UtcNowAlwaysAvailable;

    public Task WaitForReady() => _readyTask;

    public bool IsFeatureEnabled()
    {
        // Asks the player data rather than CheckReady, so the feature reads as off until that data
        // is initialised, even if the service is ready.
        if (_app.PlayerData is { Initialized: true })
            return _configManager.GetGameFeaturesConfig().FeatureEnabled(LxGameFeature.ScheduledLto);
        Logger.LogError("Unable to check enabled status, player data not loaded yet");
        return false;
    }

    public bool TryGetLimitedTimeOffer([NotNullWhen(true)] out ILxLtoHandler? handler, bool checkDate)
    {
        // checkDate touches only the catalogue search, which runs when no scheduled offer is
        // chosen.
        var bundle = CheckReady()
            ? LxProductBundleConfig.GetPreferredProductWithinValidRange(GetScheduledOffers())
                ?? FindInCatalogue(checkDate)
            : null;
        handler = bundle is null ? null : new LxLtoHandler(bundle, this, _addressablesService, _resourceLoader);
        return handler is not null;
    }

    /// <summary>The offers whose content is wanted, which includes scheduled ones that have yet to start.</summary>
    public List<LxProductBundleConfig> GetActiveLimitedTimeOffers()
    {
        if (!CheckReady())
            return [];
        // One scheduled offer is enough to leave the catalogue out; an empty schedule falls
        // through to the visible catalogue offers in range now.
        if (GetScheduledOffers() is [_, ..] scheduled)
            return scheduled;
        return
        [
            .. _configManager
                .GetProductList()
                .ProductList.Where(bundle =>
                    !bundle.Hidden && bundle.IsLto() && IsProductInEffectiveDateRange(bundle, Now)
                ),
        ];
    }

    /// <summary>
    /// Drops the offset: an end at 20:00 with an offset of +02:00 becomes 18:00 UTC.
    /// </summary>
    public DateTime GetEffectiveEndDateUtc(LxProductBundleConfig bundle) => bundle.AvailabilityEndDate.UtcDateTime;

    public bool IsProductInEffectiveDateRange(LxProductBundleConfig bundle, DateTime serverTimeUtc) =>
        bundle.ProductWithinValidDateRange(serverTimeUtc);

    public bool IsLtoForcedByCheat(LxProductBundleConfig bundle) => false;

    public void TryContentChunkDownload(Action? onDownloadCompleted)
    {
        if (!CheckReady())
            return;
        // Reading Result does not block, since CheckReady has just seen the task complete.
        if (_readyTask.Result is null)
        {
            Logger.LogError("Content chunk list asset not loaded");
            return;
        }
        List<Task> downloads = [];
        // Of three offers, one without a chunk is logged, one with its labels on the device is
        // passed over, and one is queued, so the callback waits for a single download.
        foreach (var type in GetActiveLimitedTimeOffers().Select(offer => offer.ProductSpecialType))
        {
            if (GetContentLtoChunk(type) is not { } chunk)
                Logger.LogError($"No content chunk found for LTO product: {type}");
            else if (!AreLtoLabelsAvailableLocally(chunk))
                downloads.Add(EnqueueLtoDownloadAsync(chunk));
        }
        if (onDownloadCompleted is not null && downloads.Count > 0)
            WaitForDownloadsAndNotify(downloads, onDownloadCompleted).Forget();
    }

    /// <summary>
    /// Gives the first chunk of that type in the list, and null if the service is not ready, the
    /// list is missing or nothing matches.
    /// </summary>
    public LxContentLtoChunk? GetContentLtoChunk(LxProductSpecialType offerType) =>
        CheckReady() ? _readyTask.Result?.LtoChunks.Find(chunk => chunk.OfferType == offerType) : null;

    public bool IsLtoAssetAvailableLocally(string key) =>
        IsAvailable($"asset '{key}'", () => _addressablesService.IsAvailableLocally(key));

    /// <summary>
    /// Turns an exception from the query into false. For a chunk's labels that means a download is
    /// still tried, and EnqueueLtoDownloadAsync absorbs its failure too.
    /// </summary>
    private static bool IsAvailable(string what, Func<bool> query)
    {
        try
        {
            return query();
        }
        catch (Exception e)
        {
            Logger.LogAlways($"LTO {what} not in addressable catalog ({e.GetType().Name}); treating as unavailable.");
            return false;
        }
    }

    private static async Task WaitForDownloadsAndNotify(List<Task> downloads, Action onDownloadCompleted)
    {
        // Gets past failed downloads as well, because each task ends normally after logging its
        // error; the callback therefore does not tell success from failure.
        await Task.WhenAll(downloads);
        Logger.Log("All LTO downloads completed; firing completion callback.");
        onDownloadCompleted();
    }

    private async Task<LxContentLto?> InitAsync()
    {
        await _addressablesService.WaitForReady();
        var chunks = _addressablesService.LoadAssetAsync<LxContentLto>(
            ContentChunksAssetKey,
            DownloadPriority.Critical
        );
        // The product list is awaited too, so that readiness covers the synchronous GetProductList
        // calls made later.
        await Task.WhenAll(_configManager.GetProductListAsync(), chunks);
        return (await chunks)?.Asset;
    }

    private bool CheckReady()
    {
        if (!IsReady)
            Logger.LogError("Service not yet ready");
        return IsReady;
    }

    /// <summary>
    /// The type's name is the key that the schedule is asked for, so renaming the class changes the
    /// request.
    /// </summary>
    private List<LxProductBundleConfig> GetScheduledOffers() =>
        _almanacService.GetContent<LxProductBundleConfig>(nameof(LxProductBundleConfig));

    private LxProductBundleConfig? FindInCatalogue(bool checkDate)
    {
        // The flag is turned round: checkDate false becomes allowExpired true.
        _configManager.GetProductList().TryGetLimitedTimeOffer(out var bundle, allowExpired: !checkDate);
        Logger.Log(
            (bundle, checkDate) switch
            {
                (null, true) => "No active LTO: no product matched IsLto() within current date window",
                (null, false) => "No active LTO: no product matched IsLto()",
                (_, true) =>
                    $"LTO active: {bundle.ProductSpecialType} (date window {bundle.AvailabilityStartDate.UtcDateTime:o} → {GetEffectiveEndDateUtc(bundle):o}, server time {Now:o})",
                _ => $"LTO active: {bundle.ProductSpecialType} (date check bypassed by caller; allowExpired)",
            }
        );
        return bundle;
    }

    private bool AreLtoLabelsAvailableLocally(LxContentLtoChunk chunk)
    {
        var labels = $"[{string.Join(",", chunk.Labels)}]";
        // A chunk whose labels the catalog lacks is told of once, by the catalog's line alone.
        return IsAvailable(
            $"labels {labels}",
            () =>
            {
                var isLocal = _addressablesService.AreAvailableLocally(null, chunk.Labels);
                Logger.LogAlways($"AreLtoLabelsAvailableLocally {labels} = {isLocal}");
                return isLocal;
            }
        );
    }

    /// <summary>Never fails, so that one lost chunk does not hold back the callback for the others.</summary>
    private async Task EnqueueLtoDownloadAsync(LxContentLtoChunk chunk)
    {
        Logger.LogAlways($"Enqueueing LTO download for {chunk.OfferType} (labels: {string.Join(",", chunk.Labels)})");
        try
        {
            await _addressablesService.EnqueueDownload(null, chunk.Labels, DownloadPriority.High);
            Logger.LogAlways($"LTO download completed for {chunk.OfferType}");
        }
        catch (Exception e)
        {
            Logger.LogError($"LTO download failed for {chunk.OfferType}: {e.GetType().Name}: {e.Message}");
        }
    }
}
