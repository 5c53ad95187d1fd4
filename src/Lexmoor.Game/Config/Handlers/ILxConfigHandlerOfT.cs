namespace LexmoorSolitaire;

/// <summary>Serves one config document, loading it on first use. Main thread only.</summary>
public interface ILxConfigHandler<T> : ILxConfigHandler
{
    T Get();

    /// <summary>All callers who ask during a load share it.</summary>
    Task<T> GetAsync(VtStopwatch? timerGroup = null);
}
