using Lexmoor.Services;
using LexmoorSolitaire;
using Vantorra;

namespace Lexmoor.Pilot;

/// <summary>Commands that reach into the game, which no player could do: to set a scene, and to check on it.</summary>
internal static class SaveCommands
{
    private static readonly Dictionary<string, CurrencyId> Currencies = new()
    {
        ["coins"] = CurrencyId.Coins,
        ["hearts"] = CurrencyId.Hearts,
        ["piggy"] = CurrencyId.PiggyBankCoins,
        ["stars"] = CurrencyId.Stars,
        ["wild"] = CurrencyId.FreeWildCardTokens,
        ["remove"] = CurrencyId.FreeRemoveCardTokens,
        ["best"] = CurrencyId.FreeShowBestWordTokens,
        ["randomizer"] = CurrencyId.FreeRandomizerTokens,
    };

    private static LxPlayerDataController Save => LxApp.Instance.PlayerData;

    private static VtAppPrefBool HoldsLoginBonus { get; } = VtAppPref.Bool(false, "Pilot.HoldsLoginBonus");

    private static VtAppPrefBool HoldsDailyChallenges { get; } = VtAppPref.Bool(false, "Pilot.HoldsDailyChallenges");

    /// <summary>Keeps the daily challenges shut in a made-up save whose script did not ask for them, also after a
    /// restart, so that their progress dialog does not follow the wins of scripts about other features.</summary>
    public static void HoldDailyChallengesIfHeld()
    {
        if (LxApp.Exists())
            LxApp.Instance.GlobalLogic.HoldDailyChallenges = HoldsDailyChallenges.Value;
    }

    /// <summary>Marks today's login bonus as taken in a made-up save whose script did not ask for it.</summary>
    public static void TakeLoginBonusIfHeld()
    {
        if (!HoldsLoginBonus.Value || !LxApp.Exists())
            return;
        Save.SaveData.Metagame.DailyLoginBonusClaimedTimeUtc = Time.UtcNow;
        Save.QueueSave();
    }

    [Command(
        "prepare KEY=VALUE ...",
        "as the first line, start from a made-up save: level, history (that many more levels won from that level on, "
            + "with what their wins leave in the save, the level staying the active one), coins, hearts, stars, wild, remove, best, randomizer, "
            + "mastery (levels won in a running contest), piggy, heart-gifts and coin-gifts (already given), seen=STEP,STEP, login-bonus=due (else today's is taken), "
            + "daily-word=found (today's, its reward waiting; a number N instead makes it day N of the streak), poster-steps (of this month's poster, earned already), posters (the first configured ones, earned and not yet viewed), "
            + "daily-challenges=on (else they are shut), library=on (else it is shut), lost-found (lost words of the unlocked books already found in levels, which opens the library); "
            + "all other features are on and tutorials off unless features=A,B and tutorials=on"
    )]
    public static void Prepare(Flight flight, string argument)
    {
        flight.WaitUntil(() => GameFacts.Level is not null, () => "the save has not loaded");
        var values = Pairs(argument);
        if (values.Remove("level", out var level))
            SkipTo((int)Arguments.Number(level));
        if (values.Remove("history", out var history))
            AddHistory((int)Arguments.Number(history));

        Save.Tutorial.SetCheatTutorialDisabled(!(values.Remove("tutorials", out var tutorials) && tutorials == "on"));
        if (values.Remove("seen", out var steps))
            Array.ForEach(List(steps), Save.Tutorial.AddTutorialStepSeen);
        if (values.Remove("heart-gifts", out var gifts))
            Save.SaveData.Metagame.FreeHeartGiftTimes = (int)Arguments.Number(gifts);
        if (values.Remove("coin-gifts", out gifts))
            Save.SaveData.Metagame.FreeCoinGiftTimes = (int)Arguments.Number(gifts);
        // A made-up save has taken today's login bonus, and takes it again on each day that a skip of time brings,
        // so that it greets only the scripts that ask for it.
        HoldsLoginBonus.Value = !values.Remove("login-bonus", out _);
        TakeLoginBonusIfHeld();
        if (values.Remove("daily-word", out var dailyWord))
        {
            // Found in a level today, after the day had begun at home.
            Save.DailyWordController.CheckForRefresh();
            if (dailyWord != "found")
                Save.SaveData.DailyWordData.CurrentStreak = (int)Arguments.Number(dailyWord) - 1;
            Save.DailyWordController.SetDailyWordFound(found: true, force: true);
        }
        if (values.Remove("poster-steps", out var posterSteps))
        {
            Save.SaveData.DailyChallengeData.PuzzleTimestamp = Time.LocalNow;
            Save.SaveData.DailyChallengeData.PuzzlePiecesEarnedForMonth = (int)Arguments.Number(posterSteps);
        }
        if (values.Remove("posters", out var posters))
        {
            var config = LxApp.Instance.Configs.GetDailyChallengesConfig();
            for (var index = 0; index < Arguments.Number(posters); index++)
            {
                if (config.GetPosterDataIndexed(index, out var month, out _))
                    Save.DailyChallengesController.UnlockPoster(month, month.AddDays(27));
            }
        }
        HoldsDailyChallenges.Value = !(values.Remove("daily-challenges", out var daily) && daily == "on");
        HoldDailyChallengesIfHeld();
        if (values.Remove("mastery", out var won))
            Save.SaveData.MasteryLevels.ActiveContest = new() { LevelsComplete = (int)Arguments.Number(won) };
        // The library stays shut unless asked for, so that no lost word turns up by chance in a script's levels.
        var library = (values.Remove("library", out var open) && open == "on") || values.ContainsKey("lost-found");
        var features = values.Remove("features", out var names)
            ? List(names).Select(Enum.Parse<GameFeature>)
            : Enum.GetValues<GameFeature>().Where(feature => library || feature != GameFeature.Library);
        foreach (var feature in features)
            Save.Metagame.EnableFeature(feature);
        if (values.Remove("lost-found", out var found))
            FindLostWords((int)Arguments.Number(found));

        foreach (var (name, amount) in values)
            SetBalance(name, (int)Arguments.Number(amount));
        Save.QueueSave();
    }

