/*
 * Records which ads were watched and keeps that history across runs. The constructor starts Load;
 * until it sets IsReady, new records wait in a queue and GetRecords returns an empty list. After
 * that RecordAdWatch changes the history in memory and calls Save, which lets one SaveLoop at a
 * time write snapshots to the file. The history and save fields have no lock, so calls must come
 * from one thread.
 */
using System.Text;
using Corvane.Basework;
using Motor;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Keeps the ad history in one file, which it loads and saves off the main thread.</summary>
public sealed class AdHistoryManager : IAdHistoryManager
{
    private const string FileName = "MaxAds_AdHistory";

    // Banners refresh often, and only their time changes.
    private static readonly TimeSpan BannerSaveInterval = TimeSpan.FromSeconds(90);

    private readonly IFileStorage _fileStorage;
    private readonly IBaseworkProviders _baseworkProviders;
    private readonly Queue<PendingAdWatchRecord> _pendingRecords = [];
    private AdHistoryData _historyData = new();
    private Task _activeSaveTask = Task.CompletedTask;
    private bool _saveAgainRequested;
    /// <summary>
    /// Starts so low that a banner refresh is due for saving when nothing has been saved yet.
    /// </summary>
    private DateTime _lastSaveTime = DateTime.MinValue;

    public AdHistoryManager(IFileStorage fileStorage, IBaseworkProviders baseworkProviders)
    {
        _fileStorage = fileStorage;
        _baseworkProviders = baseworkProviders;
        Load().Forget();
    }

    public event Action? HistoryChanged;
    public event Action? SaveCompleted;

    public bool IsReady { get; private set; }
    public int StorageBytesUsed { get; private set; }
    public int LastLoadTimeMilliseconds { get; private set; }
    public int LastSaveTimeMilliseconds { get; private set; }

    private DateTime Now
    {
        get
        {
            // Set first, so there is a time to return if the provider's call fails.
            var now = Time.UtcNow;
            Shielded.Run(() => now = _baseworkProviders.GetUtcNow());
            return now;
        }
    }

    /// <summary>
    /// Sorted anew for each call, since a banner's refresh changes the time of a record without
    /// moving it in the list.
    /// </summary>
    public IReadOnlyList<IAdWatchRecord> GetRecords() =>
        IsReady
            ? [.. _historyData.Records.Cast<IAdWatchRecord>().OrderByDescending(record => record.WatchedAtUtc)]
            : [];

    public void RecordAdWatch(
        AdDetails? adDetails,
        AdType adType,
        string adUnitId,
        AdReference adReference,
        string? placement,
        string? sessionId,
        int sessionElapsedSeconds,
        bool recordBannerAsNew
    )
    {
        placement = string.IsNullOrEmpty(placement) ? $"adRef_{adReference}" : placement;
        AdWatchRecord record = new(
            adUnitId,
            adReference.Name,
            placement,
            adType,
            sessionId ?? "",
            sessionElapsedSeconds,
            Now.ToString("O"),
            adDetails
        );
        // The record is already stamped, so a wait in the queue does not alter its time.
        PendingAdWatchRecord pending = new(record, recordBannerAsNew);
        if (IsReady)
            Add(pending, maySave: true);
        else
            _pendingRecords.Enqueue(pending);
    }

    public void DeleteAllHistory()
    {
        // Before that, Load would still put the file's records in place of the emptied history.
        if (!IsReady)
            throw new InvalidOperationException("Cannot delete history until AdHistoryManager is ready");
        _historyData = new AdHistoryData { MaxDaysToKeep = _historyData.MaxDaysToKeep };
        Save();
        RaiseHistoryChanged();
    }

    private void Add(PendingAdWatchRecord pending, bool maySave)
    {
        // New records are worth a save at once. A banner refresh waits until 90 seconds after the
        // last save began: after one at 12:00:00, a refresh at 12:01:00 stays in memory and one at
        // 12:01:30 is saved.
        var worthSaving = true;
        if (pending.Record.AdType != AdType.Banner || pending.RecordBannerAsNew)
            _historyData.Add(pending.Record);
        else if (_historyData.AddOrUpdate(pending.Record) == AdHistoryData.UpdateStatus.UpdatedExistingRecord)
            worthSaving = Now - _lastSaveTime >= BannerSaveInterval;
        if (worthSaving && maySave)
            Save();
        RaiseHistoryChanged();
    }

    private async Task Load()
    {
        var started = Now;
        var loaded = await Background.Run(ReadFile);
        // A failed read gives null, and the empty history stays in use.
        _historyData = loaded ?? _historyData;
        // Noted before the queue is emptied. The queued records are added without a save each, and
        // one save follows for them together.
        var needsSave = _pendingRecords.Count > 0;
        while (_pendingRecords.TryDequeue(out var pending))
            Shielded.Run(() => Add(pending, maySave: false));
        LastLoadTimeMilliseconds = (int)(Now - started).TotalMilliseconds;
        // Set after the queue is drained, so the waiting records go in before newer ones.
        IsReady = true;
        if (needsSave)
            Save();
        if (loaded is not null)
            RaiseHistoryChanged();
    }

    private async Task<AdHistoryData?> ReadFile()
    {
        try
        {
            var json = _fileStorage.FileExists(FileName) ? await _fileStorage.ReadAllTextAsync(FileName, "") ?? "" : "";
            StorageBytesUsed = Encoding.UTF8.GetByteCount(json);
            return AdHistoryData.FromJson(json);
        }
        catch (Exception error)
        {
            // Also reached for a file whose version is zero or less, which FromJson rejects.
            BWDebugAds.LogHandledException(error);
            return null;
        }
    }

    private void Save()
    {
        // Calls during a running write only set this flag, so three of them lead to one further
        // write.
        _saveAgainRequested = true;
        if (_activeSaveTask.IsCompleted)
            _activeSaveTask = SaveLoop();
    }

    private async Task SaveLoop()
    {
        while (_saveAgainRequested)
        {
            // Cleared before the snapshot, so a change made during the write asks for another turn
            // instead of being missed.
            _saveAgainRequested = false;
            _lastSaveTime = Now;
            // The background write needs its own copy of the list, as Add may change the live one
            // meanwhile.
            var snapshot = new AdHistoryData(_historyData);
            await Background.Run(() => WriteFile(snapshot));
            LastSaveTimeMilliseconds = (int)(Now - _lastSaveTime).TotalMilliseconds;
            Shielded.InvokeEach(SaveCompleted, handler => handler());
        }
    }

    private async Task WriteFile(AdHistoryData snapshot)
    {
        try
        {
            var json = JsonConvert.SerializeObject(snapshot);
            await _fileStorage.WriteAllTextAsync(FileName, json);
            StorageBytesUsed = Encoding.UTF8.GetByteCount(json);
        }
        catch (Exception error)
        {
            // The error stays here, so the loop can go on to a save requested meanwhile.
            BWDebugAds.LogHandledException(error);
        }
    }

    private void RaiseHistoryChanged() => Shielded.InvokeEach(HistoryChanged, handler => handler());

    private readonly record struct PendingAdWatchRecord(AdWatchRecord Record, bool RecordBannerAsNew);
}
