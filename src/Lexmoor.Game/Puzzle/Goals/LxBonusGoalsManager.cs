/*
 * Builds the goal models of one level, passes game events to them and sums up their states for
 * rewards, views and analytics. The constructor selects the level's active goals, converts each to
 * a kind and creates its model; OnGameModelLoaded must follow before the first word. During play,
 * submitted words go to the whole list, while timer ticks and a winning parked card go only to the
 * goal types concerned. The models hold the progress, and the counts, snapshots and coins are
 * worked out from them on each request.
 */
namespace LexmoorSolitaire;

/// <summary>The up to three bonus goals of one level: feeds them what happens and reports how they stand.</summary>
public sealed partial class LxBonusGoalsManager
{
    private static readonly VtLogger Logger = new(nameof(LxBonusGoalsManager));

    private readonly LxEconomyCoreConfig _economy;
    private readonly List<LxBonusGoalModel> _bonusGoals = [];

    public LxBonusGoalsManager(
        ILxGameContext context,
        LxLevel level,
        bool eligibleForBonusGoal,
        bool altLayoutEnabled,
        bool isPvb
    )
    {
        _economy = context.Config.Economy;
        // Eligibility affects only whether the goals can be earned; the models below are created
        // and tracked either way.
        EligibleForBonusGoal = eligibleForBonusGoal && level.LevelInfo.HasBonusGoal;
        foreach (var goal in CurrentActiveBonusGoals(context, level, isPvb))
        {
            var kind = goal.Type.ConvertToBonusGoal();
            // An unsupported goal is logged and left out, so the goals after it take a lower index
            // in the list.
            if (CreateGoal(context, kind, RequiredValue(goal, level, altLayoutEnabled)) is { } model)
                _bonusGoals.Add(model);
            else
                Logger.LogError($"Unsupported goal type '{kind}' in level '{level.Id}'");
        }
    }

    public bool EligibleForBonusGoal { get; }
    public bool HasBonusGoal => _bonusGoals.Count > 0;
    public int NumBonusGoals => _bonusGoals.Count;
    public int NumBonusGoalsCompleted => _bonusGoals.Count(goal => goal.State == LxBonusGoalState.Achieved);
    /// <summary>
    /// HasBonusGoal is needed here because AllBonusGoalsInAchievedState is also true for an empty
    /// list, where 0 == 0.
    /// </summary>
    public bool EarnedBonusGoal => HasBonusGoal && EligibleForBonusGoal && AllBonusGoalsInAchievedState();

    /// <summary>The level's goals that count: none against a bot, a rotating one in mastery mode, else the first three.</summary>
    public static List<LxLevelGoal> CurrentActiveBonusGoals(ILxGameContext context, LxLevel level, bool isPvb)
    {
        if (isPvb || !level.LevelInfo.HasBonusGoal)
            return [];
        var goals = level.LevelInfo.Goals;
        // The remainder keeps any non-negative offset within the list: offset 7 with 3 goals picks
        // index 1. Goals must not be empty here, which this code takes from HasBonusGoal.
        return context.MasteryBonusGoalsOffset is { } offset
            ? [goals[offset % goals.Count]]
            : [.. goals.Take(LxStaticGameConfig.MainPathBonusGoalsMax)];
    }

    /// <summary>The goals as they are shown before play.</summary>
    public static List<LxBonusGoalSnapshot> GetBonusGoalsOverview(
        ILxGameContext context,
        LxLevel level,
        bool altLayout,
        bool isPvb
    ) =>
        CurrentActiveBonusGoals(context, level, isPvb)
            .ConvertAll(goal =>
            {
                var required = RequiredValue(goal, level, altLayout);
                // The level's argument is a limit to stay below, but the description says "or
                // fewer", so an argument of 10 is shown as 9.
                return LxBonusGoalSnapshot.Create(
                    goal.Type.ConvertToBonusGoal(),
                    goal.Type == LxLevelGoalType.lt_word_count ? required - 1 : required
                );
            });

    public bool AllBonusGoalsInAchievedState() => NumBonusGoalsCompleted == NumBonusGoals;

    public bool HasAnActiveBonusGoal() => _bonusGoals.Exists(goal => goal.State == LxBonusGoalState.Active);

    public bool IsAchievedState(int index) => _bonusGoals[index].State == LxBonusGoalState.Achieved;

    public LxBonusGoalModel GetBonusGoal(int index) => _bonusGoals[index];

    public T? GetGoalOfType<T>()
        where T : LxBonusGoalModel => _bonusGoals.OfType<T>().FirstOrDefault();

    public bool HasAchievedGoalOfType<T>()
        where T : LxBonusGoalModel => _bonusGoals.Exists(goal => goal is T { State: LxBonusGoalState.Achieved });

    /// <summary>
    /// Gives null for an index outside the list, whereas GetBonusGoal and IsAchievedState throw.
    /// </summary>
    public LxBonusGoalSnapshot? GetBonusGoalSnapshot(int goalIndex) =>
        _bonusGoals.ElementAtOrDefault(goalIndex)?.Snapshot;

    public List<LxBonusGoalSnapshot?> GetBonusGoalSnapshots() => [.. _bonusGoals.Select(goal => goal.Snapshot)];

