/*
 * Turns the condition records of tutorial steps into objects, and answers whether a step may start
 * or end. Init must come first: it sends each record through Create, which finds a factory by name
 * in a static table, and files the results by step id in two dictionaries, one for entering and
 * one for leaving. The two check methods then only look up the step's list and pass it to AllHold,
 * which wants each condition in it to be true. They differ on a step without a list: entering
 * requires one, leaving does not.
 */
namespace LexmoorSolitaire;

/// <summary>The enter and exit conditions of a ramp's steps, built once from the names that its documents give.</summary>
public sealed class LxTutorialConditions
{
    private static readonly VtLogger Logger = new(nameof(LxTutorialConditions));

    /// <summary>
    /// Keys are matched exactly, case included, against the type given in a record, and need not
    /// follow the class name: IsLevelDifficulty builds LxTutorialConditionLevelIsDifficulty. A
    /// factory converts the record's argument once, when the condition is built, so later tests use
    /// a ready value. Words are trimmed and put in one case here because RequiredTileRack compares
    /// with a case-sensitive ==: " cat " becomes "CAT". HasInscribedWord looks its word up in lower
    /// case instead. A new condition can't be built from a record until it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<TutorialStepCondition, LxTutorialCondition>> ConditionLookup = new()
    {
        ["IsPlayingLevel"] = data => new LxTutorialConditionIsPlayingLevel(data.AsText()),
        ["HintPopupShowing"] = _ => new LxTutorialConditionHintPopupShowing(),
        ["DealingCardsStarted"] = _ => new LxTutorialConditionDealingCardsStarted(),
        ["CardsDealt"] = _ => new LxTutorialConditionCardsDealt(),
        ["RequiredTileRack"] = data => new LxTutorialConditionRequiredTileRack(data.AsText().Trim().ToUpperInvariant()),
        ["NumCardsInTileRack"] = data => new LxTutorialConditionNumCardsInTileRack(data.AsInt()),
        ["LevelHasDrawPile"] = _ => new LxTutorialConditionLevelHasDrawPile(),
        ["NumCardsInDrawPile"] = data => new LxTutorialConditionNumCardsInDrawPile(data.AsInt()),
        ["TableauCleared"] = _ => new LxTutorialConditionTableauCleared(),
        ["IsPlayingFirstKeyLockLevel"] = _ => new LxTutorialConditionIsPlayingFirstKeyLockLevel(),
        ["IsPlayingFirstRandoCardLevel"] = _ => new LxTutorialConditionIsPlayingFirstRandoCardLevel(),
        ["IsPlayingFirst2xLevel"] = _ => new LxTutorialConditionIsPlayingFirst2xLevel(),
        ["IsPlayingFirstGoldCardLevel"] = _ => new LxTutorialConditionIsPlayingFirstGoldCardLevel(),
        ["IsFirstTimerGoalLevel"] = _ => new LxTutorialConditionIsFirstTimerGoalLevel(),
        ["IsPlayingFirstEnchantedCardsLevel"] = _ => new LxTutorialConditionIsPlayingFirstEnchantedCardsLevel(),
        ["LevelHasSecondaryGoal"] = _ => new LxTutorialConditionLevelHasSecondaryGoal(),
        ["NumBonusGoalsAtLeast"] = data => new LxTutorialConditionNumBonusGoalsAtLeast(data.AsDecimalText()),
        ["NumStarsEarnedInLevel"] = data => new LxTutorialConditionNumStarsEarnedInLevel(data.AsInt()),
        ["IsLevelDifficulty"] = data => new LxTutorialConditionLevelIsDifficulty(data.AsName<LxLevelDifficulty>()),
        ["AnyWordsSubmitted"] = data => new LxTutorialConditionAnyWordsSubmitted(data.AsBool()),
        ["PuzzleWithCollectionCards"] = _ => new LxTutorialConditionPuzzleWithCollectionCards(),
        ["TutorialPopupNotShowing"] = _ => new LxTutorialConditionTutorialPopupNotShowing(),
        ["TutorialPopupNotShowingOrOnTab"] = data => new LxTutorialConditionTutorialPopupNotShowingOrOnTab(
            data.AsNameOrNumber<NavigationTab>()
        ),
        ["TutorialPopupNotShowingOrCardClicked"] = _ => new LxTutorialConditionTutorialPopupNotShowingOrCardClicked(),
        ["NotDisplayingLeaderboardIntroAnimation"] =
            _ => new LxTutorialConditionNotDisplayingLeaderboardIntroAnimation(),
        ["StepsComplete"] = data => new LxTutorialConditionStepsComplete(data.AsIds()),
        ["StepsNotComplete"] = data => new LxTutorialConditionStepsNotComplete(data.AsIds()),
        ["NoOtherFTUEFiredThisPuzzlePlay"] = _ => new LxTutorialConditionNoOtherTutorialFiredThisPuzzlePlay(),
        ["OnScreen"] = data => new LxTutorialConditionOnScreen(data.AsName<LxTutorialScreenState>()),
        ["NotOnScreen"] = data => new LxTutorialConditionNotOnScreen(data.AsName<LxTutorialScreenState>()),
        ["InState"] = data => new LxTutorialConditionInState(data.AsText()),
        ["InAnyState"] = data => new LxTutorialConditionInAnyState(data.AsIds()),
        ["IsOnline"] = _ => new LxTutorialConditionIsOnline(),
        ["LevelComplete"] = data => new LxTutorialConditionLevelComplete(data.AsInt()),
        ["CurrentLevelIsPvB"] = data => new LxTutorialConditionCurrentLevelIsPvB(data.AsStrictBool()),
        ["LxGameFeatureEnabled"] = data => new LxTutorialConditionLxGameFeatureEnabled(data.AsName<LxGameFeature>()),
        ["LibraryIntroSeen"] = _ => new LxTutorialConditionLibraryIntroSeen(),
        ["HasInscribedWord"] = data => new LxTutorialConditionHasInscribedWord(data.AsText().Trim().ToLowerInvariant()),
        ["NumMementosUnlockedAtLeast"] = data => new LxTutorialConditionNumMementosUnlockedAtLeast(data.AsInt()),
        ["InGameLostWordsEnabled"] = data => new LxTutorialConditionInGameLostWordsEnabled(data.AsBool()),
        ["DailyChallengeTaskComplete"] = _ => new LxTutorialConditionDailyChallengeTaskComplete(),
        ["DailyChallengePosterUnlocked"] = _ => new LxTutorialConditionDailyChallengePosterUnlocked(),
        ["DailyWordSubmitted"] = _ => new LxTutorialConditionDailyWordSubmitted(),
        ["DailyWordRewardClaimed"] = _ => new LxTutorialConditionDailyWordRewardClaimed(),
        ["FirstCardBackEarned"] = _ => new LxTutorialConditionFirstCardBackEarned(),
        ["UsingCustomCardBack"] = _ => new LxTutorialConditionUsingCustomCardBack(),
        ["LiveEventActive"] = data => new LxTutorialConditionLiveEventActive(data.AsName<LxLiveEventType>()),
        ["MilestoneEventProgress"] = _ => new LxTutorialConditionMilestoneEventProgress(),
        ["CollectionFtueGiftBoxAdded"] = _ => new LxTutorialConditionCollectionFtueGiftBoxAdded(),
        ["CollectionFtueGiftBoxOpened"] = _ => new LxTutorialConditionCollectionFtueGiftBoxOpened(),
        ["CollectionHasProgress"] = _ => new LxTutorialConditionCollectionHasProgress(),
        ["EnrolledInLeague"] = _ => new LxTutorialConditionEnrolledInLeague(),
        ["InActiveTeamLeague"] = _ => new LxTutorialConditionInActiveTeamLeague(),
        ["TeamLeagueHasDailyBonus"] = _ => new LxTutorialConditionTeamLeagueHasDailyBonus(),
        ["IsOnTeam"] = _ => new LxTutorialConditionIsOnTeam(),
        ["ContributedToTeamTournament"] = _ => new LxTutorialConditionContributedToTeamTournament(),
        ["TeamMeetsMinReqsForLeagueStart"] = data => new LxTutorialConditionTeamMeetsMinReqsForLeagueStart(
            data.AsStrictBool()
        ),
        ["HaveBoosterInInventory"] = data => new LxTutorialConditionHaveBoosterInInventory(
            data.AsNameOrNumber<LxBoosterType>()
        ),
        ["BoosterIsUsable"] = data => new LxTutorialConditionBoosterIsUsable(data.AsNameOrNumber<LxBoosterType>()),
    };

