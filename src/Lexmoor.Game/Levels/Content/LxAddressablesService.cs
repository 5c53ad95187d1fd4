/*
 * Starts the bundle system from its constructor, builds the catalog and the download manager on
 * top of it, and then answers queries, downloads and loads by key. The three are published
 * together in _parts, shortly before _readyTask completes. Asynchronous requests await _readyTask
 * first and availability queries test IsReady, so neither meets a missing part. A load queues the
 * asset's remote bundles if they are not on the device, waits for them, and then has the bundle
 * system read and decode the asset.
 */
namespace LexmoorSolitaire;

/// <summary>The game's one way to its content: it starts the bundle system, runs the download queue and loads by key.</summary>
public sealed partial class LxAddressablesService
    : IAddressablesService,
        IResourceLoader,
        IAddressableServiceDebug,
        IAsyncDisposable
{
    public const int DefaultMaxConcurrentDownloads = 3;
    public const double DefaultWaitCacheReadyTimeoutSeconds = 10;
    /// <summary>
    /// In seconds, like the timeout: 0.1 allows ten quick checks of 10 ms each.
    /// </summary>
    public const double DefaultWaitCacheReadyBlockingWait = 0.1;

    private const int BlockingCheckMilliseconds = 10;

    private static readonly VtLogger Logger = new(nameof(LxAddressablesService));

    private readonly VtApplicationListener _applicationListener;
    private readonly Func<bool> _isConnected;
    private readonly Task _readyTask;
    /// <summary>
    /// Held here as well as in the download manager, because the limit may be set before that
    /// manager exists; InitializeAsyncImpl then passes it on.
    /// </summary>
    private int _maxConcurrentDownloads = DefaultMaxConcurrentDownloads;
    /// <summary>
    /// Null until all three parts exist. It is set while _readyTask is still running, so the last
    /// steps of start-up can use the parts although IsReady is still false.
    /// </summary>
    private Parts? _parts;

    public LxAddressablesService(
        VtApplicationListener applicationListener,
        LxInternetConnectivityService internetConnectivityService
    )
        : this(applicationListener, internetConnectivityService.Connected) { }

    public LxAddressablesService(VtApplicationListener applicationListener, Func<bool> isConnected)
    {
        (_applicationListener, _isConnected) = (applicationListener, isConnected);
        // The hook has to be in place before InitializeAsyncImpl starts the bundle system, or the
        // first requests would go unreported.
        ReportRequestsDuringLaunch();
        // This runs inside the constructor up to its first unfinished await, including the
        // sleeping cache checks, so the fields it reads must be set by now.
        _readyTask = InitializeAsyncImpl();
    }

    /// <summary>
    /// Stays false after a failed start; WaitForReady is what hands the exception to the caller.
    /// </summary>
    public bool IsReady => _readyTask.IsCompletedSuccessfully;
    public LxAddressablesCatalog Catalog => Started.Catalog;
    public LxAddressablesDownloadManager DownloadManager => Started.DownloadManager;

    private BundleSystem Bundles => Started.Bundles;
    private Parts Started => _parts ?? throw new InvalidOperationException("The content service has not started yet.");

    public Task WaitForReady() => _readyTask;

    public void Update()
    {
        if (IsReady)
            DownloadManager.Update();
    }

    public void SetMaxConcurrentDownloads(int max)
    {
        _maxConcurrentDownloads = max;
        _parts?.DownloadManager.SetMaxConcurrentDownloads(max);
    }

    public bool IsAvailableLocally(string key) => IsReady && DownloadManager.IsAssetAvailableLocally(key);

    public bool IsAvailableLocally(IReadOnlyList<string> labels) =>
        IsReady && DownloadManager.AreLabelsAvailableLocally(labels);

    public bool AreAvailableLocally(IReadOnlyList<string>? keys, IReadOnlyList<string>? labels) =>
        IsReady && DownloadManager.AreAvailableLocally(null, keys, labels);

    public bool IsAssetAvailableLocally(string key) => IsAvailableLocally(key);

    /// <summary>
    /// An empty sequence answers true, even before the service is ready.
    /// </summary>
    public bool AreAssetsAvailableLocally(IEnumerable<string> keys) => keys.All(IsAvailableLocally);

    public async Task EnqueueDownload(
        IReadOnlyList<string>? keys,
        IReadOnlyList<string>? labels,
        DownloadPriority priority
    )
    {
        await _readyTask;
        if (AreAvailableLocally(keys, labels))
            return;

        // Holds the remote bundles of the request, including those already on the device. An
        // unknown key throws here, while an unknown label only warns.
        var missing = Catalog.ResolveBundles(null, keys, labels, remoteOnly: true);
        Logger.Log($"Queuing download: {GetKeyName(labels)} ({priority})");
        await DownloadManager.EnqueueDownload(missing, priority);
    }

    public async Task<ILxAssetInstance<T>> LoadAssetAsync<T>(
        string assetKey,
        DownloadPriority priority = DownloadPriority.Normal
    )
        where T : class
    {
        await _readyTask;
        // The download is awaited outside the try below, so its failure reaches the caller without
        // being logged here.
        if (!IsAvailableLocally(assetKey))
            await DownloadManager.EnqueueDownload(
                Catalog.ResolveBundles(assetKey, null, null, remoteOnly: true),
                priority
            );

        Logger.Log($"Loading asset: {assetKey}");
        try
        {
            var asset = await Bundles.LoadAsync(assetKey, LxAssetDecoder.Decode<T>);
            Logger.Log($"Asset loaded: {assetKey}");
            return new AssetInstance<T>(asset);
        }
        catch (Exception error)
        {
            Logger.LogError(error);
            throw;
        }
    }

    public async Task<ILxSceneInstance> LoadSceneAsync(string key, SceneLoadMode loadMode)
    {
        await _readyTask;
        return new LxSceneInstance(new VtSceneInstance(await Bundles.LoadSceneAsync(key, loadMode)));
    }

    public IResourceHandle<T> CreateResourceHandle<T>(string key, bool mustBeLocal = false)
        where T : class => new LxResourceHandle<T>(this, key);

    public VtScene CreateScene(string sceneName) => new LxScene(this, sceneName);

    public ValueTask DisposeAsync()
    {
        _applicationListener.ApplicationResumed -= OnApplicationResumed;
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// Checks the cache a few times in quick succession before it waits frame by frame, so that a cache that is ready
    /// within moments costs start-up no frame.
    /// </summary>
    internal static async Task<bool> WaitForMotorCacheInit(
        Func<bool> isReady,
        double timeoutSeconds,
        double blockingWait
    )
    {
        if (isReady())
            return true;
        // 0.1 * 1000 / 10 gives 10 checks. Rounding comes before the cast because a quotient just
        // under a whole number would otherwise lose a check.
        var quickChecks = (int)Math.Round(blockingWait * 1000 / BlockingCheckMilliseconds);
        for (var check = 0; check < quickChecks; check++)
        {
            // Blocks the calling thread, so blockingWait must stay short.
            Thread.Sleep(BlockingCheckMilliseconds);
            if (isReady())
                return true;
        }

        // The clock starts after the quick checks, so with the defaults the whole wait can last
        // about 10.1 seconds. The loop tests isReady before the deadline, so a cache that becomes
        // ready at the last moment still counts.
        var deadline = Time.RealElapsed + timeoutSeconds;
        while (!isReady())
        {
            if (Time.RealElapsed >= deadline)
            {
                Logger.LogError("Timed out waiting for the bundle cache");
                return false;
            }
            await VtMotorPhase.Update;
        }
        return true;
    }

    private async Task InitializeAsyncImpl()
    {
        var cache = BundleSystem.DefaultCache;
        // Not awaited yet, so that the cache can be polled while the system starts.
        var start = BundleSystem.StartAsync(cache);
        var isCacheReady = await WaitForMotorCacheInit(
            () => cache.IsReady,
            DefaultWaitCacheReadyTimeoutSeconds,
            DefaultWaitCacheReadyBlockingWait
        );
        // Awaited even after a timeout, so an error from the start itself surfaces before the
        // general one below.
        var bundles = await start;
        if (!isCacheReady)
            throw new InvalidOperationException("Initialization of Motor cache failed");

        LogRequestsFromNowOn();
        var catalog = await Background.Run(() => new LxAddressablesCatalog(bundles.Locations, cache));
        Logger.Log("Catalog Created");
        var downloads = new LxAddressablesDownloadManager(
            catalog,
            bundles.DownloadAsync,
            _isConnected,
            _maxConcurrentDownloads,
            Logger
        );
        // Must precede the clearing and cleaning below, which reach the bundles and the catalog
        // through Started.
        _parts = new Parts(bundles, catalog, downloads);
        _applicationListener.ApplicationResumed += OnApplicationResumed;

        if (LxDefineSymbols.IsCheatBuild)
            CarryOutPendingClearRequest();
        // Not awaited, so cleaning does not hold up readiness. It finds _parts set and therefore
        // does not wait for _readyTask, which cannot complete before this method returns.
        CleanCacheAsync().Forget();
        Logger.Log("Service Initialized");
    }

    // The system may have emptied the cache while the game was away.
    private void OnApplicationResumed(object? sender, EventArgs args) => DownloadManager.ClearBundleAvailabilityCache();

    private sealed record Parts(
        BundleSystem Bundles,
        LxAddressablesCatalog Catalog,
        LxAddressablesDownloadManager DownloadManager
    );

    private sealed record AssetInstance<T>(T Asset) : ILxAssetInstance<T>
    {
        // The engine keeps no reference to an asset that it has read, so dropping this one is all it takes.
        public void Release() { }
    }

    private sealed record LxSceneInstance(VtSceneInstance SceneInstance) : ILxSceneInstance
    {
        public Task UnloadSceneAsync() => SceneInstance.Scene.UnloadAsync();
    }
}
