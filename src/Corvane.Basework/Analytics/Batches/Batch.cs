using Motor;

namespace Corvane.Basework;

/// <summary>The unit of storage and upload: a folder with a file per event, and markers for how far it has got.</summary>
/// <remarks>Used on the main thread, except that an upload reads it on a pool thread once it is closed.</remarks>
internal sealed class Batch(Guid id, IFileStorage batchSubDir, bool diskStorageEnabled)
{
    public const string DELETE_MARKER = "DELETEME";
    public const string SENT_MARKER = "SENT";

    private static readonly TimeSpan SlowDeletion = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LongestDeletionWait = TimeSpan.FromSeconds(60);

    private readonly List<QueuedAnalyticFile> _analytics = [];
    private readonly Lock _analyticsLock = new();
    private readonly BatchFileOps _fileOps = new();
    private bool _deleteRequested;
    private volatile bool _deleted;

    /// <summary>Raised with what a change of one event has added to <see cref="Stats"/>.</summary>
    public event Action<BatchStats>? StatsChanged;

    public Guid Id => id;
    public BatchStats Stats { get; private set; }
    public int EventCount => Stats.EventCount;
    public int SizeInBytes => Stats.SizeInBytes;

    /// <summary>Asks the events themselves, because <see cref="Stats"/> hears of a finished save only a frame later.</summary>
    public int UnsavedEventCount => Snapshot().Count(analytic => !analytic.IsStoredOnDisk);

    /// <summary>Reads only the names in the folder, and keeps their order; the texts stay on disk until the upload.</summary>
    public static (BatchLoadStatus Status, Batch Batch) CreateFromStorage(Guid id, IFileStorage batchSubDir)
    {
        var batch = new Batch(id, batchSubDir, diskStorageEnabled: true);
        var names = batchSubDir.GetFiles();
        if (names.Contains(DELETE_MARKER))
            return (BatchLoadStatus.MarkedForDeletion, batch);

        foreach (var name in names.Where(name => name != SENT_MARKER))
            batch.Restore(name);
        return (names.Contains(SENT_MARKER) ? BatchLoadStatus.AlreadySent : BatchLoadStatus.NeverSent, batch);
    }

    /// <param name="fileOnly">The text leaves memory as soon as its file is complete.</param>
    public bool EnqueueNewEvent(SerializedAnalyticEvent serializedEvent, bool fileOnly)
    {
        if (_deleted || (fileOnly && !diskStorageEnabled) || serializedEvent.IsBlank)
            return false;

        var analytic = QueuedAnalyticFile.CreateNew(batchSubDir, EventCount + 1, serializedEvent);
        Add(analytic);
        if (diskStorageEnabled)
            _fileOps.WriteEventAsync(analytic, fileOnly).Forget();
        return true;
    }

    public bool TryClearMemory()
    {
        if (!diskStorageEnabled)
            return false;
        foreach (var analytic in Snapshot())
            analytic.FreeMemory();
        return true;
    }

    /// <summary>Blocks until the pending saves are done or the time is up; 0 waits without limit.</summary>
    public void Flush(int waitMilliseconds, int maxSaveCount)
    {
        if (_deleted)
            return;
        var usualCount = _fileOps.MaxSaveCount;
        _fileOps.MaxSaveCount = maxSaveCount;
        _fileOps.WaitForAllWrites(waitMilliseconds);
        _fileOps.MaxSaveCount = usualCount;
    }

    /// <summary>The marker is on disk before any event is read, so an upload that is cut off returns as a retry.</summary>
    public async Task<List<string>> MarkBatchSentAndGetEventsAsJson(CancellationToken cancellationToken)
    {
        if (batchSubDir.FileExists(DELETE_MARKER))
            throw new ProcessBatchException(
                this,
                ProcessBatchException.EReason.MARKED_FOR_DELETION,
                $"Batch {id} has already been marked for deletion. It cannot be processed."
            );
        if (!batchSubDir.FileExists(SENT_MARKER))
            await batchSubDir.WriteAllTextAsync(SENT_MARKER, "", cancellationToken).ConfigureAwait(false);

        var analytics = Snapshot();
        if (analytics.Length == 0)
            throw new ProcessBatchException(
                this,
                ProcessBatchException.EReason.NO_EVENTS,
                $"Batch {id} had 0 events at read time (EventCount={EventCount}, deleted={_deleted}) - likely already processed by another instance"
            );
        return await _fileOps.ReadEventsAsync(analytics, cancellationToken).ConfigureAwait(false);
    }

