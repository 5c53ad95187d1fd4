using System.Globalization;
using static Corvane.Basework.AnalyticsUtils;

namespace Corvane.Basework;

/// <summary>A change in where the text of a queued event is kept.</summary>
internal enum QueuedAnalyticChange
{
    Created,
    BeginLoadingFromStorage,
    EndLoadingFromStorageSuccess,
    EndLoadingFromStorageFailure,
    EndLoadingFromStorageCancelled,
    RemovedFromMemory,
    BeginSavingToStorage,
    EndSavingToStorageSuccess,
    EndSavingToStorageFailure,
    EndSavingToStorageCancelled,
}

/// <summary>One event of a batch, kept in memory, in a file named "ordinal,size", or in both.</summary>
/// <remarks>Saves and loads run on pool threads; their changes are announced on the main thread.</remarks>
internal sealed class QueuedAnalyticFile : IDisposable
{
    private static readonly char[] Separators = [FILE_NAME_SEPERATOR, OLD_FILE_NAME_SEPERATOR];

    private readonly IFileStorage _fileStorage;
    private string? _eventData;
    private Task<string>? _load;
    private bool _alreadyWritten;
    private volatile bool _isWritingData;
    private volatile bool _disposed;

    private QueuedAnalyticFile(IFileStorage fileStorage, string fileName, int sizeInBytes, string? eventData)
    {
        _fileStorage = fileStorage;
        FileName = fileName;
        SizeInBytes = sizeInBytes;
        _eventData = eventData;
        IsStoredOnDisk = _alreadyWritten = eventData is null;
    }

    public event Action<QueuedAnalyticFile, QueuedAnalyticChange>? StateChanged;

    public string FileName { get; }
    public int SizeInBytes { get; }
    public bool IsStoredOnDisk { get; private set; }
    public bool IsInMemory => _eventData is not null;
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
            serializedEvent.EventJson
        );

    public static QueuedAnalyticFile CreateFromStorage(IFileStorage fileStorage, string fileName)
    {
        var size = ParseSize(fileName) ?? int.CreateSaturating(fileStorage.GetFileLength(fileName));
        if (size <= 0)
            throw new InvalidDataException("Cannot create an analytic from an empty file");
        return new QueuedAnalyticFile(fileStorage, fileName, size, eventData: null);
    }

    public static int? ParseSize(string fileName)
    {
        foreach (var separator in Separators)
        {
            var at = fileName.LastIndexOf(separator);
            if (at >= 0 && int.TryParse(fileName.AsSpan(at + 1), CultureInfo.InvariantCulture, out var size))
                return size;
        }
        return null;
    }

    /// <summary>The event's position in its batch; a name without one sorts last.</summary>
    public static int ParseOrdinal(string fileName) =>
        int.TryParse(fileName.Split(Separators)[0], CultureInfo.InvariantCulture, out var ordinal)
            ? ordinal
            : int.MaxValue;

    /// <summary>A write that fails is announced, not thrown, and leaves the event to be sent from memory.</summary>
    public async Task WriteEventDataToFileAsync(bool freeMemoryAfterSaving, CancellationToken cancellationToken)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_alreadyWritten)
            throw new InvalidOperationException("the analytic was already saved");
        var text = _eventData ?? throw new InvalidOperationException("the data has been unloaded");

        _alreadyWritten = _isWritingData = true;
        Raise(QueuedAnalyticChange.BeginSavingToStorage);
        var write = _fileStorage.WriteAllTextAsync(FileName, text, cancellationToken);
        await write.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        IsStoredOnDisk = write.IsCompletedSuccessfully;
        if (freeMemoryAfterSaving)
            FreeMemory();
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
        if (_eventData is { } text)
            return Task.FromResult(text);
        return _load is { IsCompleted: false } running ? running : _load = LoadAsync(cancellationToken);
    }

    /// <summary>Does nothing until the file is complete.</summary>
    public void FreeMemory()
    {
        if (IsStoredOnDisk && Interlocked.Exchange(ref _eventData, null) is not null)
            Raise(QueuedAnalyticChange.RemovedFromMemory);
    }

    public void Dispose()
    {
        _disposed = true;
        _eventData = null;
        StateChanged = null;
    }

    private async Task<string> LoadAsync(CancellationToken cancellationToken)
    {
        Raise(QueuedAnalyticChange.BeginLoadingFromStorage);
        try
        {
            var text = await _fileStorage.ReadAllTextAsync(FileName, null, cancellationToken).ConfigureAwait(false);
            if (string.IsNullOrWhiteSpace(text))
                throw new InvalidDataException(
                    $"event {_fileStorage.Name}/{FileName} has no data in memory or on disk. Loaded result: {text ?? "null"}"
                );
            _eventData = text;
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

    private void Raise(QueuedAnalyticChange change) =>
        SyncContextHelper.RunOnMainThread(() => StateChanged?.Invoke(this, change));
}
