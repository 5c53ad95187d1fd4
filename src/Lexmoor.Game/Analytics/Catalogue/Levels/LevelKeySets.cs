/*
 * Defines which keys a level event carries and in what order, by spreading small private groups
 * into one array for each kind of event. The metadata methods of LxAnalytics hand a set to
 * LevelParams together with a function that finds the value of a key. Static fields are
 * initialized from top to bottom, so a group must stand above the sets that spread it; below them
 * it would still be null and the type would fail to load. No set names a key twice, and a change
 * to a group reaches each set that spreads it.
 */
using static LexmoorSolitaire.LxAnalytics;

namespace LexmoorSolitaire;

/// <summary>The keys that each kind of level event carries after its action, in the order they are sent.</summary>
internal static class LevelKeySets
{
    private static readonly string[] Tableau = [PROGRESS_KEY_LETTERS_LEFT, PROGRESS_KEY_LETTERS_FOUND];
    private static readonly string[] DrawAndPace =
    [
        PROGRESS_KEY_DRAW_LETTERS_USED,
        PROGRESS_KEY_DRAW_LETTERS_LEFT,
        PROGRESS_KEY_TIME_SINCE_LAST_WORD,
        PROGRESS_KEY_HINTS_USED,
    ];
    private static readonly string[] Wilds =
    [
        PROGRESS_KEY_BOOSTER_WILD_CARDS_USED,
        PROGRESS_KEY_BOARD_WILD_CARDS_USED,
        PROGRESS_KEY_DRAW_WILD_CARDS_USED,
    ];
    /// <summary>
    /// Kept apart from the other hazards because Complete sends it without Revealed.
    /// </summary>
    private static readonly string[] KeysAndRandomizers =
    [
        PROGRESS_KEY_HAZARD_KEYS_CLEARED,
        PROGRESS_KEY_HAZARD_RANDOMIZERS,
    ];
    private static readonly string[] Revealed =
    [
        PROGRESS_KEY_LETTERS_REVEALED,
        PROGRESS_KEY_HAZARD_ENCHANTED_CARDS,
        PROGRESS_KEY_HAZARD_ENCHANTED_LEVELS,
    ];
    /// <summary>
    /// Booster does not spread this group: it names the enchanted-cleared key alone and leaves the
    /// multiplier out.
    /// </summary>
    private static readonly string[] EnchantedAndMultipliers =
    [
        PROGRESS_KEY_HAZARD_ENCHANTED_CLEARED,
        PROGRESS_KEY_HAZARD_MULTIPLIER,
    ];
    /// <summary>
    /// Start names three of these six keys itself, the ones that do not count something cleared, so
    /// a key added here does not reach Start.
    /// </summary>
    private static readonly string[] Changing =
    [
        PROGRESS_KEY_HAZARD_INFLATION_CARDS,
        PROGRESS_KEY_HAZARD_DEFLATION_CARDS,
        PROGRESS_KEY_HAZARD_INFLATION_CLEARED,
        PROGRESS_KEY_HAZARD_DEFLATION_CLEARED,
        PROGRESS_KEY_HAZARD_LOCK_UNLOCK,
        PROGRESS_KEY_HAZARD_LOCK_UNLOCK_CLEARED,
    ];
    private static readonly string[] Locks =
    [
        PROGRESS_KEY_LOCK_CATEGORIES,
        PROGRESS_KEY_LOCK_LEVELS,
        PROGRESS_KEY_HAZARD_LENGTH_LOCKED,
        PROGRESS_KEY_HAZARD_LENGTH_LOCKED_CARDS,
    ];
    /// <summary>
    /// Seventeen keys: 2 + 3 + 2 + 6 + 4. Complete does not use this set, since it omits Revealed
    /// and sends the other groups in another order; a group added here has to be added there by
    /// hand if it belongs there too.
    /// </summary>
    private static readonly string[] Hazards =
    [
        .. KeysAndRandomizers,
        .. Revealed,
        .. EnchantedAndMultipliers,
        .. Changing,
        .. Locks,
    ];
    private static readonly string[] Undone =
    [
        PROGRESS_KEY_UNDONE_LETTERS,
        PROGRESS_KEY_UNDONE_TABLEAU_LETTERS,
        PROGRESS_KEY_UNDONE_DRAW_LETTERS,
    ];
    private static readonly string[] GoalsAndReplay =
    [
        PROGRESS_KEY_BONUS_GOALS,
        PROGRESS_KEY_BONUS_GOALS_PROGRESS,
        PROGRESS_KEY_BONUS_GOALS_VALUE,
        PROGRESS_KEY_LEVEL_REPLAY,
    ];

