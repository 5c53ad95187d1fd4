/*
 * Turns an event key into its value through a chain of three switches: WordValue answers for a
 * single word and hands other keys to LevelValue, which hands the rest to HazardValue, where an
 * unknown key throws. The Helper methods compute totals from the spelled words and the tableau.
 * Bonus goals and both kinds of lock feed several keys each, so Goals, Locks and LengthLocks keep
 * their results in static fields until ForgetEventPieces clears them. Those results belong to one
 * model, so one event has to be built from one model.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

// What each key of a level event is worth: for the level so far, and for a single word.
public static partial class LxAnalytics
{
    /// <summary>
    /// Goals holds a single default entry, and Layout comes from the level's own Id, while the
    /// other values are taken from level.LevelInfo. The star points are cast one by one to uint, in
    /// the same order.
    /// </summary>
    internal static LevelInfo GetLevelInfo(LxLevel level) =>
        new()
        {
            Goals = [default],
            ShuffleCards = level.LevelInfo.ShuffleCards,
            UseSeededRandom = level.LevelInfo.UseSeededRandom,
            PointsForEachStar = [.. level.LevelInfo.PointsForEachStar.Select(points => (uint)points)],
            Difficulty = level.LevelInfo.Difficulty,
            Hand = level.LevelInfo.Hand,
            Layout = level.Id,
        };

    /// <summary>
    /// Mastery short-circuits to false before the main path is consulted, since a mastery level
    /// index must not be looked up among main-path levels. The replay flag and the highest-stars
    /// keys both depend on this.
    /// </summary>
    internal static bool IsLevelComplete(int levelIndex) => !IsMastery && Player.MainPath.IsLevelComplete(levelIndex);

    /// <summary>
    /// Adds up tokens, not cards: two tiles with 2 and 3 tokens give 5, whereas the enchanted card
    /// count would be 2.
    /// </summary>
    internal static int TableauGetEnchantedLevels(LxTableauModel tableau) =>
        tableau.Tiles.Sum(tile => tile.EnchantedTokens);

    internal static (int Booster, int Tableau, int Draw) HelperWildsUsedFromStats(LxGameStats stats) =>
        (
            stats.SpelledWords.Sum(word => word.BoosterWilds),
            stats.SpelledWords.Sum(word => word.TableauWilds),
            stats.SpelledWords.Sum(word => word.DrawWilds)
        );

    /// <summary>
    /// Uses Word, while the single-word event and the match lists use DisplayWord. No words give an
    /// empty string.
    /// </summary>
    internal static string HelperWordListToString(IEnumerable<LxWordStats> words) =>
        Join(words.Select(word => word.Word));

    /// <summary>
    /// Hints taken since the last word are not yet booked on any word, so they are added
    /// separately: 1 pending plus words with 2 and 0 hints gives 3.
    /// </summary>
    internal static int HelperTotalHintsUsed(LxGameModel model) =>
        model.HintsUsedSinceLastWord + model.Stats.SpelledWords.Sum(word => word.HintsUsed);

    /// <summary>
    /// A card that came by way of the waste pile counts as a draw card here, so both home locations
    /// are summed for each word.
    /// </summary>
    internal static int HelperTotalDrawPileCardsUsed(LxGameStats stats) =>
        stats.SpelledWords.Sum(word =>
            CardsFrom(word, LxCardLocation.DrawPile) + CardsFrom(word, LxCardLocation.WastePile)
        );

    internal static int HelperTotalCardTypeUsed(LxGameStats stats, LxTileType tileType) =>
        stats.SpelledWords.Sum(word => CardsOf(word, tileType));

    /// <summary>
    /// Both strings come from the same filtered list, so their positions match: locks of types A
    /// and B that need 2 and 3 give "A, B" and "2, 3". A keylock tile with NumRequired below 1 is
    /// left out, and a board without locks gives two empty strings.
    /// </summary>
    internal static (string Categories, string Levels) HelperGetLocksAndLevels(LxGameModel model)
    {
        var locks = model
            .Tableau.Tiles.Where(tile => tile is { TileType: LxTileType.keylock, NumRequired: >= 1 })
            .ToList();
        return (Join(locks.Select(tile => tile.KeyLockType)), Join(locks.Select(tile => tile.NumRequired)));
    }

    /// <summary>
    /// Counts only length locks that are still locked and still on the tableau. Letters Q and A
    /// that need 5 and 4 give 2 and "Q:5, A:4"; no match gives 0 and an empty string.
    /// </summary>
    internal static (int Count, string Cards) HelperCheckLengthLockCards(LxGameModel model)
    {
        var locked = model
            .Tableau.Tiles.Where(tile =>
                tile is { Location: LxCardLocation.Tableau, LockedCard: true, TileType: LxTileType.lengthLock }
            )
            .ToList();
        return (locked.Count, Join(locked.Select(tile => $"{tile.Letter}:{tile.NumRequired}")));
    }

    // An event asks for several values of the same piece of the level; each piece is worked out once an event, and
    // LevelParams forgets them when the event is built.
    private static LxBonusGoalAnalytics? _eventGoals;
    /// <summary>
    /// Null means not worked out yet. A level without locks is cached as a pair of empty strings,
    /// so it is not searched again within the event.
    /// </summary>
    private static (string Categories, string Levels)? _eventLocks;
    private static (int Count, string Cards)? _eventLengthLocks;

    /// <summary>
    /// Any further cached piece must be reset here as well, or its value would carry over from one
    /// event to the next.
    /// </summary>
    private static void ForgetEventPieces() => (_eventGoals, _eventLocks, _eventLengthLocks) = (null, null, null);

    /// <summary>
    /// The model is used only when the cache is empty. A later call with another model gets the
    /// first one's goals until ForgetEventPieces runs; Locks and LengthLocks behave alike.
    /// </summary>
    private static LxBonusGoalAnalytics Goals(LxGameModel model) =>
        _eventGoals ??= model.BonusGoalsManager.GetBonusGoalAnalytics();

    private static (string Categories, string Levels) Locks(LxGameModel model) =>
        _eventLocks ??= HelperGetLocksAndLevels(model);

    private static (int Count, string Cards) LengthLocks(LxGameModel model) =>
        _eventLengthLocks ??= HelperCheckLengthLockCards(model);

    /// <summary>
    /// Gives the value for the level so far. Keys without an arm here go on to HazardValue, so a
    /// new level key needs an arm in one of the two. Letters found is derived: 30 starting cards
    /// with 12 still to clear gives 18.
    /// </summary>
    private static object? LevelValue(LxGameModel model, string key)
    {
        var (tableau, stats) = (model.Tableau, model.Stats);
        return key switch
        {
            PROGRESS_KEY_WORD => HelperWordListToString(stats.SpelledWords),
            PROGRESS_KEY_LETTERS_LEFT => Box(tableau.CardsRemainingToWinCount()),
            PROGRESS_KEY_LETTERS_FOUND => Box(tableau.StartingCardCount - tableau.CardsRemainingToWinCount()),
            PROGRESS_KEY_DRAW_LETTERS_USED => Box(HelperTotalDrawPileCardsUsed(stats)),
            PROGRESS_KEY_DRAW_LETTERS_LEFT => Box(model.Deck.DrawPile.Count),
            PROGRESS_KEY_TIME_SINCE_LAST_WORD => (double)model.SecondsSinceLastWord,
            PROGRESS_KEY_HINTS_USED => Box(HelperTotalHintsUsed(model)),
            PROGRESS_KEY_HINT_WORD => model.MostRecentHintFound,
            PROGRESS_KEY_BOOSTER_WILD_CARDS_USED => Box(HelperWildsUsedFromStats(stats).Booster),
            PROGRESS_KEY_BOARD_WILD_CARDS_USED => Box(HelperWildsUsedFromStats(stats).Tableau),
            PROGRESS_KEY_DRAW_WILD_CARDS_USED => Box(HelperWildsUsedFromStats(stats).Draw),
            PROGRESS_KEY_REMOVE_LETTERS_USED => Box(stats.NumRemoveCardBoostersUsed),
            PROGRESS_KEY_SCORE => Box(model.CalculateScore()),
            PROGRESS_KEY_LETTERS_REVEALED => tableau.GetUnblockedTileLetters(),
            PROGRESS_KEY_UNDONE_LETTERS => stats.LettersUndone,
            PROGRESS_KEY_UNDONE_TABLEAU_LETTERS => Box(stats.NumTableauLettersUndone),
            PROGRESS_KEY_UNDONE_DRAW_LETTERS => Box(stats.NumDrawLettersUndone),
            PROGRESS_KEY_BONUS_GOALS => Goals(model).GoalId,
            PROGRESS_KEY_BONUS_GOALS_PROGRESS => Goals(model).GoalProgress,
            PROGRESS_KEY_BONUS_GOALS_VALUE => Goals(model).GoalValue,
            PROGRESS_KEY_LEVEL_REPLAY => Boxes.Bool(IsLevelComplete(model.LevelIndex)),
            PROGRESS_KEY_LETTERSINSHELF => model.TileRack.GetLettersFromTableau(),
            PROGRESS_KEY_DRAW_LUCK_PARAMS => LuckParams(model, drawPile: true),
            PROGRESS_KEY_TABLEAU_LUCK_PARAMS => LuckParams(model, drawPile: false),
            _ => HazardValue(model, key),
        };
    }

    /// <summary>
    /// The last link of the chain, so a key that no switch knows ends in an exception instead of an
    /// event with a missing value. Counts of cards present come from the tableau, while used and
    /// cleared counts come from the stats.
    /// </summary>
    private static object HazardValue(LxGameModel model, string key)
    {
        var (tableau, stats) = (model.Tableau, model.Stats);
        return key switch
        {
            PROGRESS_KEY_HAZARD_KEYS_CLEARED => Box(stats.NumKeysRemoved),
            PROGRESS_KEY_HAZARD_RANDOMIZERS => Box(stats.NumRandomizersUsed),
            PROGRESS_KEY_HAZARD_ENCHANTED_CARDS => Box(tableau.GetCardCountForType(LxTileType.enchanted)),
            PROGRESS_KEY_HAZARD_ENCHANTED_LEVELS => Box(TableauGetEnchantedLevels(tableau)),
            PROGRESS_KEY_HAZARD_ENCHANTED_CLEARED => Box(stats.NumEnchantedUsed),
            PROGRESS_KEY_HAZARD_MULTIPLIER => Box(stats.NumMultipliersUsed),
            PROGRESS_KEY_HAZARD_INFLATION_CARDS => Box(tableau.GetCardCountForType(LxTileType.inflation)),
            PROGRESS_KEY_HAZARD_DEFLATION_CARDS => Box(tableau.GetCardCountForType(LxTileType.deflation)),
            PROGRESS_KEY_HAZARD_INFLATION_CLEARED => Box(HelperTotalCardTypeUsed(stats, LxTileType.inflation)),
            PROGRESS_KEY_HAZARD_DEFLATION_CLEARED => Box(HelperTotalCardTypeUsed(stats, LxTileType.deflation)),
            PROGRESS_KEY_HAZARD_LOCK_UNLOCK => Box(tableau.GetCardCountForType(LxTileType.lockUnlock)),
            PROGRESS_KEY_HAZARD_LOCK_UNLOCK_CLEARED => Box(HelperTotalCardTypeUsed(stats, LxTileType.lockUnlock)),
            PROGRESS_KEY_LOCK_CATEGORIES => Locks(model).Categories,
            PROGRESS_KEY_LOCK_LEVELS => Locks(model).Levels,
            PROGRESS_KEY_HAZARD_LENGTH_LOCKED => Box(LengthLocks(model).Count),
            PROGRESS_KEY_HAZARD_LENGTH_LOCKED_CARDS => LengthLocks(model).Cards,
            PROGRESS_KEY_HAZARD_LOCKS_CLEARED => Box(stats.NumLocksCleared),
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, "A level has no such value."),
        };
    }

    /// <summary>
    /// Overrides the keys whose meaning narrows to one word; the others, such as letters left,
    /// still describe the whole level. Draw letters here count DrawPile homes alone, whereas the
    /// level total adds WastePile. The keys for letters used, unlocked length locks and the card
    /// saver have an arm only here, so they can't be used in a level's key set.
    /// </summary>
    private static object? WordValue(LxGameModel model, LxWordStats word, string key) =>
        key switch
        {
            PROGRESS_KEY_WORD => word.DisplayWord,
            PROGRESS_KEY_LETTERS_USED => Box(CardsFrom(word, LxCardLocation.Tableau)),
            PROGRESS_KEY_DRAW_LETTERS_USED => Box(CardsFrom(word, LxCardLocation.DrawPile)),
            PROGRESS_KEY_TIME_SINCE_LAST_WORD => word.SecondsSinceLastWord,
            PROGRESS_KEY_HINT_WORD => word.MostRecentHint,
            PROGRESS_KEY_BOOSTER_WILD_CARDS_USED => Box(word.BoosterWilds),
            PROGRESS_KEY_BOARD_WILD_CARDS_USED => Box(word.TableauWilds),
            PROGRESS_KEY_DRAW_WILD_CARDS_USED => Box(word.DrawWilds),
            PROGRESS_KEY_SCORE => Box(word.Score.TotalPoints),
            PROGRESS_KEY_HAZARD_KEYS_CLEARED => Box(CardsOf(word, LxTileType.key)),
            PROGRESS_KEY_HAZARD_RANDOMIZERS => Box(CardsOf(word, LxTileType.randoLetter)),
            PROGRESS_KEY_HAZARD_ENCHANTED_CLEARED => Box(CardsOf(word, LxTileType.enchanted)),
            PROGRESS_KEY_HAZARD_MULTIPLIER => Box(
                CardsOf(word, LxTileType.wordmult2x) + CardsOf(word, LxTileType.wordmult3x)
            ),
            PROGRESS_KEY_HAZARD_INFLATION_CLEARED => Box(CardsOf(word, LxTileType.inflation)),
            PROGRESS_KEY_HAZARD_DEFLATION_CLEARED => Box(CardsOf(word, LxTileType.deflation)),
            PROGRESS_KEY_HAZARD_LENGTH_LOCKED_UNLOCKED => Box(CardsOf(word, LxTileType.lengthLock)),
            PROGRESS_KEY_CARDSAVER_ACTION_ADD_LETTERS => word.CardSaverLetters,
            PROGRESS_KEY_CARDSAVER_ISFINALLETTER => word.CardSaverFlags.LastOrDefault(),
            _ => LevelValue(model, key),
        };

    // An event holds some forty counts, nearly all small: those share boxes made once.
    private static object Box(int count) => Boxes.Int(count);

    /// <summary>
    /// An int binds to the plain overload above. Anything else, even a short or a long, binds to
    /// this generic one and stops the build, so a value of another type must be returned without
    /// Box.
    /// </summary>
    [Obsolete("Only an int shares a box; any other value is boxed as it is.", error: true)]
    private static object Box<T>(T value) => value!;

    /// <summary>
    /// The dictionary has no entry for a type the word did not use, and such a type counts as 0.
    /// </summary>
    private static int CardsOf(LxWordStats word, LxTileType type) => word.CardTypeCount.GetValueOrDefault(type);

    private static int CardsFrom(LxWordStats word, LxCardLocation home) =>
        word.CardHomeLocationsCount.GetValueOrDefault(home);

    /// <summary>
    /// The flag selects which activation settings are read, those for the draw pile or those for
    /// the tableau, for this level id and difficulty. The member names of the anonymous object are
    /// the names the event carries, so renaming one changes the payload.
    /// </summary>
    private static object LuckParams(LxGameModel model, bool drawPile)
    {
        var activation = App
            .Configs.GetBoardResolutionConfig()
            .GetActivationConfig(model.Level.Id, drawPile, model.LevelDifficulty);
        return new
        {
            chanceToRun = activation.ChanceToRunNormalized,
            tableauCardsRevealedMin = activation.PercentTableauCardsRevealed,
            faceUpCardsMin = activation.FaceUpCardsOrLessOnTableau,
        };
    }
}
