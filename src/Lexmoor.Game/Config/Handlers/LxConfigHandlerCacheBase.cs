using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The caching that all config handlers share; a subclass supplies the two ways of loading.</summary>
public abstract class LxConfigHandlerCacheBase<T> : ILxConfigHandler<T>
    where T : class
{
    // The load in flight, or the last one that failed; a load that succeeds is let go of once it ends.
    private Task<T>? _cachedTask;
    private T? _cachedInstance;

    protected LxConfigHandlerCacheBase(VtLogger? parentLogger = null)
    {
        var name = GetType().Name.Split('`')[0];
        Logger = VtLogger.Create(name, parentLogger);
    }

    [MemberNotNullWhen(true, nameof(_cachedTask))]
    public bool IsAsyncOperationRunning => _cachedTask is not null;

    public bool IsClearInProgress { get; private set; }

    protected VtLogger Logger { get; }

    [MemberNotNullWhen(true, nameof(_cachedTask))]
    private bool IsLoading => _cachedTask is { IsCompleted: false };

    public T Get()
    {
        ThrowIfClearing();
        if (_cachedInstance is not null)
            return _cachedInstance;

        // A read beside a load reads the document a second time; whoever reads while the configs load again should
        // wait for them instead.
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
        if (IsLoading)
            return _cachedTask;

        // A failed load is tried again, or a start-up that failed could never get further, nor a download that came late.
        var task = _cachedTask = AsyncGetInternal(timerGroup);
        WaitAndClearCachedTask(task);
        return task;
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

        // A failed load is forgotten here: refusing would stop every later reload of the configs at this handler.
        if (IsLoading)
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

    // The task ends on the main thread, where this then runs at once. A failed task stays recorded, and those who
    // await it see its failure; nobody waits for this step, so the failure also goes to the report of failures that
    // nobody waited for.
    private void WaitAndClearCachedTask(Task<T> task) =>
        task.ContinueWith(
            ended =>
            {
                if (!ended.IsCompletedSuccessfully)
                    ended.Forget();
                else if (_cachedTask == ended)
                    _cachedTask = null;
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );

    private T AfterDeserialize(T config)
    {
        (config as VtConfig)?.OnAfterDeserialize();
        return _cachedInstance = config;
    }

    private void Forget() => (_cachedTask, _cachedInstance) = (null, null);

    private void ThrowIfClearing()
    {
        if (IsClearInProgress)
            throw new InvalidOperationException("Can't use config handler while clear operation is in progress");
    }
}