    /// <summary>
    /// Has no keys for the player's doings, such as words, score, hints or cleared hazards, and is
    /// the only set with the two luck parameters.
    /// </summary>
    public static readonly string[] Start =
    [
        PROGRESS_KEY_LETTERS_LEFT,
        PROGRESS_KEY_DRAW_LETTERS_LEFT,
        .. Revealed,
        PROGRESS_KEY_HAZARD_INFLATION_CARDS,
        PROGRESS_KEY_HAZARD_DEFLATION_CARDS,
        PROGRESS_KEY_HAZARD_LOCK_UNLOCK,
        .. Locks,
        .. GoalsAndReplay,
        PROGRESS_KEY_DRAW_LUCK_PARAMS,
        PROGRESS_KEY_TABLEAU_LUCK_PARAMS,
    ];

    /// <summary>
    /// Leaves out the tableau letters left and the Revealed group, which Exit has.
    /// AnalyticsGetPuzzleCompleteParams finds two of the DrawAndPace values in its own way.
    /// </summary>
    public static readonly string[] Complete =
    [
        PROGRESS_KEY_WORD,
        PROGRESS_KEY_LETTERS_FOUND,
        .. DrawAndPace,
        .. Wilds,
        PROGRESS_KEY_REMOVE_LETTERS_USED,
        PROGRESS_KEY_SCORE,
        .. KeysAndRandomizers,
        .. EnchantedAndMultipliers,
        .. Locks,
        .. Undone,
        PROGRESS_KEY_HAZARD_LOCKS_CLEARED,
        .. Changing,
        .. GoalsAndReplay,
    ];

    /// <summary>
    /// Also the base of Leave, so a key added here shows up in both.
    /// </summary>
    public static readonly string[] Exit =
    [
        PROGRESS_KEY_WORD,
        .. Tableau,
        .. DrawAndPace,
        .. Wilds,
        PROGRESS_KEY_REMOVE_LETTERS_USED,
        PROGRESS_KEY_SCORE,
        .. Hazards,
        .. Undone,
        PROGRESS_KEY_HAZARD_LOCKS_CLEARED,
        .. GoalsAndReplay,
    ];

    public static readonly string[] Leave = [.. Exit, PROGRESS_KEY_HINT_WORD, PROGRESS_KEY_LETTERSINSHELF];

    /// <summary>
    /// Has no Undone group and no count of removed letters. Its values come from WordValue, which
    /// is given the word just made as well as the level.
    /// </summary>
    public static readonly string[] Word =
    [
        PROGRESS_KEY_WORD,
        .. Tableau,
        PROGRESS_KEY_LETTERS_USED,
        .. DrawAndPace,
        PROGRESS_KEY_HINT_WORD,
        .. Wilds,
        PROGRESS_KEY_SCORE,
        .. Hazards,
        PROGRESS_KEY_HAZARD_LENGTH_LOCKED_UNLOCKED,
        .. GoalsAndReplay,
        PROGRESS_KEY_CARDSAVER_ACTION_ADD_LETTERS,
        PROGRESS_KEY_CARDSAVER_ISFINALLETTER,
    ];

    /// <summary>
    /// The values of the Undone keys describe the cards being taken back now and are supplied by
    /// AnalyticsGetTileRackReducedParams; the other keys take the level's values.
    /// </summary>
    public static readonly string[] RackReduced =
    [
        PROGRESS_KEY_LETTERS_REVEALED,
        .. Undone,
        PROGRESS_KEY_HINTS_USED,
        .. GoalsAndReplay,
    ];

    /// <summary>
    /// The word key holds the letter of the removed card here, not a word.
    /// </summary>
    public static readonly string[] LetterRemoved =
    [
        PROGRESS_KEY_WORD,
        .. Tableau,
        PROGRESS_KEY_DRAW_LETTERS_LEFT,
        PROGRESS_KEY_TIME_SINCE_LAST_WORD,
        PROGRESS_KEY_HINTS_USED,
        .. Hazards,
        PROGRESS_KEY_HAZARD_LENGTH_LOCKED_UNLOCKED,
        PROGRESS_KEY_HAZARD_LOCKS_CLEARED,
        .. GoalsAndReplay,
    ];

    /// <summary>
    /// Shared by the shuffle and the randomizer; the action name is what tells the two events
    /// apart.
    /// </summary>
    public static readonly string[] Booster =
    [
        .. Tableau,
        .. DrawAndPace,
        .. Revealed,
        PROGRESS_KEY_HAZARD_ENCHANTED_CLEARED,
        .. Changing,
        .. Locks,
        .. GoalsAndReplay,
    ];

    /// <summary>
    /// The word goes in front, so the remaining keys keep the order of Booster.
    /// </summary>
    public static readonly string[] BestWord = [PROGRESS_KEY_WORD, .. Booster];
}
