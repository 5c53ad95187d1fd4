/*
 * Guards config fetching so that one run counts at a time, keeping two flags and two hashes in
 * stored prefs. TryFetchConfigs starts a fetch only when nothing is staged, none is running and
 * the throttle has expired; FetchConfigs calls CancelFetch first to clear those obstacles. Both go
 * through FetchConfigsInternalAsync, which starts the throttle, marks the run and hands the
 * download to the derived class through FetchConfigsAsync. The token source in _cts lives in
 * memory and tells which run owns the in-progress flag, so a cancelled run that returns late
 * leaves that flag alone.
 */
namespace Vantorra;

/// <summary>
/// Downloads remote config documents into stage folders and makes them active only when asked,
/// so that a config never changes under a running screen.
/// </summary>
public abstract partial class VtRemoteConfigService
{
    private readonly VtAppPrefBool _hasStagedPref = VtAppPref.Bool(false, "VtRemoteConfigService.hasStaged");
    /// <summary>
    /// Stored before a download begins, so finding it true at startup can mean that the app closed
    /// in the middle of one.
    /// </summary>
    private readonly VtAppPrefBool _inProgressPref = VtAppPref.Bool(false, "VtRemoteConfigService.inProgress");
    private readonly VtAppPrefString _lastGlobalQueryHashPref = VtAppPref.String(
        "",
        "VtRemoteConfigService.lastQueryHash"
    );
    private readonly VtAppPrefString _lastExperimentsQueryHashPref = VtAppPref.String(
        "",
        "VtRemoteConfigService.lastExperimentsHash"
    );
    private readonly TimeSpan _throttleTime;
    /// <summary>
    /// Held in memory only, so a new service starts with the default timer and its first fetch is
    /// not held back.
    /// </summary>
    private VtTimer _throttle;
    private int _tryFetchCount;
    /// <summary>
    /// Doubles as the identity of the current run: a fetch compares it with the source it created
    /// before it clears the flag.
    /// </summary>
    private CancellationTokenSource? _cts;

    protected VtRemoteConfigService(VtConfigFolders rootFolders, TimeSpan throttleTime)
    {
        RootFolders = rootFolders;
        _throttleTime = throttleTime;
        Logger = new VtLogger(GetType().Name);
        Logger.Log($"Created with throttle time={throttleTime}; Folders: (See Below)\n{rootFolders}");
    }

    public enum ConfigFlavor
    {
        Global,
        Experiment,
        LocalExperiment,
    }

    public VtConfigFolders RootFolders { get; }

    public bool HasStaged
    {
        get => _hasStagedPref.Value;
        set => _hasStagedPref.Value = value;
    }

    public bool InProgress
    {
        get => _inProgressPref.Value;
        set => _inProgressPref.Value = value;
    }

    public string LastGlobalQueryHash
    {
        get => _lastGlobalQueryHashPref.Value;
        set => _lastGlobalQueryHashPref.Value = value;
    }

    public string LastExperimentsQueryHash
    {
        get => _lastExperimentsQueryHashPref.Value;
        set => _lastExperimentsQueryHashPref.Value = value;
    }

    /// <summary>
    /// With a throttle of 10 minutes and a fetch started at 12:00, this is false at 12:04, and
    /// TryFetchConfigs logs 6 minutes remaining.
    /// </summary>
    public bool IsStale => _throttle.Expired;

    protected VtLogger Logger { get; }

    /// <summary>Starts a fetch in the background unless one is staged, running or too recent.</summary>
    /// <param name="locationId">Where in the game the request comes from, for the log.</param>
    /// <param name="delay">How long the fetch may take before it is cancelled.</param>
    public void TryFetchConfigs(string? locationId = null, TimeSpan? delay = null)
    {
        var logger = CreateLogger("Fetch", locationId);
        // A forced fetch of this run may be under way; only a flag without a source is left over from the last run.
        if (++_tryFetchCount == 1 && InProgress && _cts is null)
        {
            logger.Log("Previous Fetch Request was interrupted by app closure");
            // Cleared before the checks below, which would otherwise take the leftover flag for a
            // running fetch.
            InProgress = false;
            OnFetchInterrupted();
        }

        // The task discarded in the last branch does not hide a failure, because
        // FetchConfigsInternalAsync catches and logs exceptions itself.
        if (HasStaged)
            logger.Log("Finished (already staged)");
        else if (InProgress)
            logger.Log("Finished (already in progress)");
        else if (!IsStale)
            logger.Log($"Finished (rate limited), Throttle time: {_throttle.TimeRemaining}");
        else
            _ = FetchConfigsInternalAsync(delay, logger);
    }

    /// <summary>Drops whatever is running or staged and fetches every flavor anew.</summary>
    public Task<VtRemoteConfigFetchResponse> FetchConfigs(string? locationId = null, TimeSpan? delay = null)
    {
        var logger = CreateLogger("Fetch [Forced]", locationId);
        // Must come first, since the internal fetch answers with an error while either flag is
        // still set.
        CancelFetch();
        return FetchConfigsInternalAsync(delay, logger);
    }

