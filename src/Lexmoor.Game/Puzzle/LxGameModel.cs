namespace LexmoorSolitaire;

/// <summary>The rules of one level in play; it has no view, and reports every visible change to the queue its caller passes.</summary>
public sealed partial class LxGameModel : ILxDailyWordChecker
{
    public const int MinWordTileCount = 2;
    public const int MaxWordTileCount = 9;

    private const int SuggestedLostWordCount = 9;

    private readonly ILxGameCheatModel _gameCheatModel;
    private readonly LxDailyWordSetup? _dailyWord;

    public LxGameModel(ILxGameContext context, LxGameSetup setup, LxBonusGoalsManager bonusGoalsManager)
    {
        Context = context;
        Config = context.Config;
        Setup = setup;
        BonusGoalsManager = bonusGoalsManager;
        LevelPlayedThisSessionTimes = setup.LevelPlayedThisSessionTimes;
        Rng = Level.LevelInfo.UseSeededRandom ? new Random(LevelNum) : context.CreateRandom();
        Stats = new LxGameStats { PreviousStars = setup.PreviousStars };
        _gameCheatModel = setup.Cheats;
        _lastWordTimestamp = context.Clock.GetUtcNow().ToUnixTimeSeconds();
        _dailyWord = context.GetDailyWord();
        DailyWordPreviouslyFound = _dailyWord is { AlreadyFound: true };

        WordList = new LxWordList(
            Config.Words.CommonWords,
            Config.Words.HumanWords,
            context.LostWords,
            _dailyWord?.WordList
        );
        Analysis = new LxPuzzleAnalysis(this);
        ShowBestWord = new LxFindBestWordModel(this);
        LetterPicker = new LxGameSimLetterPicker(this, _dailyWord);
        TileFactory = new LxTileFactory(Config);
        Tableau = new LxTableauModel(Level.GetLayout(setup.AltLayoutEnabled), TileFactory);
        Deck = new LxDeckModel(this);
        TileRack = new LxTileRackModel(
            WordList,
            MaxWordTileCount,
            ScoringEnabled,
            CompetitorType.Player,
            this,
            _gameCheatModel
        );
        CardSaver = new LxCardSaverModel(Config.CardSaver, context);
        GameMode = setup.IsPvBMode
            ? new LxPvBGameModeModel(this, _gameCheatModel, ScoringEnabled)
            : new LxRegularGameModeModel(this, _gameCheatModel, ScoringEnabled);

        // The options convert cards that are dealt face down, so the deal has to be settled first.
        RecalculateAllTilesStatus();
        if (LevelOptions is not null)
            Tableau.ApplyLevelOptions(LevelOptions);
        ShowBestWord.RecalculateBestWord();
        LostWordList = context.GetSuggestedWordList(SuggestedLostWordCount);
        OnlineEligible = context.IsOnline;
    }

    public ILxGameContext Context { get; }
    public LxRulesConfig Config { get; }
    public LxGameSetup Setup { get; }

    /// <summary>The source of every draw that must repeat in a seeded level.</summary>
    public Random Rng { get; }

    public LxTileFactory TileFactory { get; }
    public LxWordList WordList { get; }

    /// <summary>The word finder over this level's dictionary.</summary>
    public LxPuzzleAnalysis Analysis { get; }
    public LxGameSimLetterPicker LetterPicker { get; }
    public LxTableauModel Tableau { get; }
    public LxDeckModel Deck { get; }
    public LxTileRackModel TileRack { get; }
    public LxCardSaverModel CardSaver { get; }
    public LxFindBestWordModel ShowBestWord { get; }
    public LxBonusGoalsManager BonusGoalsManager { get; }
    public LxGameStats Stats { get; }
    public ILxGameModeModel GameMode { get; }
    public LxPvBGameModeModel? PvBModeModel => GameMode as LxPvBGameModeModel;
    public LxRegularGameModeModel? RegularModeModel => GameMode as LxRegularGameModeModel;
    public LxGameCollectionModel? CollectionEventModel { get; private set; }

    public LxLevel Level => Setup.Level;
    public int LevelIndex => Setup.LevelIndex;
    public int LevelNum => Setup.LevelNum;
    public LxLevelOptionsConfig? LevelOptions => Setup.LevelOptions;
    public bool IsReplay => Setup.IsReplay;
    public bool ScoringEnabled => Setup.ScoringEnabled;
    public int StartingBrilliance => Setup.StartingBrilliance;
    public bool LevelHasDrawPile => Level.LevelInfo.Hand.Count > 0;
    public LxLevelDifficulty LevelDifficulty => Level.LevelInfo.Difficulty;