    /// <summary>Never fails; once the marker is written, the next start finishes a deletion that was cut off.</summary>
    public async Task Delete(CancellationToken cancellationToken)
    {
        var markerWritten = false;
        try
        {
            if (!TryBeginDeletion())
                return;
            if (diskStorageEnabled)
            {
                _fileOps.CancelAllAsyncOperations();
                var wasRunning = Runtime.IsRunning;
                markerWritten = await TryWriteDeleteMarker();
                await WaitForFileOperations(wasRunning, cancellationToken);
                await Background.Run(batchSubDir.DeleteAllFilesAndSubDirectories);
            }
            DropEvents();
        }
        catch (OperationCanceledException) when (markerWritten)
        {
            CoreLog.LogWarning($"[Batch] Deletion cancelled for batch {id}, but delete marker was written.");
        }
        catch (Exception error)
        {
            CoreLog.LogError(
                $"[Batch] Error when deleting batch {id}. deleteMarkerWritten = {markerWritten}. {error.Message}"
            );
        }
    }

    private bool TryBeginDeletion()
    {
        if (Interlocked.Exchange(ref _deleteRequested, true))
            CoreLog.LogWarning($"Tried to delete batch {id}, but deletion is already in progress. Aborting.");
        else if (batchSubDir.FileExists(DELETE_MARKER))
            CoreLog.LogWarning(
                $"Tried to delete batch {id}, but it's already been marked for deletion on disk. Aborting."
            );
        else
            return true;
        return false;
    }

    private async Task<bool> TryWriteDeleteMarker()
    {
        try
        {
            await batchSubDir.WriteAllTextAsync(DELETE_MARKER, "");
            return true;
        }
        catch (Exception error)
        {
            CoreLog.LogError("[analytics] could not create DELETEME marker: " + error.Message);
            return false;
        }
    }

    // A save that is still running would bring the folder back after it was deleted. An engine that stops meanwhile
    // takes the main thread with it, and the marker has the next run finish the deletion. The two time limits hold
    // for the whole batch: once the longer has passed, each event still busy is given up on, with a line of its own.
    private async Task WaitForFileOperations(bool wasRunning, CancellationToken cancellationToken)
    {
        var started = Time.Provider.GetTimestamp();
        var isTimedOut = false;
        foreach (var analytic in Snapshot())
        {
            while (analytic.IsDoingAsyncWork)
            {
                await Task.Yield();
                cancellationToken.ThrowIfCancellationRequested();
                if (wasRunning && !Runtime.IsRunning)
                    throw new OperationCanceledException("play mode changed");
                var waited = Time.Provider.GetElapsedTime(started);
                if (!isTimedOut && waited >= SlowDeletion)
                {
                    isTimedOut = true;
                    CoreLog.LogError("[analytics] timed out waiting for file operations to delete storage");
                }
                else if (waited >= LongestDeletionWait)
                {
                    CoreLog.LogError(
                        "[analytics] continuing after timeout waiting for file operations to delete storage"
                    );
                    break;
                }
            }
        }
        cancellationToken.ThrowIfCancellationRequested();
    }

    private void DropEvents()
    {
        _deleted = true;
        lock (_analyticsLock)
        {
            _analytics.ForEach(analytic => analytic.Dispose());
            _analytics.Clear();
        }
    }

    private void Restore(string fileName)
    {
        try
        {
            Add(QueuedAnalyticFile.CreateFromStorage(batchSubDir, fileName));
        }
        catch (InvalidDataException error)
        {
            CoreLog.LogWarning(
                $"Attempted to restore analytic file {fileName} in batch {id} but it's data was invalid: {error.Message}, skipping it.."
            );
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }

    private void Add(QueuedAnalyticFile analytic)
    {
        lock (_analyticsLock)
            _analytics.Add(analytic);
        analytic.StateChanged += OnAnalyticChanged;
        OnAnalyticChanged(analytic, QueuedAnalyticChange.Created);
    }

    private void OnAnalyticChanged(QueuedAnalyticFile analytic, QueuedAnalyticChange change)
    {
        var difference = BatchStats.Of(analytic, change);
        Stats += difference;
        StatsChanged?.Invoke(difference);
    }

    private QueuedAnalyticFile[] Snapshot()
    {
        lock (_analyticsLock)
            return [.. _analytics];
    }
}
