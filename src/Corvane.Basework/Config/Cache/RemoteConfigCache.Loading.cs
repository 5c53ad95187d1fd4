using System.Diagnostics;
using Motor;

namespace Corvane.Basework;

public sealed partial class RemoteConfigCache
{
    private static readonly TimeSpan LoadPatience = TimeSpan.FromSeconds(1);
    private static int _loadCounter;

    // Its completion is what publishes the loaded items to the main thread. It never fails.
    private readonly Task _cacheLoadTask;

    private Task LoadCache(CancellationToken token)
    {
        var load = $"cache load({Interlocked.Increment(ref _loadCounter)})";
        var start = Stopwatch.GetTimestamp();
        CoreLog.Log($"{LogPrefix}{load}: called on thread {Environment.CurrentManagedThreadId}");
        return Background.Run(async () =>
        {
            try
            {
                // The counter as it stands now: another cache may have begun a load since this one was called.
                CoreLog.Log(
                    $"{LogPrefix}cache load({Volatile.Read(ref _loadCounter)}) started on thread: {Environment.CurrentManagedThreadId}"
                );
                Adopt(await ReadStoredItems(load, token));
                CoreLog.Log($"{LogPrefix}{load}: finished ({Stopwatch.GetElapsedTime(start).TotalMilliseconds} ms)");
            }
            catch (OperationCanceledException)
            {
                CoreLog.LogWarning($"{load} was cancelled due to dispose");
            }
            catch (Exception error)
            {
                BWDebug.LogHandledException(error);
                CoreLog.LogWarning($"{LogPrefix}{load}: had an error");
            }
        });
    }

    private async Task<StoredItems> ReadStoredItems(string load, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        var reading = _storageAdapter.LoadAsync(token);
        // Real time: the game's clock may stand still until this work is done.
        while (await Task.WhenAny(reading, Task.Delay(LoadPatience, TimeProvider.System)) != reading)
        {
            if (token.IsCancellationRequested)
                CoreLog.LogError($"{LogPrefix}{load} was cancelled but storage task did not complete");
        }
        return await reading;
    }

    private void Adopt(StoredItems items)
    {
        foreach (var entry in items.Queries)
            entry.SetCache(this);
        foreach (var config in items.Configs)
            config.SetDataLoader(this);
        items.SortCachedQueries();
        _items = items;
    }

    private StoredItems BlockUntilCacheLoaded()
    {
        AssertNotDisposed();
        BWDebug.Assert.RuntimeCondition(
            () => _initializeCalled,
            "you must first call initialize before accessing this api"
        );
        if (!_cacheLoadTask.IsCompleted)
        {
            CoreLog.LogWarning("cache is not yet loaded, blocking until it is");
            while (!_cacheLoadTask.Wait(LoadPatience))
                CoreLog.LogWarning(LogPrefix + "still blocking for cache to load");
        }
        return _items;
    }
}
