/*
 * Holds the level in play: the level list, the GameSim that runs the current level and the board
 * that shows it. Init must run before PlayLevel because it supplies the engine; the board is
 * registered separately, and a level played without one gets a simulation but no deal. PlayLevel
 * builds a new GameSim, publishes it through the property and its event, disposes the one before
 * and hands the new one to the board. Many read-only properties pass on a value of the current
 * simulation and fall back to a neutral one when there is none. The static text methods turn goals
 * into the wording shown to the player.
 */
namespace LexmoorPrototype;

/// <summary>Keeps the level being played: its list, the board that shows it and its simulation, and writes goal texts.</summary>
public sealed class LevelManager
{
    private GameSim? _gameSim;

    public GameBoard? GameBoard { get; private set; }
    public Engine? Engine { get; private set; }
    public LevelProgressionInfo LevelProgressionInfo { get; set; } = new();
    /// <summary>
    /// Level numbers are zero-based indices into the list, so -1 stands for "no such level" and can
    /// never match the level being played.
    /// </summary>
    public int FirstKeyCardLevel { get; set; } = -1;
    public int FirstBombLevel { get; set; } = -1;
    public int FirstEnchantedCardLevel { get; set; } = -1;
    public int FirstMakeThreeLetterWordLevel { get; set; } = -1;
    public int FirstGoldCardLevel { get; set; } = -1;

    /// <summary>
    /// Raised only when a different, non-null simulation is set; setting null passes silently.
    /// </summary>
    public event Action<GameSim>? OnGameSimChanged;

    public GameSim? GameSim
    {
        get => _gameSim;
        set
        {
            if (value == _gameSim)
                return;
            // Stored before the event is raised, so a handler that reads GameSim already gets the
            // new one.
            _gameSim = value;
            if (value is not null)
                OnGameSimChanged?.Invoke(value);
        }
    }

    public int NumLevels => LevelProgressionInfo.Levels.Count;
    /// <summary>
    /// Needs a current simulation, since the lookup has no fallback. Check that a level is being
    /// played before reading it.
    /// </summary>
    public string CurrentPlayingLevelId => LevelProgressionInfo.Levels[_gameSim!.CurrentLevelNumber].Id;
    public int CurrentLevelScore => _gameSim?.CurrentLevelScore ?? 0;
    public string CurrentlyFormedWord => _gameSim?.CurrentlyFormedWord ?? "";
    public bool CurrentlyFormedWordHasBonusMult => _gameSim?.CurrentlyFormedWordHasBonusMult ?? false;
    public int CurrentLevelNumSubmittedWords => _gameSim?.NumSubmittedWords ?? 0;
    public int CurrentLevelNumKeysUsed => _gameSim?.NumKeysUsed ?? 0;
    public int CurrentLevelNumEnchantedClonesUsed => _gameSim?.NumEnchantedClonesUsed ?? 0;
    public int CurrentLevelNumDrawnCards => _gameSim?.NumDrawnCards ?? 0;
    /// <summary>
    /// The fallback is -1 and not 0, because 0 is a real answer: an empty draw pile.
    /// </summary>
    public int CurrentLevelNumCardsInDrawPile => _gameSim?.DrawCardsLeft ?? -1;
    public int CurrentLevelNumLostWordsFound => _gameSim?.NumLostWordsFound ?? -1;
    public bool HintDisplaying => GameBoard?.HintDisplaying ?? false;
    /// <summary>
    /// Asks only whether a board is registered and active in the scene, not whether a simulation
    /// exists. The goal properties below rely on an active board having one.
    /// </summary>
    public bool IsPlayingLevel => GameBoard is { Node.ActiveInHierarchy: true };
    public bool CurrentPrimaryGameplayGoalMet => IsPlayingLevel && _gameSim!.Goals.PrimaryGoalMet();
    public bool HasSecondaryGoal => IsPlayingLevel && _gameSim!.Goals.NumGoals > 1;
    public bool IsPlayingFirstKeyLockLevel => IsPlaying(FirstKeyCardLevel);
    public bool IsPlayingFirstGoldCardLevel => IsPlaying(FirstGoldCardLevel);
    public bool IsPlayingFirstEnchantedCardsLevel => IsPlaying(FirstEnchantedCardLevel);
    public bool IsPlayingFirstMakeThreeLetterWordLevel => IsPlaying(FirstMakeThreeLetterWordLevel);
    public bool IsPlayingBombLevel => IsPlaying(FirstBombLevel);

    private bool IsPlaying(int level) => IsPlayingLevel && _gameSim?.CurrentLevelNumber == level;

    public void Init(Engine engine)
    {
        Engine = engine;
        LevelProgressionInfo = engine.Config.Levels;
        InitStats();
    }

    public void InitStats()
    {
        FirstKeyCardLevel = FirstBombLevel = FirstEnchantedCardLevel = FirstMakeThreeLetterWordLevel = -1;
        var levels = LevelProgressionInfo.Levels;
        // FindIndex gives -1 when nothing matches, the same "no such level" mark. The length test
        // comes first so that a level with a single goal is not read past its end.
        FirstMakeThreeLetterWordLevel = levels.FindIndex(level =>
            level.Goals.Length >= 2 && level.Goals[1] == LxLevelGoalType.make_3_letter_words
        );
    }

    /// <summary>A level number within the list: the save may point past its end.</summary>
    public int ClampLevel(int levelNum) => Math.Clamp(levelNum, 0, Math.Max(0, NumLevels - 1));