    [Command(
        "expect KEY=VALUE ...",
        "wait until it is so: level, a balance as in prepare, shown-hearts, pending, purchases, ads (shown in this run), chests, step, screen (the one the tutorials take the player to be on), music, sound, window (shown or minimised), heard (the sounds since the last tap or key, joined by +, or none), and the rack's word, or a count: racked, saved, cleared, waste, draw"
    )]
    public static void Expect(Flight flight, string argument)
    {
        foreach (var (name, value) in Pairs(argument))
            flight.WaitUntil(() => $"{Fact(name)}" == value, () => $"{name} is '{Fact(name)}', not '{value}'");
    }

    [Command("break-levels", "spoil the loaded rules, so that no further level can be built")]
    public static void BreakLevels(Flight _) =>
        LxApp.Instance.Configs.GetLetterBagsConfig().LetterBag = (LetterBag)(-1);

    [Command("break-mementos", "point every location's memento at a picture that does not exist")]
    public static void BreakMementos(Flight _) =>
        LxApp.Instance.Configs.GetLocationList().MementoMasterBlueprint = new("missing-memento");

    [Command("break-more-tiles", "leave Hard bot levels without layouts for a second chance")]
    public static void BreakMoreTiles(Flight _) => LxApp.Instance.Configs.GetMoreTilesConfig().HardLayouts = [];

    [Command(
        "daily-word WORD",
        "make WORD the daily word of every day, so that a level's letters do not hang on the date"
    )]
    public static void DailyWord(Flight _, string word) =>
        LxApp.Instance.Configs.GetDailyWordConfig().DailyWordList = [word.ToUpperInvariant()];

