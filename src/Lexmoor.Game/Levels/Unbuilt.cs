/*
 * Provides ramps, content services and asset holders whose answers are fixed and whose tasks are
 * already complete. Constructors accept their dependencies without keeping them, so the objects
 * share no state. Scene creation yields a bundled scene for the key, while asking for an asset
 * handle throws.
 */
namespace LexmoorSolitaire;

/// <summary>Holds the ramps.</summary>
public sealed class LxRampManager
{
    public LxRampManager(
        LxTutorialManager tutorials,
        IResourceLoader loader,
        LxConfigManager configs,
        ILxCheatLogic cheats,
        LxRampCatalogProvider catalog
    ) { }

    /// <summary>
    /// Builds a new ramp on each call, so two results are never the same object and nothing set on
    /// one shows on the next.
    /// </summary>
    public LxRamp GetMainPathRamp() => new();

    public LxRampHandler GetActiveRampHandler(bool isMastery) => new();

    public Task InitializeAsync() => Task.CompletedTask;

    public Task TrySwitchRampAsync() => Task.CompletedTask;
}

/// <summary>Loads one ramp.</summary>
public sealed class LxRampHandler
{
    public LxRamp Get() => new();

    /// <summary>
    /// Completes before it returns, so awaiting it does not yield; the ramp comes from Get and is
    /// new each time.
    /// </summary>
    public Task<LxRamp> GetAsync() => Task.FromResult(Get());
}

/// <summary>Lists the ramps.</summary>
public sealed class LxRampCatalogProvider;

/// <summary>An ordered run of levels.</summary>
public sealed class LxRamp
{
    /// <summary>
    /// With a count of 1, index 0 is the only level in range, yet the methods below accept an index
    /// without checking it.
    /// </summary>
    public int NumLevels => 1;

    public bool LevelHasBonusGoal(int levelIndex) => false;

    public bool IsLevelAvailableLocally(int levelIndex) => true;

    /// <summary>
    /// Null for every index, so callers must cope with a level that has no difficulty.
    /// </summary>
    public LxLevelDifficulty? GetLevelDifficulty(int levelIndex) => null;

    public Task LoadAvailableRampChunksAsync(int levelIndex) => Task.CompletedTask;

    public Task<LxLevel> GetLevelAsync(int levelIndex) => Task.FromResult(new LxLevel());

    /// <summary>
    /// Created once for each ramp, so it lasts only as long as the ramp that holds it.
    /// </summary>
    public LxRampUnlocks Unlocks { get; } = new();
}

/// <summary>Loads assets by key.</summary>
public interface IResourceLoader
{
    VtScene CreateScene(string key);
}

/// <summary>Downloads and loads content.</summary>
public sealed class LxAddressablesService : IResourceLoader
{
    public LxAddressablesService(VtApplicationListener listener, LxInternetConnectivityService connectivity) { }

    public VtScene CreateScene(string key) => new VtBundledScene(key);

    public void Update() { }
}

/// <summary>Holds groups of assets.</summary>
public sealed class LxAddressableManager
{
    public LxAddressableManager(IResourceLoader loader) { }

    public LxCardBacksAssets CardBacksAssets { get; } = new();
    public LxLocationAssets LocationAssets { get; } = new();
    public LxPortraitsAssets PortraitsAssets { get; } = new();
    public LxCollectionThemeAssets CollectionThemeAssets { get; } = new();
    public void InitLocationAssets(LxLocationListConfig config) { }
    public void InitCollectionThemes(LxCollectionsConfig config) { }
    public void InitPortraitAssets() { }
    public void InitCardBacksAssets() { }
}

/// <summary>Downloads levels ahead of the player.</summary>
public interface ILxContentService
{
    /// <summary>
    /// The interface supplies the bodies of both methods, so they are reached through a variable of
    /// type ILxContentService and not through LxContentService itself.
    /// </summary>
    Task WaitForReady() => Task.CompletedTask;
    void TriggerContentDownload(int levelIndex) { }
}

/// <summary>Downloads levels ahead of the player.</summary>
public sealed class LxContentService : ILxContentService
{
    public LxContentService(LxAddressablesService addressables, LxRampManager ramps) { }
}

/// <summary>Watches the free disk space.</summary>
public sealed class LxStorageManager
{
    public LxStorageManager(LxConfigManager configs) { }
    public bool IsStorageSpaceLow() => false;
}

/// <summary>An asset that can be loaded and let go.</summary>
public interface IResourceHandle<T>
{
    T? Asset { get; }

    Task<T> LoadAssetAsync();
    void Release();
}

/// <summary>Makes handles for assets.</summary>
public static class LxContentServiceHelper
{
    /// <summary>
    /// Throws at the call itself and not through a task, so a caller that wants to catch it must
    /// guard the creation of the handle as well as its load.
    /// </summary>
    public static IResourceHandle<Blueprint> CreateResourceHandle(
        this ILxContentService content,
        VtAddressableRef<Node> reference
    ) => throw new FileNotFoundException();

    public static IResourceHandle<Sprite> CreateResourceHandle(
        this ILxContentService content,
        VtAddressableRef<Sprite> reference
    ) => throw new FileNotFoundException();
}

/// <summary>Builds a node.</summary>
public sealed class Blueprint;

/// <summary>The pictures of the locations.</summary>
public sealed class LxLocationAssets { public LxLocationAssets LocationBlueprintHandle => this; public Task LoadAssetAsync() => Task.CompletedTask; }
