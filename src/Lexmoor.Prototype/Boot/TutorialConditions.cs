namespace LexmoorPrototype;

/// <summary>
/// The checks a tutorial step can be gated on. The three general answers are fixed: no step is let in by them, a step
/// may leave only when it names no exit conditions, and a single condition always passes. The manager chooses the step
/// to start by <see cref="EnterConditionsHold"/>, which tries each enter condition by its type; the level meant is the
/// one the level manager plays, and a check without a level gives its neutral answer.
/// </summary>
public sealed class TutorialConditions
{
    public bool CheckEnterConditions(Engine engine, TutorialStepConfig config) => false;

    public bool CheckExitConditions(Engine engine, TutorialStepConfig config) =>
        config.ExitConditions is not { Length: > 0 };

    public bool CheckConditions(Engine engine, TutorialStepCondition condition) => true;

    /// <summary>Every enter condition of the step holds; a step without any may start at once.</summary>
    public bool EnterConditionsHold(Engine engine, TutorialStepConfig config) =>
        config.EnterConditions is not { } conditions || conditions.All(condition => Holds(engine, condition));

    /// <summary>One condition by its type; one of an unknown type, or with data of the wrong form, is logged and fails.</summary>
    public bool Holds(Engine engine, TutorialStepCondition condition)
    {
        try
        {
            var save = engine.Persist.Tutorial;
            return condition.Type switch
            {
                nameof(HasSubmittedRequiredNumOfWords) => HasSubmittedRequiredNumOfWords(engine, condition.AsInt()),
                nameof(HasUsedRequiredNumberOfKeys) => HasUsedRequiredNumberOfKeys(engine, condition.AsInt()),
                nameof(HasUsedRequiredNumEnchantedClonesUsed) => HasUsedRequiredNumEnchantedClonesUsed(
                    engine,
                    condition.AsInt()
                ),
                nameof(HasRequiredInscribedWord) => HasRequiredInscribedWord(engine, condition.AsText()),
                nameof(HasRequiredNumCardsInDrawPile) => HasRequiredNumCardsInDrawPile(engine, condition.AsInt()),
                nameof(UnlockedRequiredNumOfMementos) => UnlockedRequiredNumOfMementos(engine, condition.AsInt()),
                nameof(HasRecoveredEnoughLostWords) => HasRecoveredEnoughLostWords(engine, condition.AsInt()),
                nameof(IsRequiredTileRack) => IsRequiredTileRack(engine, condition.AsText()),
                nameof(PlayingRequiredLevel) => PlayingRequiredLevel(engine, condition.AsText()),
                nameof(AllStepsCompleted) => AllStepsCompleted(save, condition.AsIds()),
                nameof(AnyStepCompleted) => AnyStepCompleted(save, condition.AsIds()),
                nameof(IsScreenActive) => IsScreenActive(engine, condition.AsText()),
                nameof(IsScreenNotActive) => IsScreenNotActive(engine, condition.AsText()),
                nameof(HasRequiredLevelScore) => HasRequiredLevelScore(engine, condition.AsInt()),
                _ => Unknown(condition),
            };
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Log.Error($"[TutorialManager] {e.Message}");
            return false;
        }
    }

    private static bool Unknown(TutorialStepCondition condition)
    {
        Log.Error($"[TutorialManager] Unknown tutorial condition '{condition.Type}'");
        return false;
    }

    private static GameSim? Sim(Engine engine) => engine.LevelManager.GameSim;

    public bool HasSubmittedRequiredNumOfWords(Engine engine, int n) => (Sim(engine)?.NumSubmittedWords ?? 0) >= n;

    public bool HasUsedRequiredNumberOfKeys(Engine engine, int n) => (Sim(engine)?.NumKeysUsed ?? 0) >= n;

    public bool HasUsedRequiredNumEnchantedClonesUsed(Engine engine, int n) =>
        (Sim(engine)?.NumEnchantedClonesUsed ?? 0) >= n;

    public bool HasRequiredInscribedWord(Engine engine, string word) =>
        string.IsNullOrEmpty(word)
        || engine.Persist.Library.GetWordState("lw_" + word.Trim().ToLowerInvariant()) == LxLostWordState.Collected;

    public bool HasRequiredNumCardsInDrawPile(Engine engine, int n) =>
        n == -1 || (Sim(engine) is { } sim && sim.DrawCardsLeft == n);

    public bool UnlockedRequiredNumOfMementos(Engine engine, int n) =>
        n < 1 || engine.Persist.Locations.CollectedMementosCount >= n;

    public bool HasRecoveredEnoughLostWords(Engine engine, int n) =>
        n < 1 || (Sim(engine) is { } sim && sim.NumLostWordsFound >= n);

    public bool IsRequiredTileRack(Engine engine, string? requiredTileRack) =>
        requiredTileRack is null
        || engine.LevelManager.CurrentlyFormedWord.ToLowerInvariant() == requiredTileRack.Trim().ToLowerInvariant();

    public bool PlayingRequiredLevel(Engine engine, string? requiredLevel) =>
        string.IsNullOrEmpty(requiredLevel)
        || (engine.LevelManager.IsPlayingLevel && engine.LevelManager.CurrentPlayingLevelId == requiredLevel);

    public bool AllStepsCompleted(LxTutorialSaveController tutorialSave, string[]? conditions) =>
        conditions is not { Length: > 0 } || conditions.All(tutorialSave.TutorialStepSeen);

    public bool AnyStepCompleted(LxTutorialSaveController tutorialSave, string[]? conditions) =>
        conditions is { Length: > 0 } && conditions.Any(tutorialSave.TutorialStepSeen);

    // Which screen is in front is not asked: both pass exactly when no screen is named.
    public bool IsScreenActive(Engine engine, string? screen) => string.IsNullOrEmpty(screen);

    public bool IsScreenNotActive(Engine engine, string? screen) => string.IsNullOrEmpty(screen);

    public bool HasRequiredLevelScore(Engine engine, int score) =>
        score == -1 || (Sim(engine)?.CurrentLevelScore ?? 0) >= score;
}
