namespace LexmoorSolitaire;

/// <summary>The level chunks that one ramp holds; the one asked for longest ago makes room for a new one.</summary>
internal sealed class LxLevelChunkCache(IResourceLoader resourceLoader, VtLogger logger)
{
    // In order of request, oldest first.
    private readonly OrderedDictionary<int, LxAssetHandler<LxLevelChunk>> _handlers = [];

    public IEnumerable<ILxConfigHandler> Handlers => _handlers.Values;

    /// <summary>Whether the ramp still has a handler for the chunk, loaded or loading.</summary>
    public bool IsHeld(int chunkIndex) => _handlers.ContainsKey(chunkIndex);

    public async Task<LxLevelChunk> GetAsync(int chunkIndex)
    {
        if (!_handlers.Remove(chunkIndex, out var handler))
        {
            EvictDownTo(LxRamp.MaxLoadedLevelChunks - 1);
            logger.Log($"Loading level chunk {chunkIndex}");
            handler = new LxAssetHandler<LxLevelChunk>(
                resourceLoader,
                LxLevelChunk.GetLevelChunkName(chunkIndex),
                logger
            );
        }
        _handlers.Add(chunkIndex, handler);
        try
        {
            return await handler.GetAsync();
        }
        finally
        {
            // Running loads may have kept the cache over its size.
            EvictDownTo(LxRamp.MaxLoadedLevelChunks);
        }
    }

    public void Forget() => _handlers.Clear();

    private void EvictDownTo(int count)
    {
        var idle = _handlers.Where(entry =>
            entry.Value is { IsAsyncOperationRunning: false, IsClearInProgress: false }
        );
        foreach (var (chunkIndex, handler) in idle.Take(_handlers.Count - count).ToList())
        {
            handler.Clear();
            _handlers.Remove(chunkIndex);
            logger.Log($"Unloaded level chunk {chunkIndex}");
        }
    }
}
