using System.Runtime.ExceptionServices;

namespace LexmoorSolitaire;

/// <summary>The one place through which the game reads its configuration. Main thread only.</summary>
public sealed partial class LxConfigManager : ILxLetterInfoConfig
{
    public static VtFile GraphemeMapFile => Shipped("Config/GraphemeMap-en-US.json");
    public static VtFile CommonWordsFile => Shipped("Config/common.dict");
    public static VtFile HumanOnlyWordsFile => Shipped("Config/human.dict");
    public static VtFile BoardResolutionWordsFile => Shipped("Config/board_reso_common.dict");
    public static VtFile AiRestrictedWordsFile => Shipped("Config/ai_restricted.dict");
    public static VtFile GhostLeaguePathJson => Shipped("leagues_ghost_data.json");
    public static VtFile BonusGoalsConfigFile => VtMotorFolders.Resources.AddFile("bonus_goals");
    public static VtFile ProfanityLocalConfigFile => VtMotorFolders.Resources.AddFile("profanity");

    private static readonly VtLogger Logger = new(nameof(LxConfigManager));

    private readonly LxConfigHandler<LxForcedUpdateConfig> _globalActiveForceUpdate = new(
        LxForcedUpdateConfig.FileRef.GlobalActiveFile,
        Logger
    );
    private readonly LxConfigHandler<LxForcedUpdateConfig> _localForceUpdate = new(
        LxForcedUpdateConfig.FileRef.LocalFile,
        Logger
    );
    private readonly OrderedDictionary<Type, ILxConfigHandler> _configHandlers = [];
    private readonly List<(Type Record, Func<VtStopwatch, Task> Start)> _preloads = [];
    private LxAppConfig? _app;
    private LxPrototypeConfig? _prototype;

    /// <summary>Builds the handlers and reads nothing.</summary>
    public LxConfigManager()
    {
        Add(WordList);
        Add(new LxNakamaConfigHandler());
        Add(new LxConfigHandler<LxBonusGoalsConfig>(BonusGoalsConfigFile, Logger));
        Add(new LxConfigHandler<LocalProfanityConfig>(ProfanityLocalConfigFile, Logger));
        Add(new LxConfigHandler<LxLeagueGeneratedNamesConfig>(LxLeagueGeneratedNamesConfig.FileRef, Logger));
        Add(new LxGhostPlayersConfigHandler(GhostLeaguePathJson));
        foreach (var document in LxConfigCatalogue.Layered)
            document.AddTo(this, Logger);

        var handlers = InOrder(_configHandlers, handler => handler.Key, HandlerOrder).ToList();
        _configHandlers.Clear();
        foreach (var (record, handler) in handlers)
            _configHandlers.Add(record, handler);
    }

    /// <summary>The word lists are large, so every manager shares them.</summary>
    public static LxWordListHandler WordList { get; } =
        new(GraphemeMapFile, CommonWordsFile, HumanOnlyWordsFile, BoardResolutionWordsFile, AiRestrictedWordsFile);

    /// <summary>
    /// Lets go of the shared word lists, so that the next reader loads them afresh: for tools that rebuild the lists
    /// while running. The game itself keeps them for the whole run.
    /// </summary>
    public static void ClearWordListsEditorOnly() => WordList.Clear();

    public LxAppConfig App => _app ?? throw NotInitialized();

    public LxPrototypeConfig Prototype => _prototype ?? throw NotInitialized();

    /// <summary>A promoted remote copy replaces the shipped document whole.</summary>
    public LxForcedUpdateConfig ForcedUpdate =>
        (LxForcedUpdateConfig.FileRef.GlobalActiveFile.Exists() ? _globalActiveForceUpdate : _localForceUpdate).Get();

    public LxLeagueGhostLeagueConfig LeagueGhostsConfig => Get<LxLeagueGhostLeagueConfig>();

    /// <summary>A ready manager for tools and tests: it needs no frame loop, and each document loads on first use.</summary>
    public static LxConfigManager Load() => new() { _app = LxAppConfig.Load(), _prototype = LxPrototypeConfig.Load() };

    public async Task TryInitializeAsync()
    {
        using var timer = new VtStopwatch("configManager", "loadGroup");
        using var subtask = timer.Subtask("app_config");
        _app = await LxAppConfig.CreateInstanceAsync();
    }

    /// <summary>
    /// Loads most documents side by side on pool threads. The new prototype config serves at once, filling as it
    /// loads; when it fails to load, the previous one comes back.
    /// </summary>
    public async Task PreloadConfigs(VtStopwatch? timer = null)
    {
        var (previous, prototype) = (_prototype, new LxPrototypeConfig());
        _prototype = prototype;
        using var preloadTimer = timer?.Subtask("PreloadConfigs") ?? new VtStopwatch("PreloadConfigs", "main");

        Task? prototypeLoad = null;
        Task InitPrototype(VtStopwatch group)
        {
            var load = prototype.Init(group);
            prototypeLoad = load;
            return load;
        }

        try
        {
            Task[] loads;
            using (preloadTimer.Subtask("initialize preload"))
            {
                (Type Record, Func<VtStopwatch, Task> Start) prototypeStart = (
                    typeof(LxPrototypeConfig),
                    InitPrototype
                );
                var starts = InOrder(_preloads.Append(prototypeStart), preload => preload.Record, PreloadOrder);
                loads = [.. starts.Select(preload => preload.Start(preloadTimer))];
            }
            // Stopped only when every load succeeded: a failed preload is not timed as a finished step.
            var awaitPreload = preloadTimer.Subtask("await preload");
            try
            {
                await Task.WhenAll(loads);
            }
            catch when (loads.FirstOrDefault(load => load.IsFaulted) is { Exception.InnerException: { } first })
            {
                // Of several failures, the one of the load that started first is reported.
                ExceptionDispatchInfo.Throw(first);
            }
            awaitPreload.Stop();
        }
        catch when (prototypeLoad is null or { IsFaulted: true } && previous is not null && _prototype == prototype)
        {
            // A half-read record would fail every letter lookup for the rest of the run.
            _prototype = previous;
            throw;
        }
    }

    /// <summary>Forgets every document, so that newly promoted layers take effect. Refuses while a load runs.</summary>
    public void ClearCache()
    {
        _globalActiveForceUpdate.Clear();
        _localForceUpdate.Clear();
        foreach (var handler in _configHandlers.Values)
            handler.Clear();
    }

    public LxLetterTileInfo? GetLetterTileInfo(string letter) =>
        LxGraphemeMap.IsUnsetLetter(letter) ? null : Prototype.TileLookup[letter];

    public T Get<T>() => Handler<T>().Get();

    public Task<T> GetAsync<T>(VtStopwatch? timerGroup = null) => Handler<T>().GetAsync(timerGroup);

    internal void Add<T>(ILxConfigHandler<T> handler, bool preload = true)
    {
        _configHandlers.Add(typeof(T), handler);
        if (preload)
            _preloads.Add((typeof(T), handler.GetAsync));
    }

    private ILxConfigHandler<T> Handler<T>() => (ILxConfigHandler<T>)_configHandlers[typeof(T)];

    private static VtFile Shipped(string path) => VtMotorFolders.StreamingAssets.AddFile(path);

    private static InvalidOperationException NotInitialized() => new("LxConfigManager not initialized");
}
