namespace LexmoorSolitaire;

/// <summary>Holds the groups of art that several screens share, so that each is made once and released in one place.</summary>
public sealed class LxAddressableManager(LxApp app, IResourceLoader resourceLoader)
{
    private static readonly VtLogger Logger = new(nameof(LxAddressableManager));

    private IResourceHandle<Blueprint>? _homeBackgroundAsset;
    private IResourceHandle<Blueprint>? _puzzleBackgroundAsset;
    private IResourceHandle<Blueprint>? _dailyChallengesPuzzleHandle;
    private LxLocationAssets? _locationAssets;
    private LxCollectionThemeAssets? _collectionThemeAssets;
    private LxPortraitsAssets? _portraitsAssets;
    private LxCardBacksAssets? _cardBacksAssets;
    private Task? _cosmetics;

    public LxLocationAssets LocationAssets =>
        _locationAssets ?? throw NotInitialized("Location", nameof(InitLocationAssets));
    public LxCollectionThemeAssets CollectionThemeAssets =>
        _collectionThemeAssets ?? throw NotInitialized("Collection Theme", nameof(InitCollectionThemes));
    public LxPortraitsAssets PortraitsAssets =>
        _portraitsAssets ?? throw NotInitialized("Portraits", nameof(InitPortraitAssets));
    public LxCardBacksAssets CardBacksAssets =>
        _cardBacksAssets ?? throw NotInitialized("Card Backs", nameof(InitCardBacksAssets));

    private LxApp App => app;

    /// <summary>The handles, which the caller loads, stay the same for as long as the player's place does.</summary>
    public async Task<(IResourceHandle<Blueprint> Home, IResourceHandle<Blueprint> Puzzle)> GetScreenBackgrounds()
    {
        var isMastery = App.MasteryLevels.IsRunning;
        var locations = await App.Configs.GetLocationListAsync();
        var mastery = App.Configs.GetMasteryLevelsConfig().BackgroundBlueprint;
        var mainPath = App.PlayerData.MainPath;
        var playsLocation = !isMastery || App.GlobalLogic.MainPathMode == LxMainPathMode.ReplayFomLocations;

        var home = Keep(
            ref _homeBackgroundAsset,
            isMastery ? mastery : BackgroundAt(mainPath.HighestLocationIntroSeenLevelIndex),
            "home"
        );
        var puzzle = Keep(
            ref _puzzleBackgroundAsset,
            playsLocation ? BackgroundAt(mainPath.ActiveLevelIndex) : mastery,
            "puzzle"
        );
        Logger.Log($"returning home background: {home.AssetKey}, puzzle background: {puzzle.AssetKey}");
        return (home, puzzle);

        // A player who has finished the last level stands one past it, and stays in the last location.
        VtAddressableRef<Blueprint> BackgroundAt(int levelIndex) =>
            locations.GetConfigForLevelIndex(Math.Min(levelIndex, locations.EocLevelIndex)).BackgroundBlueprint;
    }

    /// <summary>This month's poster, and whether it is another than that of the last call.</summary>
    public async Task<(Blueprint Puzzle, bool IsNewlyLoaded)> LoadDailyChallengesPuzzle() =>
        await LoadDailyChallengesPuzzle(App.PlayerData.DailyChallengesController.GetPuzzleHandle());

    public async Task<(Blueprint Puzzle, bool IsNewlyLoaded)> LoadDailyChallengesPuzzle(
        VtAddressableRef<Blueprint> reference
    )
    {
        if (_dailyChallengesPuzzleHandle is { } held && held.AssetKey == reference.Key)
            return (await held.LoadAssetAsync(), false);

        _dailyChallengesPuzzleHandle?.Release();
        var handle = _dailyChallengesPuzzleHandle = resourceLoader.CreateResourceHandle(reference);
        try
        {
            return (await handle.LoadAssetAsync(), true);
        }
        catch when (handle == _dailyChallengesPuzzleHandle)
        {
            handle.Release();
            _dailyChallengesPuzzleHandle = null;
            throw;
        }
    }

    public Blueprint? GetCurrentLoadedDailyChallengesPuzzle() => _dailyChallengesPuzzleHandle?.Asset;

    public void InitLocationAssets(LxLocationListConfig config) =>
        _locationAssets ??= new LxLocationAssets(
            [.. config.Locations.Select(location => resourceLoader.CreateResourceHandle(location.LocationSprite))],
            resourceLoader.CreateResourceHandle(config.BaseBlueprint)
        );

    public void ReleaseLocationAssets()
    {
        if (_locationAssets is null)
            return;
        foreach (var sprite in _locationAssets.LocationSpriteHandles)
            sprite.Release();
        _locationAssets.LocationBlueprintHandle.Release();
        _locationAssets = null;
    }

    public void InitCollectionThemes(LxCollectionsConfig config)
    {
        var themed = config.Collections.Values.Where(collection =>
            collection.CollectionType != CollectionType.CardBacks
        );
        // The group it replaces is left as it is: a screen may still be drawing from it, or waiting for its load.
        _collectionThemeAssets = new LxCollectionThemeAssets(
            Logger,
            [
                .. themed.Select(collection =>
                    resourceLoader.CreateResourceHandle<LxCollectionsThemeConfig>(collection.ThemeBlueprint.Key)
                ),
            ]
        );
    }

    /// <summary>The theme of a collection event's cards, once home has loaded the themes; none before.</summary>
    public LxCollectionsThemeConfig? FindCollectionTheme(string assetKey) => _collectionThemeAssets?.GetTheme(assetKey);

    public void InitPortraitAssets() => _portraitsAssets = new LxPortraitsAssets(Logger, resourceLoader);

    public void InitCardBacksAssets() => _cardBacksAssets = new LxCardBacksAssets(Logger, resourceLoader);

    /// <summary>
    /// Loads the portraits and card backs that the catalogues name and that are not held yet, into the holders made
    /// by the last init, or new ones when there are none. A load asked for while another runs starts once that one has
    /// ended, and then finds held what it read.
    /// </summary>
    public Task LoadCosmetics(LxConfigManager configs) => _cosmetics = LoadCosmeticsAfter(_cosmetics, configs);

    private async Task LoadCosmeticsAfter(Task? running, LxConfigManager configs)
    {
        // Its own caller hears how it ended; what it failed to load, this load tries again.
        if (running is { IsCompleted: false })
            await running.ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
            );
        var portraits = _portraitsAssets ??= new LxPortraitsAssets(Logger, resourceLoader);
        var cardBacks = _cardBacksAssets ??= new LxCardBacksAssets(Logger, resourceLoader);
        await Task.WhenAll(
            portraits.LoadPortraits(configs.GetPortraitsConfig(), configs.GetBotConfig()),
            cardBacks.LoadCardBacks(configs.GetCardBacksConfig())
        );
    }

    private static InvalidOperationException NotInitialized(string group, string initializer) =>
        new($"{group} Assets must be initialized before using. Use {initializer}");

    private IResourceHandle<Blueprint> Keep(
        ref IResourceHandle<Blueprint>? held,
        VtAddressableRef<Blueprint> wanted,
        string screen
    )
    {
        if (held is not null && held.AssetKey != wanted.Key)
        {
            Logger.Log($"Dispose {screen} background: {held.AssetKey}");
            held.Release();
            held = null;
        }
        return held ??= resourceLoader.CreateResourceHandle(wanted);
    }
}
