/*
 * Fetches the ramp asset, then the puzzle and home tutorials it names, and builds an LxRamp from
 * the three. The base class calls AsyncGetImpl to load and the two clear methods to let go.
 * Tutorial handlers come from the registry, which hands the same one to each ramp that names the
 * same document.
 */
namespace LexmoorSolitaire;

/// <summary>Loads one ramp with its two tutorial documents, and keeps it. <c>Get</c> works only once it has loaded.</summary>
public sealed class LxRampHandler(
    LxRampRegistry rampRegistry,
    IResourceLoader resourceLoader,
    string rampAssetKey,
    VtLogger parentLogger,
    string? timerName = null,
    ILxLevelLoader? levelLoader = null
) : LxConfigHandlerCacheBase<ILxRamp>(parentLogger)
{
    private const string TimerGroup = "RampLoad";

    private LxTutorialHandler[] _tutorialHandlers = [];

    public string RampId => rampAssetKey;

    protected override ILxRamp SyncGetImpl() =>
        throw new NotSupportedException($"The ramp {RampId} has not been loaded yet.");

    protected override string GetTimerName() => timerName ?? nameof(LxRampHandler);

    protected override async Task<ILxRamp> AsyncGetImpl(VtStopwatch? timerGroup)
    {
        // Without a caller's stopwatch the load is timed under one of its own.
        using var timer = timerGroup?.Subtask(TimerGroup) ?? new VtStopwatch(TimerGroup, "main");

        LxRampData data;
        using (timer.Subtask($"ramp asset {RampId}"))
            data = await resourceLoader.CreateResourceHandle<LxRampData>(RampId).LoadAssetAsync();

        LxTutorialConfig[] tutorials;
        using (timer.Subtask("tutorial load"))
        {
            // The order counts: results are passed to LxRamp by position, puzzle first and home
            // second. A ramp has to name both, as GetTutorialHandler throws on a null or empty
            // key.
            _tutorialHandlers =
            [
                rampRegistry.GetTutorialHandler(data.PuzzleTutorialAssetKey),
                rampRegistry.GetTutorialHandler(data.HomeTutorialAssetKey),
            ];
            tutorials = await Task.WhenAll(_tutorialHandlers.Select(handler => handler.GetAsync(timerGroup)));
        }

        using (timer.Subtask("tutorial init"))
        {
            // Runs after both loads have ended, and a missing config stops the load before a ramp
            // is built.
            foreach (var tutorial in tutorials)
                (tutorial ?? throw new InvalidOperationException("Failed to load one of the tutorial configs")).Init();
        }
        return new LxRamp(resourceLoader, data, tutorials[0], tutorials[1], Logger, levelLoader);
    }

    protected override void ClearImpl(ILxRamp? cache)
    {
        if (cache is null)
            return;
        ClearTutorials();
        cache.Clear();
    }

    /// <summary>
    /// The tutorials are cleared at once; the returned task covers the ramp's own clearing.
    /// </summary>
    protected override Task ClearAsyncImpl(ILxRamp? cache)
    {
        if (cache is null)
            return Task.CompletedTask;
        ClearTutorials();
        return cache.ClearAsync();
    }

    // A document that is loading is wanted by another ramp, which shares its handler.
    private void ClearTutorials()
    {
        foreach (var handler in _tutorialHandlers.Where(handler => !handler.IsAsyncOperationRunning))
            handler.Clear();
    }
}