    /// <summary>Identifies this play of the level in analytics.</summary>
    public string LevelInstanceId { get; } = Guid.NewGuid().ToString();
    public int LevelPlayedThisSessionTimes { get; set; }

    /// <summary>The device was online at the start; the daily word counts only then.</summary>
    public bool OnlineEligible { get; }
    public bool DealingCardsStarted { get; set; }

    /// <summary>Set when the deal is over; until then no letter is steered.</summary>
    public bool CardsDealt { get; set; }

    public List<LxLostWordRuntime> LostWordList { get; }
    public List<LxLostWordRuntime> WordsFound { get; } = [];
    public List<LxLibraryBookRuntime> BooksUnlocked { get; } = [];
    public bool MementoUnlocked { get; set; }
    public bool DailyWordPreviouslyFound { get; set; }
    public string? DailyWordFound { get; set; }

    public bool CanUseRemoveCardPowerup => TableauTileCount() > 0;
    public bool CanUseWildPowerup => !TileRack.IsFull && !Context.WildBoosterDisabled;

    /// <summary>Builds a level with its goals and deals it, for callers that have no deal to animate.</summary>
    public static LxGameModel Start(ILxGameContext context, LxGameSetup setup)
    {
        var goals = new LxBonusGoalsManager(
            context,
            setup.Level,
            eligibleForBonusGoal: true,
            setup.AltLayoutEnabled,
            setup.IsPvBMode
        );
        var game = new LxGameModel(context, setup, goals) { DealingCardsStarted = true, CardsDealt = true };
        goals.OnGameModelLoaded(game);
        return game;
    }

    public bool IsGameWon() => GameMode.IsGameWon();

    public bool IsGameLost() => GameMode.IsGameLost();

    public bool IsGameCompleted() =>
        _gameCheatModel.IsWinForced || _gameCheatModel.IsLoseForced || CardsRemainingToWinCount() == 0;

    public int CalculateScore() => GameMode.CalculateScore();

    public int CalculateStars() => GameMode.CalculateStars();

    public void GetAllSpelledWords(List<LxWordStats> store) => GameMode.GetAllSpelledWords(store);

    public int CardsRemainingToWinCount() => Tableau.CardsRemainingToWinCount();

    public int TableauTileCount() => Tableau.TableauTileCount();

    /// <summary>An upper bound of the cards on the board.</summary>
    public int CardCount() => Tableau.Tiles.Count + TileRack.TileCount + Deck.TileCount;

    /// <summary>The tableau's cards, wherever they have gone, then the draw pile and the waste pile.</summary>
    public List<LxTileModel> GetAllTiles(List<LxTileModel>? store = null)
    {
        store ??= [];
        store.Clear();
        store.AddRange(Tableau.Tiles);
        store.AddRange(Deck.DrawPile);
        store.AddRange(Deck.WastePile);
        return store;
    }

    public void RecalculateAllTilesStatus()
    {
        Tableau.RecalculateTilesStatus(this, allowLocks: false);
        Deck.RecalculateTilesStatus();
    }

    public bool IsTopDrawnWastePileCard(LxTileModel tile) => Deck.IsTopDrawnWastePileCard(tile);

    public bool IsCardSaverCard(LxTileModel tile) => CardSaver.CardSaverTile?.Id == tile.Id;

    /// <summary>The card is unlocked, and face up on the tableau or on top of the waste pile.</summary>
    public bool IsInReach(LxTileModel tile) =>
        !tile.LockedCard && (tile.IsFaceUpOnTableau || IsTopDrawnWastePileCard(tile));

    /// <summary>The card shows a letter that the player can use or has in the rack.</summary>
    public bool IsLetterAtHand(LxTileModel tile) =>
        !tile.IsUnsetLetter && (IsInReach(tile) || tile is { Location: LxCardLocation.TileRack, LockedCard: false });

    public string LostWordListAsString() => string.Join(", ", LostWordList.Select(lost => lost.Word));

    public void SetupCollectionEvent(LxGameCollectionModel model, bool forceFirstDrawTileCollectionTile)
    {
        CollectionEventModel = model;
        Tableau.SeedEventCards(model.EventCardsConfig, model.CollectionThemeAssetKey, Context.CreateRandom());
        Deck.SeedEventCards(
            model.EventCardsConfig,
            model.CollectionThemeAssetKey,
            isRefill: false,
            forceFirstDrawTileCollectionTile
        );
    }
}
