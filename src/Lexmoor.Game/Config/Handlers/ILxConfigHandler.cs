namespace LexmoorSolitaire;

/// <summary>Owns the cache of one config document, whatever its type.</summary>
public interface ILxConfigHandler
{
    bool IsAsyncOperationRunning { get; }
    bool IsClearInProgress { get; }

    /// <summary>Forgets the record; refuses while an asynchronous load runs.</summary>
    void Clear();

    /// <summary>Waits for a running load, then forgets the record.</summary>
    Task ClearAsync();
}