    /// <summary>Builds the level's simulation and lets the registered board deal it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no such level.</exception>
    public void PlayLevel(int levelNum)
    {
        // The level and the engine are looked up before anything changes, so a bad number or a
        // missing engine throws while the current level is still intact.
        var level = LevelProgressionInfo.Levels[levelNum];
        var engine = Engine ?? throw new InvalidOperationException("The level manager has no engine.");
        var previous = _gameSim;
        var sim = new GameSim(
            level,
            levelNum,
            engine.TutorialManager,
            engine.LostWordsManager,
            engine.SimSave,
            engine.Config.LetterDropTable,
            engine.Config.TileLookup,
            engine,
            engine.Config.GameSettings,
            engine.Config.Layouts,
            null
        );
        // The setter overwrites the field, which is why the previous simulation was kept in a
        // local. Listeners move to the new one first, and only then is the old one disposed, so
        // they can still detach from it.
        GameSim = sim;
        previous?.Dispose();
        GameBoard?.Init(engine.Persist, this, sim, engine.UIManager);
    }

    public void RestartCurrentLevel() => RestartCurrentLevel(false);

    public void RestartCurrentLevel(bool restartIfLevel1)
    {
        // Level number 0 is the player's level 1, which is restarted only when the caller asks for
        // it explicitly.
        if (GameBoard is null || _gameSim is null || (!restartIfLevel1 && _gameSim.CurrentLevelNumber == 0))
            return;
        // The outgoing simulation must hear of the restart now, because PlayLevel replaces and
        // disposes it.
        _gameSim.OnLevelRestarted();
        PlayLevel(_gameSim.CurrentLevelNumber);
    }

    public void RegisterGameboard(GameBoard gameBoard)
    {
        GameBoard = gameBoard;
        // Both callbacks look up Engine each time they run, so a board registered before Init
        // works once the engine arrives. The cheats are registered just once, here, and only if
        // the debug screen already exists.
        gameBoard.DealHeld = () => Engine?.TutorialManager.PreventingCardDeal ?? false;
        gameBoard.TutorialCheck = () => Engine?.TutorialManager.CheckNextTutorialStep();
        Engine?.DebugScreen?.Cheats.RegisterGameboard(gameBoard);
    }

    public void SetForcedNextHintWord(string forcedNextHint) => GameBoard?.SetForcedNextHintWord(forcedNextHint);

    public void ForcePutInTileRack(string configForcePutInTileRack) =>
        GameBoard?.ForcePutInTileRack(configForcePutInTileRack);

    public void OnLevelQuit(string context = "gameover.giveup") => _gameSim?.GiveUp(context);

    public string GetActiveGamesGoalTitles() => Join(GoalTexts(GetGoalTitle), "");

    public string GetActiveGamesGoalDescriptions() =>
        Join(GoalTexts(GetGoalDescription), " to advance to the next level!");

    private IEnumerable<string> GoalTexts(Func<GoalItemType, int, string> text) =>
        _gameSim?.Goals.Goals.Select(goal => text(goal.GoalType, goal.GoalPointsRequired)) ?? [];

    public static string Join(IEnumerable<string> texts, string ending)
    {
        // Copied to a list because the texts are read more than once; an empty one gives the
        // ending alone.
        var list = texts.ToList();
        if (list.Count == 0)
            return ending;
        // The first text keeps its capitals and the later ones are lowered whole: "Clear the
        // board" and "Earn two stars" become "Clear the board and earn two stars".
        return list[0] + string.Concat(list.Skip(1).Select(text => " and " + text.ToLowerInvariant())) + ending;
    }

    /// <summary>
    /// The word goals are matched as a range, so the enum's values from TwoLetterWords to
    /// SixLetterWords must stay together. A star count outside 1 to 3, or a type not listed, gives
    /// an empty text.
    /// </summary>
    public static string GetGoalTitle(GoalItemType type, int pointsRequired) =>
        type switch
        {
            GoalItemType.Cards => "Clear the board",
            GoalItemType.Stars => pointsRequired switch
            {
                1 => "Earn one star",
                2 => "Earn two stars",
                3 => "Earn three stars",
                _ => "",
            },
            GoalItemType.Points => $"Earn {Utilities.FormatNumber(pointsRequired)} points",
            >= GoalItemType.TwoLetterWords and <= GoalItemType.SixLetterWords =>
                $"Make {Utilities.FormatNumber(pointsRequired)} {GameSimGoal.LettersInWordForNLetterWordGoal(type)}-letter words",
            GoalItemType.GoldCards => "Use Gold Card in final word",
            GoalItemType.SecsToClear => $"Clear level in {Utilities.FormatTimeSingleMinutes(pointsRequired)}",
            _ => "",
        };

    /// <summary>
    /// Worded to run on into the ending that GetActiveGamesGoalDescriptions adds, as in "Clear the
    /// board of all cards to advance to the next level!".
    /// </summary>
    public static string GetGoalDescription(GoalItemType type, int pointsRequired) =>
        type switch
        {
            GoalItemType.Cards => "Clear the board of all cards",
            GoalItemType.Stars => pointsRequired switch
            {
                1 => "Score enough points to earn at least one star",
                2 => "Score enough points to earn at least two stars",
                3 => "Score enough points to earn all three stars",
                _ => "",
            },
            GoalItemType.Points => $"Score enough points ({Utilities.FormatNumber(pointsRequired)})",
            >= GoalItemType.TwoLetterWords and <= GoalItemType.SixLetterWords => GetGoalTitle(type, pointsRequired),
            GoalItemType.GoldCards => "Use Gold Card on your final word",
            GoalItemType.SecsToClear => $"Complete the level in {Utilities.FormatTimeSingleMinutes(pointsRequired)}",
            _ => "",
        };
}
