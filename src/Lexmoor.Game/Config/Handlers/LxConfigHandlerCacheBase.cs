using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The caching that all config handlers share; a subclass supplies the two ways of loading.</summary>
public abstract class LxConfigHandlerCacheBase<T> : ILxConfigHandler<T>
    where T : class
{
    private Task<T>? _cachedTask;
    private T? _cachedInstance;
    private T? _previousInstance;

    protected LxConfigHandlerCacheBase(VtLogger? parentLogger = null)
    {
        var name = GetType().Name.Split('`')[0];
        Logger = VtLogger.Create(name, parentLogger);
    }

    // An ended load counts for nothing: its record is cached, or its failure has gone to those who awaited it.
    [MemberNotNullWhen(true, nameof(_cachedTask))]
    public bool IsAsyncOperationRunning => _cachedTask is { IsCompleted: false };

    public bool IsClearInProgress { get; private set; }

    protected VtLogger Logger { get; }

    public T Get()
    {
        ThrowIfClearing();
        if (_cachedInstance is not null)
            return _cachedInstance;

        // Frames go on during a reload, and what they read must not start a second one.
        if (IsAsyncOperationRunning && _previousInstance is not null)
            return _previousInstance;
        if (IsAsyncOperationRunning)
            Logger.LogError(
                "Using sync API when async API is running, will result in double reading, can potentially cause experiment related issues"
            );
        return AfterDeserialize(SyncGetImpl());
    }

    public Task<T> GetAsync(VtStopwatch? timerGroup = null)
    {
        ThrowIfClearing();
        if (_cachedInstance is not null)
            return Task.FromResult(_cachedInstance);
        return IsAsyncOperationRunning ? _cachedTask : _cachedTask = AsyncGetInternal(timerGroup);
    }

    /// <summary>Peeks at the record without loading it.</summary>
    public bool TryGetCached([NotNullWhen(true)] out T? config)
    {
        config = _cachedInstance;
        return config is not null;
    }

    public void Clear()
    {
        ThrowIfClearing();
        if (IsAsyncOperationRunning)
            throw new InvalidOperationException("Can't clear config handler while async loading is in progress");
        ClearImpl(_cachedInstance);
        Forget();
    }

    public async Task ClearAsync()
    {
        ThrowIfClearing();
        IsClearInProgress = true;
        try
        {
            if (IsAsyncOperationRunning)
                await _cachedTask;
            await ClearAsyncImpl(_cachedInstance);
            Forget();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        finally
        {
            IsClearInProgress = false;
        }
    }

    protected abstract T SyncGetImpl();

    protected abstract Task<T> AsyncGetImpl(VtStopwatch? timerGroup);

    /// <summary>The name under which a handler that times its loads reports them.</summary>
    protected abstract string GetTimerName();

    protected virtual void ClearImpl(T? cache) { }

    protected virtual Task ClearAsyncImpl(T? cache) => Task.CompletedTask;

    private async Task<T> AsyncGetInternal(VtStopwatch? timerGroup) => AfterDeserialize(await AsyncGetImpl(timerGroup));

    private T AfterDeserialize(T config)
    {
        (config as VtConfig)?.OnAfterDeserialize();
        _previousInstance = null;
        return _cachedInstance = config;
    }

    private void Forget() =>
        (_previousInstance, _cachedTask, _cachedInstance) = (_cachedInstance ?? _previousInstance, null, null);

    private void ThrowIfClearing()
    {
        if (IsClearInProgress)
            throw new InvalidOperationException("Can't use config handler while clear operation is in progress");
    }
}
