/*
 * Brings asset bundles onto the device, a step at a time, for a caller that keeps calling Update.
 * EnqueueDownload only files a request and hands back its task; Update collects ended downloads,
 * restarts failed ones that are due, starts waiting requests while there is room, and completes
 * the requests whose bundles are all present. Requests that name the same bundle share one
 * AssetBundleState, so it is fetched once for all of them. The lists have no lock, so calls must
 * not overlap.
 */
namespace LexmoorSolitaire;

/// <summary>The download queue: requests by priority, a cap on the bundles in flight, and retries without end.</summary>
/// <param name="catalog">The bundles that can be asked for.</param>
/// <param name="download">Fetches a bundle into the cache, or fails.</param>
/// <param name="isConnected">While this is false the queue stands still.</param>
/// <param name="maxConcurrentDownloads">The cap. All bundles of a request start together, so one request can exceed it.</param>
/// <param name="logger">The owning service's.</param>
public sealed class LxAddressablesDownloadManager(
    LxAddressablesCatalog catalog,
    Func<ResourceLocation, Task> download,
    Func<bool> isConnected,
    int maxConcurrentDownloads,
    VtLogger logger
)
{
    /// <summary>
    /// Indexed by the number of failures less one and held at the last entry: the first failure
    /// waits 1 second, the third 30, the fifth and later ones 1000.
    /// </summary>
    private static readonly float[] RetrySeconds = [1, 10, 30, 60, 1000];

    /// <summary>
    /// Kept in the order of the catalog, because the bundle indices in a request are used directly
    /// as positions in this array.
    /// </summary>
    private readonly AssetBundleState[] _assetBundleStates =
    [
        .. catalog.AssetBundles.Select(bundle => new AssetBundleState(bundle)),
    ];

    // Highest priority first, and newest first within a priority.
    private readonly List<DownloadRequest> _pendingRequests = [];
    /// <summary>
    /// Holds a bundle just as long as its Download is set; the two change together, and the count
    /// is of bundles, not requests.
    /// </summary>
    private readonly List<AssetBundleState> _activeDownloads = [];
    /// <summary>
    /// Failed bundles that wait for their NextRetryTime. A new request may start one of them early,
    /// so a bundle can be here and in flight at once.
    /// </summary>
    private readonly List<AssetBundleState> _downloadsToRetry = [];
    private readonly HashSet<int> _scratchIndices = [];
    /// <summary>
    /// At least 1, since with a cap of 0 HasRoom would never be true and nothing would start.
    /// </summary>
    private int _maxConcurrentDownloads = Math.Max(1, maxConcurrentDownloads);
    private bool _wasOffline;

    private bool HasRoom => _activeDownloads.Count < _maxConcurrentDownloads;

    /// <summary>The seconds to wait after a bundle has failed that many times.</summary>
    public static float GetRetryTime(int attemptNumber) =>
        RetrySeconds[Math.Clamp(attemptNumber, 1, RetrySeconds.Length) - 1];

    /// <summary>
    /// Lowering the cap stops no running download; new ones wait until enough have ended.
    /// </summary>
    public void SetMaxConcurrentDownloads(int max) => _maxConcurrentDownloads = Math.Max(1, max);

    /// <summary>Completes when all the bundles are on the device; it never fails.</summary>
    public Task EnqueueDownload(ResolvedBundles bundles, DownloadPriority priority)
    {
        logger.Log($"Enqueuing download request with priority {priority} for assets:\n{bundles}");
        var request = new DownloadRequest(priority, bundles);
        // Counting only strictly higher priorities gives the place: with one request above it and
        // two of its own priority, the new one goes to index 1, ahead of those two.
        _pendingRequests.Insert(_pendingRequests.Count(pending => pending.Priority > priority), request);
        return request.Completion.Task;
    }

    public bool AreAvailableLocally(
        string? assetKey,
        IReadOnlyList<string>? assetKeys,
        IReadOnlyList<string>? labels,
        bool remoteOnly = false
    )
    {
        // Drops the indices of the previous call, which must not count towards this answer.
        _scratchIndices.Clear();
        return AreBundlesAvailableLocally(
            catalog.GetRequiredBundlesIndices(assetKey, assetKeys, labels, remoteOnly, _scratchIndices)
        );
    }

    public bool IsAssetAvailableLocally(string assetKey) => AreAvailableLocally(assetKey, null, null);

    public bool AreLabelsAvailableLocally(IReadOnlyList<string> labels) => AreAvailableLocally(null, null, labels);

    /// <summary>
    /// True for an empty set, so a request that needs no bundles completes at the next online
    /// Update.
    /// </summary>
    public bool AreBundlesAvailableLocally(HashSet<int> bundles)
    {
        foreach (var index in bundles)
        {
            if (!_assetBundleStates[index].Info.AvailableLocally)
                return false;
        }
        return true;
    }

    public void ClearBundleAvailabilityCache() => catalog.ClearAssetBundleAvailabilityCache();

    public void Update()
    {
        if (!isConnected())
        {
            if (!_wasOffline)
                logger.Log("Stopping download manager loop as we're offline");
            _wasOffline = true;
            return;
        }

        // The order matters. Ended downloads go first to free room for this pass, and so that
        // those which failed during an outage are in the retry list when the reset makes it due.
        // Completion goes last, so a request whose bundles were all present from the start is done
        // in its first pass.
        TryToFinishDownloads();
        TryResetRetryCountAfterOffline();
        AttemptToStartRetries();
        AttemptToStartNewRequests();
        FinishCompletedRequests();
    }

    private void TryToFinishDownloads()
    {
        // Walks backwards, so that RemoveAt does not shift entries still to be visited.
        for (var i = _activeDownloads.Count - 1; i >= 0; i--)
        {
            var bundle = _activeDownloads[i];
            if (bundle.Download is not { IsCompleted: true } ended)
                continue;

            // Until this is null, TryStartBundleDownload takes the bundle for one in flight and
            // refuses to start it again.
            bundle.Download = null;
            _activeDownloads.RemoveAt(i);
            if (ended.IsCompletedSuccessfully)
            {
                bundle.RetryCount = 0;
                logger.Log($"Downloaded bundle {bundle.Info}");
                continue;
            }

            // Read, so that the failure is not reported again as unobserved; the warning below is all it says.
            _ = ended.Exception;
            bundle.NextRetryTime = Time.RealElapsed + GetRetryTime(++bundle.RetryCount);
            // Only the first failure in a row is logged, or a bundle that keeps failing would fill
            // the log.
            if (bundle.RetryCount == 1)
                logger.Warn($"Download of bundle {bundle.Info} failed. Adding to retry queue.");
            // The bundle may still be listed, when a new request started it before its retry was
            // due.
            if (!_downloadsToRetry.Contains(bundle))
                _downloadsToRetry.Add(bundle);
        }
    }

    private void TryResetRetryCountAfterOffline()
    {
        if (!_wasOffline)
            return;
        _wasOffline = false;
        if (_downloadsToRetry.Count > 0)
            logger.Log(
                $"Resetting retry counts after regaining internet connection for {_downloadsToRetry.Count} downloads"
            );
        // The count becomes 1 and not 0, so the next failure makes it 2, waits 10 seconds and
        // gives no second warning. A time of 0 lies in the past, which makes the bundle due at
        // once.
        foreach (var bundle in _downloadsToRetry)
            (bundle.RetryCount, bundle.NextRetryTime) = (1, 0);
    }

    private void AttemptToStartRetries()
    {
        for (var i = _downloadsToRetry.Count - 1; i >= 0 && HasRoom; i--)
        {
            var bundle = _downloadsToRetry[i];
            if (bundle.NextRetryTime >= Time.RealElapsed)
                continue;
            // False when the bundle has arrived or a new request is fetching it. It leaves the
            // list either way, and TryToFinishDownloads puts it back if that download fails.
            if (TryStartBundleDownload(bundle))
                logger.Log($"Retry ({bundle.RetryCount}) download of bundle {bundle.Info}");
            _downloadsToRetry.RemoveAt(i);
        }
    }

    private void AttemptToStartNewRequests()
    {
        for (var i = 0; i < _pendingRequests.Count && HasRoom; i++)
        {
            var request = _pendingRequests[i];
            if (request.IsRequested)
                continue;

            // Set once and kept: the request stays in the list until its bundles are present, and
            // from here on the retry list looks after those that fail.
            request.IsRequested = true;
            // The filter itself starts the downloads, so ToList is needed to run it exactly once
            // before the results are read below.
            var started = request
                .Bundles.Bundles.Select(index => _assetBundleStates[index])
                .Where(TryStartBundleDownload)
                .ToList();
            if (started.Count > 0)
                logger.Log(
                    $"Started new download request(s) with priority {request.Priority} for assets:\n {request.Bundles}"
                );
            foreach (var bundle in started)
                logger.Log($"Started download of bundle {bundle.Info}");
        }
    }

    private bool TryStartBundleDownload(AssetBundleState bundle)
    {
        if (bundle.Info.AvailableLocally || bundle.Download is not null)
            return false;
        bundle.Download = download(bundle.Info.ResourceLocation);
        _activeDownloads.Add(bundle);
        return true;
    }

    private void FinishCompletedRequests()
    {
        for (var i = _pendingRequests.Count - 1; i >= 0; i--)
        {
            var request = _pendingRequests[i];
            // Goes by what is on the device and not by who fetched it, so one bundle's arrival can
            // complete several requests, even one that was never started.
            if (!AreBundlesAvailableLocally(request.Bundles.Bundles))
                continue;
            _pendingRequests.RemoveAt(i);
            logger.Log(
                $"Download complete for request with priority {request.Priority} for assets:\n {request.Bundles}"
            );
            request.Completion.SetResult();
        }
    }

    private sealed class AssetBundleState(LxAssetBundleInfo info)
    {
        public LxAssetBundleInfo Info => info;
        public Task? Download { get; set; }
        public int RetryCount { get; set; }
        /// <summary>
        /// On the clock of Time.RealElapsed, in seconds.
        /// </summary>
        public double NextRetryTime { get; set; }
    }

    private sealed class DownloadRequest(DownloadPriority priority, ResolvedBundles bundles)
    {
        public DownloadPriority Priority => priority;
        public ResolvedBundles Bundles => bundles;
        public bool IsRequested { get; set; }

        // Whoever waits may queue more, which must not happen while the queue is being walked.
        public TaskCompletionSource Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
