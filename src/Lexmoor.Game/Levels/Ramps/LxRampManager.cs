/*
 * Chooses a main path ramp and a mastery ramp from the cheat override, the ramp options and the
 * built-in ramps, taking a new choice only when its minimal assets are on the device.
 * InitializeAsync must run first; TrySwitchRampAsync can then be called again to take up changed
 * options or finished downloads. Each switch also rebuilds the download queue, which GetAssetKeys
 * turns into the asset keys still wanted. Handlers come from the registry, one for each id, so
 * they can be compared by reference.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the player on the most wanted ramp that is on the device, and lists those that are still to be fetched.</summary>
public sealed class LxRampManager(
    LxTutorialManager tutorialManager,
    IResourceLoader resourceLoader,
    LxConfigManager configs,
    ILxCheatLogic cheatLogic,
    IRampCatalogProvider catalogProvider,
    ILxLevelLoader? levelLoader = null
) : ILxRampManager
{
    public const string MainRampAssetKey = "level_ramp";
    public const string LocalRampAssetKey = MainRampAssetKey + "_local";
    public const string MasteryRampAssetKey = "Mastery Level Ramp";
    public const string ReplayLayoutsRampAssetKey = "replay_layouts";

    private static readonly VtLogger Logger = new(nameof(LxRampManager));

    /// <summary>
    /// Ids of the ramps found missing by the latest switch; an id can appear twice if two options
    /// name the same ramp.
    /// </summary>
    private readonly List<string> _downloadQueue = [];
    /// <summary>
    /// The first three slots hold ramps named by the cheat or the options, on the device or not.
    /// The last two hold the ramps in play.
    /// </summary>
    private LxRampHandler? _cheatRampHandler;
    private LxRampHandler? _altRampHandler;
    private LxRampHandler? _altMasteryRampHandler;
    private LxRampHandler? _mainPathRampHandler;
    private LxRampHandler? _masteryRampHandler;

    public static IReadOnlyList<string> BuiltInRamps { get; } =
    [MainRampAssetKey, LocalRampAssetKey, MasteryRampAssetKey, ReplayLayoutsRampAssetKey];

    public LxRampRegistry Registry { get; } = new(resourceLoader, catalogProvider, levelLoader);

    private LxRampHandler MainRampHandler => BuiltIn(MainRampAssetKey, "Main");
    private LxRampHandler LocalRampHandler => BuiltIn(LocalRampAssetKey, "Local main");
    private LxRampHandler DefaultMasteryRampHandler => BuiltIn(MasteryRampAssetKey, "Mastery");
    private LxRampHandler ReplayLayoutsRampHandler => BuiltIn(ReplayLayoutsRampAssetKey, "Replay layouts");

    public async Task InitializeAsync()
    {
        using var timer = new VtStopwatch("LxRampManager.InitializeAsync", "Initialize Ramp Manager");
        await resourceLoader.WaitForReady();
        // The catalogs must be in before the switch below, because the registry checks the keys
        // named by options against them.
        await Task.WhenAll(catalogProvider.LoadCatalogsAsync(resourceLoader), configs.GetRampOptionsConfigAsync());

        // Has to come before the first use of a built-in handler: the registry would otherwise
        // look for its key in the catalogs alone, and BuiltIn throws when it is not found.
        Registry.SetBuiltInRamps(BuiltInRamps);
        _masteryRampHandler = DefaultMasteryRampHandler;
        await TrySwitchRampAsync();
        await PreloadReplayLayoutsAsync();
    }

    public async Task TrySwitchRampAsync()
    {
        // The main path goes first because its method empties the download queue; in the other
        // order a queued mastery ramp would be lost.
        var mainPath = await GetRampHandlerForMainPath();
        if (mainPath != _mainPathRampHandler)
        {
            Logger.Log($"Setting main path ramp to {mainPath.RampId}");
            // The field changes only after the ramp has loaded, so a failed load leaves the
            // previous choice in place and the next call tries again.
            tutorialManager.InitializeRuntimeConditions(await mainPath.GetAsync());
            _mainPathRampHandler = mainPath;
            // The local ramp is only the fallback, so its content is released once another ramp
            // has taken over.
            if (mainPath != LocalRampHandler)
                await LocalRampHandler.ClearAsync();
        }

        var mastery = await GetRampHandlerForMasteryPath();
        if (mastery != _masteryRampHandler)
        {
            Logger.Log($"Setting mastery ramp to {mastery.RampId}");
            await mastery.GetAsync();
            _masteryRampHandler = mastery;
        }
    }

    /// <summary>
    /// GetReplayLayoutsRamp depends on this load, since a handler's Get throws before its ramp is
    /// there.
    /// </summary>
    public Task PreloadReplayLayoutsAsync() => ReplayLayoutsRampHandler.GetAsync();

    public LxRampHandler? GetActiveRampHandler(bool isMastery) =>
        isMastery ? _masteryRampHandler : _mainPathRampHandler;

    /// <summary>The active handler, for callers that run once the manager has been initialised.</summary>
    public LxRampHandler RequireActiveRampHandler(bool isMastery) =>
        GetActiveRampHandler(isMastery) ?? throw new InvalidOperationException("The ramp manager is not initialised.");

    public ILxRamp GetMainPathRamp() => RequireActiveRampHandler(isMastery: false).Get();

    public ILxRamp GetMasteryRamp() => RequireActiveRampHandler(isMastery: true).Get();

    public ILxRamp GetReplayLayoutsRamp() => ReplayLayoutsRampHandler.Get();

    /// <summary>
    /// Lists queued ramps first, then what the active ramp needs for the level, then what the
    /// replay layouts need for their last level. Keys are not deduplicated.
    /// </summary>
    public List<string> GetAssetKeys(bool isMastery, int levelIndex) =>
        [
            .. _downloadQueue.SelectMany(catalogProvider.GetMinimalAssetKeysForRamp),
            .. MissingKeys(GetActiveRampHandler(isMastery), levelIndex),
            .. MissingKeys(ReplayLayoutsRampHandler, -1),
        ];

    private async Task<LxRampHandler> GetRampHandlerForMainPath()
    {
        var options = await configs.GetRampOptionsConfigAsync();
        _downloadQueue.Clear();
        // Replace has already filled the slot when RetireIfUnused compares, so an unchanged key
        // yields the same handler and it is kept.
        await RetireIfUnused(Replace(ref _cheatRampHandler, cheatLogic.LevelRampOverride));
        await RetireIfUnused(Replace(ref _altRampHandler, options.MainRampKey));

        // All are checked, so that the missing ones below the chosen one are queued too.
        LxRampHandler?[] byPriority = [_cheatRampHandler, _altRampHandler, MainRampHandler, LocalRampHandler];
        // ToList forces the check on each candidate, where FirstOrDefault alone would stop at the
        // first hit. With the cheat and main ramps missing and the alternative present, the
        // alternative is chosen and the other two are queued.
        var onDevice = byPriority
            .OfType<LxRampHandler>()
            .Where(handler => IsOnDeviceElseQueue(handler, "ramp"))
            .ToList();
        return onDevice.FirstOrDefault()
            ?? throw new NullReferenceException($"Null Reference; Type: {typeof(LxRampHandler)}");
    }

    private async Task<LxRampHandler> GetRampHandlerForMasteryPath()
    {
        var options = await configs.GetRampOptionsConfigAsync();
        await RetireIfUnused(Replace(ref _altMasteryRampHandler, options.MasteryRampKey));
        // Without a newer alternative on the device, the one last switched in stays.
        return _altMasteryRampHandler is { } alternative && IsOnDeviceElseQueue(alternative, "mastery ramp")
            ? alternative
            : _masteryRampHandler ?? DefaultMasteryRampHandler;
    }

    /// <summary>Points a slot at the ramp of a key, or at none, and returns what it held.</summary>
    private LxRampHandler? Replace(ref LxRampHandler? slot, string? rampKey)
    {
        var old = slot;
        // A key the registry rejects also leaves the slot empty, so the choice falls through to
        // the next candidate.
        slot = string.IsNullOrEmpty(rampKey) ? null : Registry.GetOrCreateRampHandler(rampKey);
        return old;
    }

    // An option may name a built-in ramp, or the same ramp as another option; such a handler is still needed.
    private async Task RetireIfUnused(LxRampHandler? handler)
    {
        if (
            handler is null
            || BuiltInRamps.Contains(handler.RampId)
            || handler == _cheatRampHandler
            || handler == _altRampHandler
            || handler == _altMasteryRampHandler
        )
            return;
        // Once removed, a later request for the same key builds a new handler.
        await handler.ClearAsync();
        Registry.RemoveHandler(handler);
    }

    private bool IsOnDevice(LxRampHandler handler) =>
        resourceLoader.AreAssetsAvailableLocally(catalogProvider.GetMinimalAssetKeysForRamp(handler.RampId));

    private bool IsOnDeviceElseQueue(LxRampHandler handler, string kind)
    {
        if (IsOnDevice(handler))
            return true;
        Logger.Log($"Assets (minimal) for {kind} {handler.RampId} not yet downloaded, adding to queue");
        _downloadQueue.Add(handler.RampId);
        return false;
    }

    /// <summary>A negative index stands for the ramp's last level.</summary>
    private List<string> MissingKeys(LxRampHandler? handler, int levelIndex)
    {
        if (handler is null)
            return [];
        if (!IsOnDevice(handler))
            return catalogProvider.GetMinimalAssetKeysForRamp(handler.RampId);
        // Level keys can be read only from a loaded ramp, so one that is on the device but not
        // loaded adds nothing.
        if (!handler.TryGetCached(out var ramp))
            return [];

        // The progression also asks about levels past the end of a short ramp, such as the local one.
        var keys = ramp.GetAssetsKeysForLevel(
            levelIndex < 0 ? ramp.NumLevels - 1 : Math.Min(levelIndex, ramp.NumLevels - 1)
        );
        // With 40 levels, index 55 and index -1 both ask for level index 39. If any of its keys is
        // missing, the whole set is returned, including those already present.
        return resourceLoader.AreAssetsAvailableLocally(keys) ? [] : keys;
    }

    /// <summary>
    /// Looked up on each access; the registry returns the stored handler, so comparisons with the
    /// fields hold.
    /// </summary>
    private LxRampHandler BuiltIn(string key, string kind) =>
        Registry.GetOrCreateRampHandler(key) ?? throw new NullReferenceException($"{kind} ramp asset {key} not found");
}
