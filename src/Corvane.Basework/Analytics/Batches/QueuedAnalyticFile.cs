/*
 * Holds one serialized event until it is sent, moving its content between memory and storage.
 * CreateNew starts with bytes in memory and no file, CreateFromStorage with a file and nothing in
 * memory. WriteEventDataToFileAsync makes a single attempt to save a new event, after which
 * FreeMemory may drop the copy in memory and GetEventDataAsync reads the file back on demand. Each
 * of these moves is reported through StateChanged by way of Raise. Once Dispose has run, saving,
 * reading and freeing throw ObjectDisposedException.
 */
using System.Globalization;
using System.Text;
using static Corvane.Basework.AnalyticsUtils;

namespace Corvane.Basework;

/// <summary>One event of a batch, kept in memory, in a file named "ordinal,size", or in both.</summary>
/// <remarks>
/// A new event is kept in memory as UTF-8, the bytes its file will hold; one read back from its file, as text. Saves and
/// loads run on pool threads; their changes are announced on the main thread.
/// </remarks>
internal sealed class QueuedAnalyticFile : IDisposable
{
    /// <summary>
    /// Tried in this order, so that a name written with the old separator still gives its size.
    /// </summary>
    private static readonly char[] Separators = [FILE_NAME_SEPERATOR, OLD_FILE_NAME_SEPERATOR];

    private readonly IFileStorage _fileStorage;
    private byte[]? _eventUtf8;
    private string? _eventText;
    /// <summary>
    /// The latest load. Callers that ask while it runs are given this same task, so the file is
    /// read once.
    /// </summary>
    private Task<string>? _load;
    /// <summary>
    /// Set when a save starts and kept even if it fails, unlike IsStoredOnDisk, which tells whether
    /// a complete file exists.
    /// </summary>
    private bool _alreadyWritten;
    private volatile bool _isWritingData;
    private volatile bool _disposed;

    private QueuedAnalyticFile(IFileStorage fileStorage, string fileName, int sizeInBytes, byte[]? eventUtf8)
    {
        _fileStorage = fileStorage;
        FileName = fileName;
        SizeInBytes = sizeInBytes;
        _eventUtf8 = eventUtf8;
        // No bytes means the event comes from a file: it must not be saved again, and its text may
        // be freed as soon as it has been loaded.
        IsStoredOnDisk = _alreadyWritten = eventUtf8 is null;
    }

    public event Action<QueuedAnalyticFile, QueuedAnalyticChange>? StateChanged;

    public string FileName { get; }
    public int SizeInBytes { get; }
    public bool IsStoredOnDisk { get; private set; }
    public bool IsInMemory => _eventUtf8 is not null || _eventText is not null;
    public bool IsDoingAsyncWork => _isWritingData || _load is { IsCompleted: false };

    public static QueuedAnalyticFile CreateNew(
        IFileStorage fileStorage,
        int ordinal,
        SerializedAnalyticEvent serializedEvent
    ) =>
        new(
            fileStorage,
            $"{ordinal}{FILE_NAME_SEPERATOR}{serializedEvent.EventSize}",
            serializedEvent.EventSize,
            serializedEvent.EventUtf8
        );

    public static QueuedAnalyticFile CreateFromStorage(IFileStorage fileStorage, string fileName)
    {
        // The size in the name saves a storage lookup: "7,512" gives 512. Otherwise the file
        // length is used, held at int.MaxValue if it is larger. A name ending in a size of 0 is
        // refused below without looking at the file.
        var size = ParseSize(fileName) ?? int.CreateSaturating(fileStorage.GetFileLength(fileName));
        if (size <= 0)
            throw new InvalidDataException("Cannot create an analytic from an empty file");
        return new QueuedAnalyticFile(fileStorage, fileName, size, eventUtf8: null);
    }

    public static int? ParseSize(string fileName)
    {
        foreach (var separator in Separators)
        {
            // Only the text after the last separator is parsed. If the separator is missing, or
            // what follows is not a number, the next separator is tried, and null is returned when
            // none fits.
            var at = fileName.LastIndexOf(separator);
            if (at >= 0 && int.TryParse(fileName.AsSpan(at + 1), CultureInfo.InvariantCulture, out var size))
                return size;
        }
        return null;
    }