    private static object? Fact(string name)
    {
        var model = LxStatePuzzleGroup.CurrentLevel?.GameModel;
        return name switch
        {
            _ when GameFacts.Level is null => null,
            "level" => GameFacts.Level,
            "shown-hearts" => Save.Inventory.Hearts.VisualAmount,
            "pending-coins" => Save.Inventory.Coins.VisuallyPending,
            "pending" => Enum.GetValues<CurrencyRewardType>()
                .Where(type => type.HasInventoryId())
                .Sum(type => Save.Inventory.GetCurrencyController(type.ConvertToInventoryId()).VisuallyPending),
            "ads" => AdNetworkSdk.Shared.FullScreenShows,
            "step" => LxApp.Instance.Tutorials.CurrentStepName,
            "screen" => LxApp.Instance.GlobalLogic.TutorialScreenState,
            "purchases" => Save.ShopData.PurchaseCount,
            "chests" => Save.Metagame.CurrentMainMenuRewardChestIndex,
            "music" => LxAudioLocator.AudioController.IsMusicOn ? "on" : "off",
            "sound" => LxAudioLocator.AudioController.IsSoundOn ? "on" : "off",
            "window" => Application.HasFocus ? "shown" : "minimised",
            "heard" => Earshot.Report,
            "rack" => model?.TileRack.CurrentWord,
            "saved" => model?.CardSaver.CardSaverTile is null ? 0 : 1,
            "racked" => model?.TileRack.TileCount,
            "cleared" => model?.Tableau.StartingCardsRequiredToWin - model?.CardsRemainingToWinCount(),
            "waste" => model?.Deck.WastePile.Count,
            "draw" => model?.Deck.DrawPile.Count,
            _ => Balance(name).Current,
        };
    }

    /// <summary>Unlocks the books that the won levels earned, and finds the first words of them, book by book.</summary>
    private static void FindLostWords(int count)
    {
        var library = Save.Library;
        library.AwardAnySkippedContent();
        foreach (var word in library.UnlockedBooks.SelectMany(book => book.Words).Take(count).ToList())
            library.TryMarkWordFound(word.Word, out _, checkForSingular: false);
        library.BuildLostWordsList();
    }

    /// <summary>
    /// Counts the levels before this one as won with one star, with the books and places those wins open. The game
    /// would also hand them over once its remote configs next change, but when that comes before this save or not
    /// depends on how fast the machine plays, so the save gets them here.
    /// </summary>
    private static void SkipTo(int level)
    {
        var path = Save.SaveData.MainPath;
        path.StarsEarnedPerLevel = [.. Enumerable.Repeat(1, level - 1)];
        path.SecondaryGoalAchievedPerLevel = [.. Enumerable.Repeat(false, level - 1)];
        path.ActiveLevelIndex = path.HighestLocationIntroSeenLevelIndex = level - 1;
        path.HighestCompletedLevelIndex = path.HighestPlayedLevelIndex = level - 2;
        Save.AwardAnySkippedContent();
    }

    /// <summary>
    /// Counts <paramref name="more"/> levels from the active one on as won, leaving what their wins would: the
    /// stars and bonus goals of each, the words made, the books and mementos their progress earned. The active level
    /// stays the one to choose again, so that one board can be played with a short past and a long one.
    /// </summary>
    private static void AddHistory(int more)
    {
        var path = Save.SaveData.MainPath;
        var won = path.StarsEarnedPerLevel.Count + more;
        for (var index = path.StarsEarnedPerLevel.Count; index < won; index++)
        {
            path.StarsEarnedPerLevel.Add(1 + index % 3);
            path.SecondaryGoalAchievedPerLevel.Add(index % 2 == 0);
        }
        path.HighestCompletedLevelIndex = path.HighestPlayedLevelIndex = won - 1;
        path.HighestLocationIntroSeenLevelIndex = won;
        // A level is won in some eight words, most of them short.
        foreach (var (tiles, words) in WordsOfALevel)
            path.TotalNumWordsMade[tiles] = path.TotalNumWordsMade.GetValueOrDefault(tiles) + more * words;
        Save.AwardAnySkippedContent();
    }

    private static readonly (int Tiles, int Words)[] WordsOfALevel = [(2, 1), (3, 3), (4, 2), (5, 1), (6, 1)];

    private static void SetBalance(string name, int amount)
    {
        var balance = Balance(name);
        if (amount > balance.Current)
            balance.Add(amount - balance.Current, pending: 0, "cheat");
        else if (amount < balance.Current)
            balance.Spend(balance.Current - amount, pending: 0, "cheat");
    }

    private static LxConsumableItemSaveController Balance(string name) =>
        Currencies.TryGetValue(name, out var id)
            ? Save.Inventory.GetCurrencyController(id)
            : throw new PilotException($"'{name}' is no key of this command");

    private static string[] List(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static Dictionary<string, string> Pairs(string argument) =>
        argument
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair =>
                pair.Split('=') is [var key, var value]
                    ? (key, value)
                    : throw new PilotException($"'{pair}' is not KEY=VALUE")
            )
            .ToDictionary();
}
