namespace LexmoorSolitaire;

/// <summary>One loaded level: its rules, its view and its assets, shared by all the puzzle's states.</summary>
public sealed class LxPuzzleResources : IDisposable
{
    private readonly LxApp _app;

    /// <param name="app">The app whose services the level uses.</param>
    /// <param name="setup">The level and its circumstances; the cheats are decided here.</param>
    /// <param name="mode">How the level is played, chosen when it was loaded.</param>
    /// <param name="eligibleForBonusGoal">The player has not won this level's bonus goals before.</param>
    public LxPuzzleResources(LxApp app, LxGameSetup setup, LxPuzzleMode mode, bool eligibleForBonusGoal)
    {
        _app = app;
        var context = new LxAppGameContext(app);
        var level = setup.Level;
        Mode = mode;
        var isPvb = mode.AgainstBot;

        var goals = new LxBonusGoalsManager(context, level, eligibleForBonusGoal, setup.AltLayoutEnabled, isPvb);
        PuzzleCheats = LxDefineSymbols.IsCheatBuild ? new LxGameCheatsModel() : new LxDummyGameCheats();
        GameModel = new LxGameModel(context, setup with { Cheats = PuzzleCheats, IsPvBMode = isPvb }, goals);
        goals.OnGameModelLoaded(GameModel);

        GameView = app.Scenes.Puzzle.GetViewNotNull<LxGameView>();
        Definitions = new LxDefinitionService();

        if (app.LeaguesService is { CachedLeagueData: { } league } leagues)
        {
            PlayerPreGameRank = PlayerPostGameRank = league.LeaderboardData.GetPlayer().CurrentRank;
            WasStartedDuringTallying = leagues.IsDuringTallyingStateCached(LxServerTime.GetCurrentTimeUtc());
        }

        VtApplicationListener.Instance.ApplicationLostFocus += OnApplicationLostFocus;
        VtApplicationListener.Instance.ApplicationGainedFocus += OnApplicationGainedFocus;
    }

    /// <summary>Regular play or play against the bot, on the main path or in a mastery run, fixed for the level's life.</summary>
    public LxPuzzleMode Mode { get; }

    public ILxPuzzleCheats PuzzleCheats { get; }
    public LxGameModel GameModel { get; }
    public LxGameView GameView { get; }
    public LxDefinitionService Definitions { get; }

    // Null in mastery mode; a handle whose load failed is not ready.
    public IResourceHandle<Blueprint>? MementoBlueprintHandle { get; private set; }
    public IResourceHandle<Sprite>? MementoSpriteHandle { get; private set; }
    public IResourceHandle<Blueprint>? PostcardBlueprintHandle { get; private set; }
    public IResourceHandle<Sprite>? PostcardSpriteHandle { get; private set; }

    public int PlayerPreGameRank { get; }
    public int PlayerPostGameRank { get; set; }

    /// <summary>The league was counting its results when the level began, so the level's score counts for no league.</summary>
    public bool WasStartedDuringTallying { get; }

    /// <summary>Bought cards are in the model but still on their way to the draw pile.</summary>
    public bool IsRefillingDrawPile { get; set; }

    /// <summary>Loads the pictures of the memento that this level's location gives.</summary>
    public Task LoadMementoAsset(int levelIndex)
    {
        var content = _app.ResourceLoader;
        var locations = _app.Configs.GetLocationList();
        var location = locations.GetConfigForLevelIndex(levelIndex);
        MementoBlueprintHandle = content.CreateResourceHandle(locations.MementoMasterBlueprint);
        MementoSpriteHandle = content.CreateResourceHandle(location.MementoSprite);
        PostcardBlueprintHandle = content.CreateResourceHandle(locations.BaseBlueprint);
        PostcardSpriteHandle = content.CreateResourceHandle(location.LocationSprite);
        return Task.WhenAll(
            PostcardBlueprintHandle.LoadAssetAsync(),
            MementoBlueprintHandle.LoadAssetAsync(),
            PostcardSpriteHandle.LoadAssetAsync(),
            MementoSpriteHandle.LoadAssetAsync()
        );
    }

    public void Dispose()
    {
        if (VtApplicationListener.Exists())
        {
            VtApplicationListener.Instance.ApplicationLostFocus -= OnApplicationLostFocus;
            VtApplicationListener.Instance.ApplicationGainedFocus -= OnApplicationGainedFocus;
        }
        Definitions.Dispose();
        MementoBlueprintHandle?.Release();
        MementoSpriteHandle?.Release();
        PostcardBlueprintHandle?.Release();
        PostcardSpriteHandle?.Release();
    }

    private void OnApplicationLostFocus(object? sender, EventArgs e) =>
        LxAnalytics.TrackAppLeaveDuringPuzzle(GameModel);

    private void OnApplicationGainedFocus(object? sender, EventArgs e) =>
        LxAnalytics.TrackAppResumeDuringPuzzle(GameModel);
}