    /// <summary>Returns three slots, with a snapshot for each goal that the word counted for or decided.</summary>
    public IReadOnlyList<LxBonusGoalSnapshot?> UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game)
    {
        // The slots match goal indexes, and CurrentActiveBonusGoals returns no more goals than
        // there are slots. A null slot means that the word changed nothing to report for that
        // goal.
        var snapshots = new LxBonusGoalSnapshot?[LxStaticGameConfig.MainPathBonusGoalsMax];
        // Once every goal is decided, words are no longer passed on; while one is still active,
        // the decided goals go on receiving them too.
        if (!HasAnActiveBonusGoal())
            return snapshots;

        foreach (var (index, goal) in _bonusGoals.Index())
        {
            // The state is compared because a word can decide a goal without counting for it: in
            // Collect, a winning word that adds 0 to an unfinished goal returns false but sets
            // Failed.
            var stateBefore = goal.State;
            if (goal.UpdateFromWordSubmitted(submittedWord, game) || goal.State != stateBefore)
                snapshots[index] = goal.Snapshot;
        }
        return snapshots;
    }

    /// <summary>Call once, right after building the game model.</summary>
    public void OnGameModelLoaded(LxGameModel game)
    {
        foreach (var goal in _bonusGoals.OfType<LxBonusGoalStartsEndsWords>())
            goal.UpdateOnGameModelLoaded(game);
    }

    public void OnTimerUpdate(int deltaSeconds, LxGameModel game)
    {
        foreach (var goal in _bonusGoals.OfType<LxBonusGoalTimer>())
            goal.OnTimerUpdated(deltaSeconds, game);
    }

    public void OnRemoveCardBooster(LxTileModel tile, LxGameModel game) =>
        _bonusGoals.ForEach(goal => goal.UpdateFromTileRemoved(tile, game));

    /// <summary>Parking the last card wins the level, and settles the gold-card goals.</summary>
    public void CardSaverCardAdded(LxGameModel game)
    {
        // A card parked while the level goes on is not reported to the goals.
        if (!game.IsGameWon() || game.CardSaver.CardSaverTile is not { } parked)
            return;
        foreach (var goal in _bonusGoals.OfType<LxBonusGoalGoldCards>())
            goal.UpdateFromTileRemoved(parked, game);
    }

    /// <summary>The coins for all goals together; with <paramref name="force"/>, whether or not they were earned.</summary>
    public int CalculateBonusCoins(bool force)
    {
        const int notConfigured = -1;
        // Payment is all or nothing: with two of three goals achieved the count is 0 and so are
        // the coins, while force pays the three-goal amount.
        var coins = (force || EarnedBonusGoal ? NumBonusGoals : 0) switch
        {
            0 => 0,
            1 => _economy.BonusGoalCoins,
            2 => _economy.BonusGoalCoins_TwoGoals,
            3 => _economy.BonusGoalCoins_ThreeGoals,
            _ => notConfigured,
        };
        if (coins != notConfigured)
            return coins;
        Logger.LogError($"Unsupported number of bonus goals '{NumBonusGoals}'");
        return 0;
    }

    public LxBonusGoalAnalytics GetBonusGoalAnalytics()
    {
        return HasBonusGoal
            ? new(Join(goal => goal.GoalType), Join(goal => goal.GoalPointsRequired), Join(goal => goal.GoalPoints))
            : LxBonusGoalAnalytics.Create(LxBonusGoal.None, 0, 0);

        // Each field lists the goals in the same order, so positions match: Stars 2 and Words 5
        // give the id "Stars, Words" and the value "2, 5".
        string Join(Func<LxBonusGoalModel, object> field) => string.Join(", ", _bonusGoals.Select(field));
    }

    /// <summary>
    /// Gold-card goals ignore the level's argument and ask for as many cards as the chosen layout
    /// holds, so altLayout must match the layout in play.
    /// </summary>
    private static int RequiredValue(LxLevelGoal goal, LxLevel level, bool altLayout) =>
        goal.Type == LxLevelGoalType.gold_cards ? level.GetCardCountForType(LxTileType.goldCard, altLayout) : goal.Arg;

    /// <summary>
    /// Returns null for None, Invalid and any kind without a model, which the constructor logs. The
    /// NoTwoLetterWords and NoThreeLetterWords goals do not use the required value.
    /// </summary>
    private static LxBonusGoalModel? CreateGoal(ILxGameContext context, LxBonusGoal kind, int required) =>
        kind switch
        {
            LxBonusGoal.Stars => new LxBonusGoalStars(required),
            LxBonusGoal.Points => new LxBonusGoalPoints(required),
            LxBonusGoal.Words => new LxBonusGoalWordsCount(required),
            >= LxBonusGoal.TwoLetterWords and <= LxBonusGoal.NineLetterWords => new LxBonusGoalNLetterWords(
                kind,
                required
            ),
            LxBonusGoal.GoldCards => new LxBonusGoalGoldCards(required),
            LxBonusGoal.SecsToClear => new LxBonusGoalTimer(required),
            LxBonusGoal.NoTwoLetterWords or LxBonusGoal.NoThreeLetterWords => new LxBonusGoalNoNLetterWords(kind),
            >= LxBonusGoal.GreaterThanTwoLetterWords and <= LxBonusGoal.GreaterThanSevenLetterWords =>
                new LxBonusGoalGTNLetterWords(kind, required),
            LxBonusGoal.FinalWordLength => new LxBonusGoalFinalWord(required),
            LxBonusGoal.LessThanWordsCount => new LxBonusGoalLTWordsCount(required),
            LxBonusGoal.DynamicLetterWords => new LxBonusGoalRNGLetterWords(
                required,
                context.Config.BonusGoals,
                context.CreateRandom()
            ),
            LxBonusGoal.StartsEndsWords => new LxBonusGoalStartsEndsWords(
                required,
                context.Config.BonusGoals,
                context.CreateRandom()
            ),
            _ => null,
        };
}
