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
