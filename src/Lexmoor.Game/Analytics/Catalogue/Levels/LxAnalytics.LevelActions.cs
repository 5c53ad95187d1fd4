/*
 * Reports what happens inside a running level: words, saved cards, undos, boosters, draw pile
 * refills and extra tiles. Each Track method passes a function to Progress, or goes through a
 * video helper; the function calls an AnalyticsGet method, which picks an action name and, for
 * most actions, a key set from LevelKeySets. ActionParams is the common path: it looks up the
 * value of each key, then adds the standing and the common level parameters. The metadata is read
 * from the live model, so a Track method must be called while the model still shows the state to
 * be reported.
 */
using System.Globalization;
using Corvane.Basework;

namespace LexmoorSolitaire;

// What the player and the bot do in a level. The platform ties these events to the level that started last.
public static partial class LxAnalytics
{
    /// <summary>
    /// Call it once the word is in the stats, because the metadata describes the last entry of
    /// SpelledWords.
    /// </summary>
    public static void TrackSubmitWord(LxGameModel model, bool isBot) =>
        Progress(() => AnalyticsGetSubmitWordParams(model, isBot));

    /// <summary>
    /// Without a previous card this is an "add", otherwise a "swap" from the previous card's letter
    /// to the new one's. Mind that the swap method takes the two cards in the opposite order.
    /// </summary>
    public static void TrackCardSaverAdd(LxTileModel savedCard, LxTileModel? previousSavedCard) =>
        Progress(() =>
            previousSavedCard is null
                ? AnalyticsGetCardSaverAddedParams(savedCard)
                : AnalyticsGetCardSaverSwappedParams(previousSavedCard, savedCard)
        );

    /// <summary>Call it while the cards from <paramref name="index"/> on are still in the rack.</summary>
    public static void TrackTileRackReduced(LxGameModel model, int index) =>
        Guard(() =>
        {
            // With an empty rack nothing is sent. Without this check even index 0 would be out of
            // range and make the metadata method throw.
            if (!model.TileRack.IsEmpty)
                Progress(() => AnalyticsGetTileRackReducedParams(model, index));
        });

    public static void TrackRemoveCardBoosterUsed(LxGameModel model, LxTileModel tile) =>
        Progress(() => AnalyticsGetLetterRemovedParams(model, tile));

    public static void TrackShuffleBoosterUsed(LxGameModel model) =>
        Progress(() => AnalyticsGetShuffleTableauParams(model));

    public static void TrackRandomizerBoosterUsed(LxGameModel model) =>
        Progress(() => AnalyticsGetRandomizerTableauParams(model));

    public static void TrackBestWordBoosterUsed(LxGameModel model) => Progress(() => AnalyticsGetBestWordParams(model));

    public static void TrackUndoDrawPile(LxGameModel model) => Progress(() => AnalyticsGetUndoDrawPileParams(model));

    public static void TrackDrawPileRefilledWithCoins(LxGameModel model) =>
        Progress(() => AnalyticsGetRefillDrawPileParams(model));

    public static void TrackDrawPileRefillRVClicked(LxGameModel model) =>
        VideoStep(model, "rvDrawPileClick", "drawPileRefillRVClick");

    public static void TrackDrawPileRefillRVShown(LxGameModel model) =>
        VideoStep(model, "rvDrawPileShown", "drawPileRefillRVShown");

    public static void TrackDrawPileRefillRVRewarded(LxGameModel model) =>
        VideoRewarded(model, "rvDrawPileRewarded", "drawPileRefillRVRewarded");

    public static void TrackMoreTilesPurchasedWithCoins(LxGameModel model) =>
        Progress(() => AnalyticsGetMoreTilesPurchasedParams(model));

    public static void TrackMoreTilesPurchaseRVClicked(LxGameModel model) =>
        VideoStep(model, "rvMoreTilesClick", "moreTilesPurchaseRVClick");

    public static void TrackMoreTilesPurchaseRVShown(LxGameModel model) =>
        VideoStep(model, "rvMoreTilesShown", "moreTilesPurchaseRVShown");