    /// <summary>
    /// Keyed by step id. An empty list lets the step start, while a missing key makes
    /// CheckEnterConditions throw.
    /// </summary>
    private readonly Dictionary<string, List<LxTutorialCondition>> _enterConditions = [];
    /// <summary>
    /// Has no key for a step whose exit records are null.
    /// </summary>
    private readonly Dictionary<string, List<LxTutorialCondition>> _exitConditions = [];

    /// <summary>Null, after logging an error, when no condition has that name.</summary>
    public static LxTutorialCondition? Create(TutorialStepCondition record)
    {
        if (ConditionLookup.TryGetValue(record.Type, out var create))
            return create(record);
        // Logging instead of throwing lets Init go on with the remaining records and steps.
        Logger.LogError(
            $"Cannot find a tutorial condition for {record.Type}. Be sure you have an entry added in LxTutorialConditions->_ConditionLookup."
        );
        return null;
    }

    /// <summary>
    /// Can be called again with other steps, as both dictionaries are rebuilt from nothing.
    /// </summary>
    public void Init(IEnumerable<TutorialStepConfig> puzzleSteps, IEnumerable<TutorialStepConfig> homeSteps)
    {
        // Without clearing, a step from an earlier call that is absent from this one would keep
        // its old conditions.
        _enterConditions.Clear();
        _exitConditions.Clear();
        // Home steps come last, so if an id occurs in both sequences, the home list replaces the
        // puzzle list. Where the home records are null, the puzzle list stays.
        foreach (var step in puzzleSteps.Concat(homeSteps))
        {
            PopulateConditions(step.Id, step.EnterConditions, _enterConditions);
            PopulateConditions(step.Id, step.ExitConditions, _exitConditions);
        }
    }

