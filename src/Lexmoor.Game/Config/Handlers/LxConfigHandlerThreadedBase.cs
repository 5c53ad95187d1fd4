namespace LexmoorSolitaire;

/// <summary>A handler whose asynchronous loads run on a pool thread, after reading ahead what only the main thread may read.</summary>
public abstract class LxConfigHandlerThreadedBase<T, TPreload>(VtLogger? parentLogger = null)
    : LxConfigHandlerCacheBase<T>(parentLogger)
    where T : class
{
    protected sealed override T SyncGetImpl() => SyncGetInternal(default);

    protected sealed override Task<T> AsyncGetImpl(VtStopwatch? timerGroup)
    {
        var preloaded = PreloadData();
        return Background.Run(() => SyncGetInternal(preloaded));
    }

    /// <summary>Runs on the calling thread, before an asynchronous load only.</summary>
    protected virtual TPreload? PreloadData() => default;

    /// <summary>May run on a pool thread.</summary>
    protected abstract T SyncGetInternal(TPreload? preloaded);
}