    /// <summary>A write that fails is announced, not thrown, and leaves the event to be sent from memory.</summary>
    public async Task WriteEventDataToFileAsync(bool freeMemoryAfterSaving, CancellationToken cancellationToken)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_alreadyWritten)
            throw new InvalidOperationException("the analytic was already saved");
        var utf8 = _eventUtf8 ?? throw new InvalidOperationException("the data has been unloaded");

        // Both are set before the first await, so a later call is refused and IsDoingAsyncWork is
        // already true when the start is announced.
        _alreadyWritten = _isWritingData = true;
        Raise(QueuedAnalyticChange.BeginSavingToStorage);
        var write = _fileStorage.WriteAllUtf8Async(FileName, utf8, cancellationToken);
        // The exception is suppressed here because the outcome is read from the task's status
        // below, where failure and cancellation become different changes.
        await write.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        // Must be set before FreeMemory, which does nothing while this is false. That is how a
        // failed write keeps its bytes, then the only copy of the event.
        IsStoredOnDisk = write.IsCompletedSuccessfully;
        if (freeMemoryAfterSaving)
            FreeMemory();
        // Cleared before the end is announced, so a listener that checks IsDoingAsyncWork no
        // longer sees this save.
        _isWritingData = false;
        Raise(
            write.Status switch
            {
                TaskStatus.RanToCompletion => QueuedAnalyticChange.EndSavingToStorageSuccess,
                TaskStatus.Canceled => QueuedAnalyticChange.EndSavingToStorageCancelled,
                _ => QueuedAnalyticChange.EndSavingToStorageFailure,
            }
        );
    }

    public Task<string> GetEventDataAsync(CancellationToken cancellationToken)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_eventText is { } text)
            return Task.FromResult(text);
        if (_eventUtf8 is { } utf8)
            return Task.FromResult(Encoding.UTF8.GetString(utf8));
        // A running load is joined and stays under the token of the caller that started it. A
        // finished one is not reused: after success the text is found in memory above, and after a
        // failure or a later FreeMemory the file must be read again.
        return _load is { IsCompleted: false } running ? running : _load = LoadAsync(cancellationToken);
    }

    /// <summary>Does nothing until the file is complete.</summary>
    /// <remarks>
    /// A save that frees its event once written therefore fails when the event was disposed while the file was being
    /// written, so that the loss is logged.
    /// </remarks>
    public void FreeMemory()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!IsStoredOnDisk)
            return;
        // Each reference is swapped out atomically, so the removal is announced only by a call
        // that really took something; repeated calls stay silent.
        var held = Interlocked.Exchange(ref _eventUtf8, null) is not null;
        held |= Interlocked.Exchange(ref _eventText, null) is not null;
        if (held)
            Raise(QueuedAnalyticChange.RemovedFromMemory);
    }

    /// <summary>
    /// Drops the copy in memory and the listeners but leaves the file in storage.
    /// </summary>
    public void Dispose()
    {
        _disposed = true;
        (_eventUtf8, _eventText) = (null, null);
        StateChanged = null;
    }

    private async Task<string> LoadAsync(CancellationToken cancellationToken)
    {
        Raise(QueuedAnalyticChange.BeginLoadingFromStorage);
        try
        {
            // A blank file counts as a failed load: the exception thrown below lands in the catch
            // of this method, is announced as a failure and then reaches whoever awaits the task.
            var text = await _fileStorage.ReadAllTextAsync(FileName, null, cancellationToken).ConfigureAwait(false);
            if (string.IsNullOrWhiteSpace(text))
                throw new InvalidDataException(
                    $"event {_fileStorage.Name}/{FileName} has no data in memory or on disk. Loaded result: {text ?? "null"}"
                );
            _eventText = text;
            Raise(QueuedAnalyticChange.EndLoadingFromStorageSuccess);
            return text;
        }
        catch (Exception error)
        {
            Raise(
                error is OperationCanceledException
                    ? QueuedAnalyticChange.EndLoadingFromStorageCancelled
                    : QueuedAnalyticChange.EndLoadingFromStorageFailure
            );
            throw;
        }
    }

    /// <summary>
    /// StateChanged is read when the delegate runs and not when the change is raised, so a change
    /// still waiting for the main thread at Dispose reaches no listener.
    /// </summary>
    private void Raise(QueuedAnalyticChange change) =>
        SyncContextHelper.RunOnMainThread(() => StateChanged?.Invoke(this, change));
}