    public static void TrackMoreTilesPurchaseRVRewarded(LxGameModel model) =>
        VideoRewarded(model, "rvMoreTilesRewarded", "moreTilesPurchaseRVRewarded");

    /// <summary>
    /// Describes the latest word of the player or the bot. The additions after the key set are made
    /// in the order they should be sent, so moving a call moves its keys.
    /// </summary>
    internal static AnalyticsParams AnalyticsGetSubmitWordParams(LxGameModel model, bool isBot)
    {
        // The bot's words are kept in the match's own stats. Outside a match there are none, and
        // the model's stats are used even when isBot is true.
        var stats = isBot && model.PvBModeModel is { } match ? match.BotStats : model.Stats;
        var word = stats.SpelledWords[^1];
        var metadata = LevelParams(
            isBot ? "playWord" : "levelWordMade",
            LevelKeySets.Word,
            key => WordValue(model, word, key)
        );
        // Present only for a word that has a BestWordFound. Being added here, it follows the keys
        // of LevelKeySets.Word.
        if (word.BestWordFound is { } bestWord)
            metadata.Add(PROGRESS_KEY_BEST_BOOSTER_WORD, bestWord);
        AnalyticsAddCollectionLettersSubmitted(model, metadata);
        AnalyticsAddStarsAndBonusGoalStats(model, metadata);
        AnalyticsTryGetCommonPvBLevelParams(model, metadata);
        AnalyticsGetMasteryParams(metadata);
        AnalyticsGetCommonGameLevelParams(metadata);
        return metadata;
    }

    /// <summary>
    /// Carries just the action and the letter, with no level values, standing or common parameters;
    /// the same goes for the swap below.
    /// </summary>
    internal static AnalyticsParams AnalyticsGetCardSaverAddedParams(LxTileModel savedCard) =>
        new()
        {
            [PROGRESS_KEY_ACTION] = PROGRESS_CARDSAVER_ACTION_ADD,
            [PROGRESS_KEY_CARDSAVER_ACTION_ADD_LETTER] = savedCard.Letter,
        };

    internal static AnalyticsParams AnalyticsGetCardSaverSwappedParams(
        LxTileModel previousSavedCard,
        LxTileModel savedCard
    ) =>
        new()
        {
            [PROGRESS_KEY_ACTION] = PROGRESS_CARDSAVER_ACTION_SWAP,
            [PROGRESS_KEY_CARDSAVER_ACTION_SWAP_FROM] = previousSavedCard.Letter,
            [PROGRESS_KEY_CARDSAVER_ACTION_SWAP_TO] = savedCard.Letter,
        };

    /// <summary>
    /// Describes the cards from index to the end of the rack. With five cards and index 3, the
    /// cards at 3 and 4 are undone; index 5 throws. The letters are joined into one value, while
    /// the other two values are counts by the place the cards came from.
    /// </summary>
    internal static AnalyticsParams AnalyticsGetTileRackReducedParams(LxGameModel model, int index)
    {
        // The error names the position itself, so that the log says which one was asked for.
        if (index < 0 || index >= model.TileRack.TileCount)
            throw new ArgumentOutOfRangeException(index.ToString(CultureInfo.InvariantCulture));
        // Copied to a list because it is gone through three times below.
        var undone = model.TileRack.Skip(index).ToList();
        return ActionParams(
            model,
            "undo",
            LevelKeySets.RackReduced,
            new()
            {
                [PROGRESS_KEY_UNDONE_LETTERS] = Join(undone.Select(tile => tile.Letter)),
                [PROGRESS_KEY_UNDONE_TABLEAU_LETTERS] = undone.Count(tile =>
                    tile.HomeLocation == LxCardLocation.Tableau
                ),
                [PROGRESS_KEY_UNDONE_DRAW_LETTERS] = undone.Count(tile => tile.HomeLocation == LxCardLocation.DrawPile),
            }
        );
    }

