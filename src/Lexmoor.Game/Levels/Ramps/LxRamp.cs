/*
 * Turns a level's index in the ramp into a playable level in two stages. The index is first mapped
 * to a ramp chunk and an offset, whose entry gives the level's id and global index; the global
 * index then leads to a level chunk that holds the level itself. Parallel lists, filled in the
 * constructor, describe the ramp chunks, while level chunks live in a small evicting cache.
 * Overrides from the ramp data take precedence over the rules and difficulty found in the chunks.
 * Loads and clears are refused while an asynchronous clear is running.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>One loaded ramp: finds a level's chunks, loads them on demand and applies the ramp's overrides. Main thread only.</summary>
public sealed class LxRamp : ILxRamp
{
    /// <summary>
    /// The cache goes down to one less than this before it adds a chunk, and may exceed it while
    /// loads are running.
    /// </summary>
    public const int MaxLoadedLevelChunks = 2;

    private readonly IResourceLoader _resourceLoader;
    private readonly LxRampData _rampData;
    private readonly VtLogger _logger;
    private readonly ILxLevelLoader? _levelLoader;
    private readonly LxLevelChunkCache _levelChunks;
    /// <summary>
    /// Keyed by asset key. A handler is entered before its load is awaited, so overlapping requests
    /// for one chunk share it.
    /// </summary>
    private readonly Dictionary<string, LxAssetHandler<LxRampChunk>> _rampChunks = [];

    // These three have one entry for each ramp chunk.
    private readonly List<LxRampChunkReference> _chunkInfos = [];
    /// <summary>
    /// Null until the chunk is loaded; the included chunk is present from the start.
    /// </summary>
    private readonly List<LxRampChunk?> _loadedRampChunks = [];
    /// <summary>
    /// Running totals of levels up to and including each chunk: counts of 25, 100 and 100 give 25,
    /// 125 and 225.
    /// </summary>
    private readonly List<int> _cumulativeCounts = [];

    private bool _clearInProgress;

    public LxRamp(
        IResourceLoader resourceLoader,
        LxRampData rampData,
        LxTutorialConfig puzzleTutorialConfig,
        LxTutorialConfig homeTutorialConfig,
        VtLogger logger,
        ILxLevelLoader? levelLoader = null
    )
    {
        (_resourceLoader, _rampData, _logger, _levelLoader) = (resourceLoader, rampData, logger, levelLoader);
        (PuzzleTutorialConfig, HomeTutorialConfig) = (puzzleTutorialConfig, homeTutorialConfig);
        _levelChunks = new LxLevelChunkCache(resourceLoader, logger);

        // The included chunk must be added first, because its levels come before those of the
        // referenced chunks. An empty one is left out, so that it takes up no chunk index.
        if (rampData.IncludedChunk is { Levels.Length: > 0 } included)
            AddChunk(new LxRampChunkReference { LevelCount = included.Levels.Length }, included);
        foreach (var reference in rampData.RampChunks)
            AddChunk(reference, null);
    }

    public string Id => _rampData.Id;
    public LxTutorialConfig PuzzleTutorialConfig { get; }
    public LxTutorialConfig HomeTutorialConfig { get; }
    public LxRampMetaData Metadata => _rampData.Metadata;
    public LxRampUnlocks Unlocks => _rampData.Unlocks;
    public int NumLevels => _rampData.TotalLevelCount;

    /// <summary>
    /// A fresh list on each read, so a clear can walk it while the collections behind it change.
    /// </summary>
    private List<ILxConfigHandler> Handlers => [.. _levelChunks.Handlers, .. _rampChunks.Values];

    public static string GetRuntimeRampAssetName(string? rampId) => rampId ?? "";

    public static string GetRuntimeRampChunkAssetName(string rampId, int chunkIndex) =>
        LxRampChunkReference.GetRampChunkName(rampId, chunkIndex);

    public bool IsRampChunkLoaded(int levelIndex) =>
        _loadedRampChunks[GetChunkIndexForLevel(levelIndex).Chunk] is not null;

    /// <summary>
    /// A chunk with a blank key has nothing of its own to download, so only its level chunks are
    /// listed.
    /// </summary>
    public List<string> GetAssetKeys(int levelIndex) =>
        [.. NonBlank(ReferenceFor(levelIndex).RampChunkKey), .. GetLevelChunkKeys(levelIndex)];

    public List<string> GetLevelChunkKeys(int levelIndex) =>
        ReferenceFor(levelIndex).LevelChunks.ConvertAll(LxLevelChunk.GetLevelChunkName);

    public List<string> GetAssetsKeysForLevel(int levelIndex) =>
        [
            .. NonBlank(
                ReferenceFor(levelIndex).RampChunkKey,
                _rampData.HomeTutorialAssetKey,
                _rampData.PuzzleTutorialAssetKey
            ),
            .. GetLevelChunkKeys(levelIndex),
        ];

    /// <summary>
    /// Needs both stages: the ramp chunk, then every level chunk that its reference names. A chunk
    /// already in memory counts without asking the loader, and so does a level chunk that is still
    /// loading. A blank ramp chunk key passes, since there is nothing to check.
    /// </summary>
    public bool IsLevelAvailableLocally(int levelIndex)
    {
        var reference = ReferenceFor(levelIndex);
        return (
                IsRampChunkLoaded(levelIndex)
                || NonBlank(reference.RampChunkKey).All(_resourceLoader.IsAssetAvailableLocally)
            )
            && reference.LevelChunks.TrueForAll(index =>
                _levelChunks.IsHeld(index)
                || _resourceLoader.IsAssetAvailableLocally(LxLevelChunk.GetLevelChunkName(index))
            );
    }

    public bool LevelHasBonusGoal(int levelIndex)
    {
        var (chunk, offset) = GetChunkIndexForLevel(levelIndex);
        var entry =
            _loadedRampChunks[chunk]?.Levels[offset]
            ?? throw new InvalidOperationException(
                $"Ramp chunk {chunk} must be loaded before calling {nameof(LevelHasBonusGoal)} for level {levelIndex}"
            );
        // An override decides alone, even when it has no goals: with an empty override the answer
        // is false although the entry counts 3.
        return OverrideFor(entry.Id)?.HasBonusGoal ?? entry.BonusGoalCount > 0;
    }

    /// <summary>
    /// Also false when the loaded chunk has fewer entries than its reference promised; an index
    /// outside the ramp still throws.
    /// </summary>
    public bool TryGetLevelDifficulty(int levelIndex, [NotNullWhen(true)] out LxLevelDifficulty? difficulty)
    {
        var (chunk, offset) = GetRampChunkForLevel(levelIndex);
        difficulty = chunk is null ? null : DifficultyOf(chunk.Levels[offset]);
        return difficulty is not null;
    }

    public async Task<LxLevelDifficulty> GetLevelDifficultyAsync(int levelIndex) =>
        DifficultyOf(await LoadEntryAsync(levelIndex));

    /// <summary>
    /// Takes a chunk index, not a level index. The result is stored only after a successful load,
    /// so a failed one leaves the chunk marked as not loaded.
    /// </summary>
    public async Task<LxRampChunk> LoadRampChunkAsync(int rampChunkIndex)
    {
        ThrowIfClearing();
        if (_loadedRampChunks[rampChunkIndex] is { } loaded)
            return loaded;

        var key = _chunkInfos[rampChunkIndex].RampChunkKey;
        if (!_rampChunks.TryGetValue(key, out var handler))
            handler = _rampChunks[key] = new LxAssetHandler<LxRampChunk>(_resourceLoader, key, _logger);
        return _loadedRampChunks[rampChunkIndex] =
            await handler.GetAsync()
            ?? throw new InvalidOperationException($"Ramp {Id} chunk {rampChunkIndex}:{key} failed to load");
    }

    public async Task LoadRampChunkForLevelAsync(int levelIndex)
    {
        // A chunk with a blank key cannot be fetched, so it is passed over instead of failing.
        if (!IsRampChunkLoaded(levelIndex) && !string.IsNullOrWhiteSpace(ReferenceFor(levelIndex).RampChunkKey))
            await LoadRampChunkAsync(GetChunkIndexForLevel(levelIndex).Chunk);
    }

    public async Task LoadAvailableRampChunksAsync(int levelIndex)
    {
        var (last, offset) = GetChunkIndexForLevel(levelIndex);
        // The second argument of Range is a count, so a last chunk of 3 gives chunks 1, 2 and 3.
        // They load together, and all must finish before the level's entry is read below.
        await Task.WhenAll(
            Enumerable
                .Range(1, last)
                .Where(chunk =>
                    _loadedRampChunks[chunk] is null
                    && _resourceLoader.IsAssetAvailableLocally(_chunkInfos[chunk].RampChunkKey)
                )
                .Select(LoadRampChunkAsync)
        );
        // Without the ramp chunk the global index is unknown, so no level chunk can be chosen.
        if (_loadedRampChunks[last] is { } loaded)
            await LoadLevelChunkAsync(
                _rampData.GetLevelChunkIndexForLevel(loaded.Levels[offset].GlobalIndex).ChunkIndex
            );
    }

    /// <summary>
    /// The level chunk is loaded even when the level loader then supplies the level; the chunk's
    /// own copy is used only if the loader returns null.
    /// </summary>
    public async Task<LxLevel> GetLevelAsync(int levelIndex, VtStopwatch? timer = null)
    {
        var entry = await LoadEntryAsync(levelIndex);
        var chunk = await LoadLevelChunkAsync(_rampData.GetLevelChunkIndexForLevel(entry.GlobalIndex).ChunkIndex);
        var level =
            (_levelLoader is null ? null : await _levelLoader.LoadAsync(entry.Id))
            ?? TakeLevel(chunk, entry, levelIndex);
        // Looked up by the id of the level obtained, which may have come from the level loader.
        if (OverrideFor(level.Id) is not { } levelInfo)
            return level;

        // The level may be shared with the cached chunk, so the rules are replaced on a clone. The
        // override object is assigned uncopied and stays shared with the ramp data.
        var copy = level.Clone();
        copy.LevelInfo = levelInfo;
        _logger.Log($"Level info override from ramp {Id} @ Idx:{levelIndex} - Id:{entry.Id} D:{levelInfo.Difficulty}");
        return copy;
    }

    /// <summary>
    /// The search loads ramp chunks in order until it finds the id, so a late or unknown id costs
    /// many loads.
    /// </summary>
    public async Task<LxLevel> GetLevelByIdAsync(string levelId) =>
        await FindLevelIndexByIdAsync(levelId) is >= 0 and var levelIndex
            ? await GetLevelAsync(levelIndex)
            : throw new InvalidOperationException($"Level with id '{levelId}' not found in ramp {Id}");

    /// <summary>-1 when the ramp has no such level. Loads every ramp chunk that it passes.</summary>
    public async Task<int> FindLevelIndexByIdAsync(string levelId)
    {
        for (var index = 0; index < _chunkInfos.Count; index++)
        {
            var chunk = await LoadRampChunkAsync(index);
            // The first match wins. Offset 5 in the second chunk, after a first chunk of 25, is
            // level 30.
            if (Array.FindIndex(chunk.Levels, entry => entry.Id == levelId) is >= 0 and var offset)
                return GetLevelIndexFromChunk(index, offset);
        }
        return -1;
    }

    /// <summary>
    /// Handlers are cleared before they are forgotten, since afterwards nothing here could reach
    /// them to release their assets.
    /// </summary>
    public void Clear()
    {
        ThrowIfClearing();
        Handlers.ForEach(handler => handler.Clear());
        ForgetHandlers();
    }

    public async Task ClearAsync()
    {
        ThrowIfClearing();
        // Set before the first await, because other calls can run on the main thread between
        // awaits and would otherwise start loads in the middle of the clear.
        _clearInProgress = true;
        try
        {
            foreach (var handler in Handlers)
                await handler.ClearAsync();
            ForgetHandlers();
        }
        finally
        {
            // Reset even when a handler throws, or the ramp would refuse all later loads and
            // clears.
            _clearInProgress = false;
        }
    }

    private static IEnumerable<string> NonBlank(params string?[] keys) =>
        keys.OfType<string>().Where(key => !string.IsNullOrWhiteSpace(key));

    /// <summary>
    /// The only place that extends the three lists, which keeps their indexes aligned. The first
    /// total starts from 0, the default for an empty list.
    /// </summary>
    private void AddChunk(LxRampChunkReference reference, LxRampChunk? loaded)
    {
        _chunkInfos.Add(reference);
        _loadedRampChunks.Add(loaded);
        _cumulativeCounts.Add(_cumulativeCounts.LastOrDefault() + reference.LevelCount);
    }

    /// <summary>
    /// The range check uses the ramp data's total, whereas the search uses the summed chunk counts.
    /// If the total is larger, the surplus levels land in the last chunk with an offset past its
    /// end.
    /// </summary>
    private (int Chunk, int Offset) GetChunkIndexForLevel(int levelIndex)
    {
        if (levelIndex < 0 || levelIndex >= NumLevels)
            throw new ArgumentOutOfRangeException($"Ramp id: {Id} - {nameof(levelIndex)} == {levelIndex}");

        var (low, high) = (0, _cumulativeCounts.Count - 1);
        // Finds the first running total greater than the index. With totals 25, 125 and 225, level
        // 130 rejects 125 and ends at chunk 2, offset 5; level 25 ends at chunk 1, offset 0.
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = _cumulativeCounts[middle] > levelIndex ? (low, middle) : (middle + 1, high);
        }
        return (low, levelIndex - GetLevelIndexFromChunk(low, 0));
    }

    /// <summary>
    /// The total before a chunk is its first level's index; the first chunk has none before it.
    /// </summary>
    private int GetLevelIndexFromChunk(int chunkIndex, int offset) =>
        chunkIndex <= 0 ? offset : _cumulativeCounts[chunkIndex - 1] + offset;

    /// <summary>
    /// A null chunk means not loaded, or too short for the offset; the offset is usable only with a
    /// chunk.
    /// </summary>
    private (LxRampChunk? Chunk, int Offset) GetRampChunkForLevel(int levelIndex)
    {
        var (index, offset) = GetChunkIndexForLevel(levelIndex);
        var chunk = _loadedRampChunks[index];
        if (chunk is null || offset < chunk.Levels.Length)
            return (chunk, offset);

        _logger.LogError($"Level offset out of range {offset} for ramp chunk {NameOfChunk(index)}");
        return (null, -1);
    }

    private LxRampChunkReference ReferenceFor(int levelIndex) => _chunkInfos[GetChunkIndexForLevel(levelIndex).Chunk];

    private string NameOfChunk(int chunkIndex) => NonBlank(_chunkInfos[chunkIndex].RampChunkKey).FirstOrDefault(Id);

    private LxLevelInfo? OverrideFor(string levelId) => _rampData.LevelOverrides.GetValueOrDefault(levelId);

    /// <summary>
    /// The same precedence serves both difficulty queries, so they agree for a loaded level.
    /// </summary>
    private LxLevelDifficulty DifficultyOf(LxRampLevelInfo entry) =>
        OverrideFor(entry.Id)?.Difficulty ?? entry.Difficulty;

    private async Task<LxRampLevelInfo> LoadEntryAsync(int levelIndex)
    {
        var (chunk, offset) = GetChunkIndexForLevel(levelIndex);
        return (await LoadRampChunkAsync(chunk)).Levels[offset];
    }

    private async Task<LxLevelChunk> LoadLevelChunkAsync(int chunkIndex)
    {
        ThrowIfClearing();
        return await _levelChunks.GetAsync(chunkIndex)
            ?? throw new InvalidOperationException($"Level chunk {chunkIndex} failed to load for ramp {Id}");
    }

    /// <summary>
    /// Call it after the level chunk has been awaited; it picks by position from the global index
    /// and does not compare ids.
    /// </summary>
    private LxLevel TakeLevel(LxLevelChunk chunk, LxRampLevelInfo entry, int levelIndex)
    {
        var (rampChunk, rampOffset) = GetChunkIndexForLevel(levelIndex);
        var (levelChunk, levelOffset) = _rampData.GetLevelChunkIndexForLevel(entry.GlobalIndex);
        // Gives null past the end, so a short chunk is logged and then reported by the exception
        // below.
        var level = chunk.Levels.ElementAtOrDefault(levelOffset);
        _logger.Log(
            $"Loaded level from ramp {Id} @ Idx:{levelIndex} - Id:{entry.Id} D:{entry.Difficulty} - "
                + $"Rmp-Id:{NameOfChunk(rampChunk)} Chk:{rampChunk} Off:{rampOffset} - "
                + $"Lvl-GIdx:{entry.GlobalIndex} Chk:{levelChunk} Off:{levelOffset}"
        );

        // Another request may have evicted the chunk while this one waited for it.
        return _levelChunks.IsHeld(levelChunk) && level is not null
            ? level
            : throw new InvalidOperationException($"Failed to load level at index {levelIndex} for ramp {Id}");
    }

    private void ForgetHandlers()
    {
        _levelChunks.Forget();
        _rampChunks.Clear();
    }

    /// <summary>
    /// Called before any handler is requested or cleared, so no work starts on handlers that are
    /// about to be forgotten.
    /// </summary>
    private void ThrowIfClearing()
    {
        if (_clearInProgress)
            throw new InvalidOperationException("Clearing in progress");
    }
}