    /// <summary>
    /// The step must have gone through Init with enter records that are not null, though they may
    /// be empty. Otherwise the indexer throws a KeyNotFoundException.
    /// </summary>
    public bool CheckEnterConditions(
        TutorialStepConfig step,
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers
    ) => AllHold(_enterConditions[step.Id], state, gameModel, layers);

    /// <summary>
    /// A step with no exit list may end at once, so the lookup here must tolerate a missing id.
    /// </summary>
    public bool CheckExitConditions(
        TutorialStepConfig step,
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers
    ) => !_exitConditions.TryGetValue(step.Id, out var conditions) || AllHold(conditions, state, gameModel, layers);

    // A plain loop: these are tested on every move of a level, and a lambda would allocate its closure each time.
    private static bool AllHold(
        List<LxTutorialCondition> conditions,
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers
    )
    {
        foreach (var condition in conditions)
        {
            // Stops at the first condition that fails, which makes the order of the records
            // matter: a puzzle condition throws when gameModel is null, but is not reached if an
            // InState before it is already false.
            if (!condition.CheckCondition(state, gameModel, layers))
                return false;
        }
        // Also the answer for an empty list, which has nothing to fail.
        return true;
    }

    private static void PopulateConditions(
        string stepId,
        TutorialStepCondition[]? records,
        Dictionary<string, List<LxTutorialCondition>> target
    )
    {
        // Null records add no key, but an empty array adds an empty list. OfType drops the nulls
        // that Create returns for unknown names: three records, one of them unknown, give a list
        // of two, and the step is judged on those. The order of the records is kept, and assigning
        // by key overwrites an earlier list for the same id.
        if (records is not null)
            target[stepId] = [.. records.Select(Create).OfType<LxTutorialCondition>()];
    }
}