    /// <summary>
    /// Deletes both hashes and ends the throttle even when no fetch was running, so the rate limit
    /// does not hold back the next TryFetchConfigs.
    /// </summary>
    public void CancelFetch(string? locationId = null)
    {
        var logger = CreateLogger("Cancel Fetch", locationId);
        logger.Log("Enter");
        if (InProgress)
        {
            TryCancelCts(logger);
            // TryCancelCts has left _cts null by now, so the cancelled run no longer matches it
            // and will not clear the flag of a later run.
            InProgress = false;
        }

        DeleteHashes();
        if (HasStaged)
            ClearStagedFiles(logger);
        if (IsStale)
            return;

        logger.Log($"Expire remaining throttle: {_throttle.TimeRemaining}");
        ExpireThrottle();
    }

    public void ExpireThrottle() => _throttle = default;

    public string GetLastHash(ConfigFlavor flavor) => HashPref(flavor).Value;

    /// <summary>
    /// LocalExperiment shares the Experiment hash in GetLastHash but is refused here, so a write
    /// for it cannot replace that hash.
    /// </summary>
    public void SetLastHash(string hash, ConfigFlavor flavor)
    {
        if (flavor == ConfigFlavor.LocalExperiment)
            throw new ArgumentException("Invalid config flavor");
        HashPref(flavor).Value = hash;
    }

    public void DeleteAllPrefs()
    {
        _hasStagedPref.Delete();
        _inProgressPref.Delete();
        DeleteHashes();
        ExpireThrottle();
    }

    /// <summary>
    /// Files and prefs are deleted before the peer service cache is awaited, so they stay deleted
    /// if that last step fails.
    /// </summary>
    public async Task DeleteAllAsync(bool skipPeerServiceCache)
    {
        DeleteAllFiles();
        DeleteAllPrefs();
        if (!skipPeerServiceCache)
            await DeletePeerServiceCacheAsync();
    }

    /// <summary>Queries the documents and stages those that changed. An exception that escapes leaves <see cref="InProgress"/> set.</summary>
    protected abstract Task<VtRemoteConfigFetchResponse> FetchConfigsAsync(CancellationToken ct, VtLogger logger);

    protected abstract void OnFetchInterrupted();

    /// <summary>Checks the staged files; false drops them instead of promoting them.</summary>
    protected abstract Task<bool> OnWillPromote(VtLogger logger);

    protected abstract Task OnDidPromote(VtLogger logger);

    protected abstract Task DeletePeerServiceCacheAsync();

    /// <summary>
    /// Turns exceptions, including a cancellation or a refused start, into an Error response
    /// carrying the message, so callers must check the result instead of catching.
    /// </summary>
    private async Task<VtRemoteConfigFetchResponse> FetchConfigsInternalAsync(TimeSpan? delay, VtLogger logger)
    {
        logger.Log("Start");
        try
        {
            if (InProgress)
                throw new InvalidOperationException("Fetch already in progress.");
            if (HasStaged)
                throw new InvalidOperationException("Already has staged files.");

            // Started after the guards but before the download: a refused call does not restart
            // the limit, while a failed download still counts against it.
            _throttle = new VtTimer(_throttleTime);
            InProgress = true;
            TryDisposeCts();
            // A null delay gives a token without a timeout.
            var cts = _cts = new CancellationTokenSource(delay ?? Timeout.InfiniteTimeSpan, Time.Provider);
            var response = await FetchConfigsAsync(cts.Token, logger);

            // After a forced fetch the flag and the source belong to the newer run.
            if (_cts == cts)
            {
                InProgress = false;
                TryDisposeCts();
            }
            return response;
        }
        catch (Exception e)
        {
            logger.LogError(e);
            return new VtRemoteConfigFetchResponse(VtRemoteConfigFetchResponse.FetchResult.Error, e.Message);
        }
    }

    private void TryCancelCts(VtLogger parent)
    {
        if (_cts is not { } cts)
            return;

        var logger = parent.CreateAndLog(nameof(TryCancelCts), "Cancelling Download");
        try
        {
            // Cancel can rethrow what callbacks registered on the token throw; the catch lets the
            // disposal below still happen.
            cts.Cancel();
        }
        catch (Exception e)
        {
            logger.LogError(e);
        }
        TryDisposeCts();
    }

    private void TryDisposeCts()
    {
        _cts?.Dispose();
        _cts = null;
    }

    private void DeleteHashes()
    {
        _lastGlobalQueryHashPref.Delete();
        _lastExperimentsQueryHashPref.Delete();
    }

    private VtAppPrefString HashPref(ConfigFlavor flavor) =>
        flavor switch
        {
            ConfigFlavor.Global => _lastGlobalQueryHashPref,
            ConfigFlavor.Experiment or ConfigFlavor.LocalExperiment => _lastExperimentsQueryHashPref,
            _ => throw new ArgumentOutOfRangeException(nameof(flavor), flavor, null),
        };

    private VtLogger CreateLogger(string operation, string? locationId)
    {
        var logger = Logger.Create(operation);
        return string.IsNullOrWhiteSpace(locationId) ? logger : logger.Create(locationId);
    }
}
