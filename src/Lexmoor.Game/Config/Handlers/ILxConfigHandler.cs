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

/// <summary>Serves one config document, loading it on first use. Main thread only.</summary>
public interface ILxConfigHandler<T> : ILxConfigHandler
{
    T Get();

    /// <summary>All callers who ask during a load share it.</summary>
    Task<T> GetAsync(VtStopwatch? timerGroup = null);
}