    /// <summary>
    /// The tile supplies the two values that the level cannot: its letter, sent under the word key,
    /// and 1 or 0 for whether it was a length lock.
    /// </summary>
    internal static AnalyticsParams AnalyticsGetLetterRemovedParams(LxGameModel model, LxTileModel tile) =>
        ActionParams(
            model,
            "letterRemoveUse",
            LevelKeySets.LetterRemoved,
            new()
            {
                [PROGRESS_KEY_WORD] = tile.Letter,
                [PROGRESS_KEY_HAZARD_LENGTH_LOCKED_UNLOCKED] = tile.TileType == LxTileType.lengthLock ? 1 : 0,
            }
        );

    internal static AnalyticsParams AnalyticsGetShuffleTableauParams(LxGameModel model) =>
        ActionParams(model, "shuffleUse", LevelKeySets.Booster);

    internal static AnalyticsParams AnalyticsGetRandomizerTableauParams(LxGameModel model) =>
        ActionParams(model, "randomizerUse", LevelKeySets.Booster);

    /// <summary>
    /// Reads BestWordBoosterWord from the model at the time of the call, so the booster must have
    /// set it by then.
    /// </summary>
    internal static AnalyticsParams AnalyticsGetBestWordParams(LxGameModel model) =>
        ActionParams(
            model,
            "bestWordUse",
            LevelKeySets.BestWord,
            new() { [PROGRESS_KEY_WORD] = model.BestWordBoosterWord }
        );

    /// <summary>
    /// Uses the keys of Exit through ActionParams, while the two purchases below take their
    /// metadata from AnalyticsGetPuzzleExitParams.
    /// </summary>
    internal static AnalyticsParams AnalyticsGetUndoDrawPileParams(LxGameModel model) =>
        ActionParams(model, "drawPileUndo", LevelKeySets.Exit);

    internal static AnalyticsParams AnalyticsGetRefillDrawPileParams(LxGameModel model) =>
        AnalyticsGetPuzzleExitParams(model, "drawPileRefill");

    internal static AnalyticsParams AnalyticsGetMoreTilesPurchasedParams(LxGameModel model) =>
        AnalyticsGetPuzzleExitParams(model, "moreTilesPurchased");

    /// <summary>The level's values for the keys, except where the action has a value of its own.</summary>
    private static AnalyticsParams ActionParams(
        LxGameModel model,
        string action,
        string[] keys,
        AnalyticsParams? own = null
    )
    {
        // An own value wins by being present, not by being non-null: an own null is sent as null
        // and does not fall back to the level's value. The own set is read only through this
        // lookup, so a key in it has to be listed in the key set too.
        var metadata = LevelParams(
            action,
            keys,
            key => own?.ContainsKey(key) == true ? own[key] : LevelValue(model, key)
        );
        AddStanding(model, metadata);
        AnalyticsGetCommonGameLevelParams(metadata);
        return metadata;
    }

    /// <summary>
    /// Takes a function and not finished metadata, so that the metadata is built inside the
    /// callback given to Send and not in the caller.
    /// </summary>
    private static void Progress(Func<AnalyticsParams> metadata) =>
        Send(() => GameLevelEventBuilder.Create(LevelStates.Progress).WithMetadata(metadata()).Build());

    /// <summary>
    /// Sends a screen view and no progress event. The trigger goes to the screen view itself, the
    /// action into its metadata.
    /// </summary>
    private static void VideoStep(LxGameModel model, string trigger, string action) =>
        Screen(LevelScreen, InLevel, trigger, () => AnalyticsGetPuzzleExitParams(model, action));

    /// <summary>
    /// The reward is reported twice, as a screen view and as level progress. The outer Guard is
    /// there because the metadata is built before either of the two calls.
    /// </summary>
    private static void VideoRewarded(LxGameModel model, string trigger, string action) =>
        Guard(() =>
        {
            // Built once so that both events show the same moment. They share one instance, so a
            // key added to it for the first would also appear in the second.
            var metadata = AnalyticsGetPuzzleExitParams(model, action);
            Screen(LevelScreen, InLevel, trigger, () => metadata);
            Progress(() => metadata);
        });
}
