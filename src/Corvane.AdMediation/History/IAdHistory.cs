namespace Corvane.AdMediation;

/// <summary>The ads that the player has seen on this device.</summary>
public interface IAdHistory
{
    event Action? HistoryChanged;
    event Action? SaveCompleted;

    bool IsReady { get; }
    int StorageBytesUsed { get; }
    int LastLoadTimeMilliseconds { get; }
    int LastSaveTimeMilliseconds { get; }

    /// <summary>Newest first; empty until the history has loaded.</summary>
    IReadOnlyList<IAdWatchRecord> GetRecords();
}

/// <summary>The writing side of <see cref="IAdHistory"/>.</summary>
public interface IAdHistoryManager : IAdHistory
{
    /// <summary>A banner that is not recorded as new only moves the time of its last record.</summary>
    void RecordAdWatch(
        AdDetails? adDetails,
        AdType adType,
        string adUnitId,
        AdReference adReference,
        string? placement,
        string? sessionId,
        int sessionElapsedSeconds,
        bool recordBannerAsNew
    );

    void DeleteAllHistory();
}
