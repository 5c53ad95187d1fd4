/*
 * Gives the game's analytics, attribution and crash-reporting calls something to bind to, with
 * bodies that send and record nothing. The static catalogue takes game models, configs and plain
 * values and ignores them; the reporter and the attribution class do the same with what they are
 * given. For crash reporting and performance the empty bodies sit in the interfaces, and the
 * classes that implement them add no behaviour. Nothing here keeps state, so calls have no
 * required order and no effect on one another.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The catalogue of events.</summary>
public static partial class LxAnalytics
{
    public static void OnStopwatchStop(VtStopwatch stopwatch) { }

    /// <summary>
    /// The one catalogue method with a result: the name is whatever the state's own ToString
    /// returns, so a state that overrides it changes its name here too. A null state throws.
    /// </summary>
    public static string CreateStateAnalyticsName(VtState state) => state.ToString();

    public static void OnStateMachineOnStatePhaseChanged(object sender, VtStateMachine.StateChangedPhaseEventArgs e) { }

    public static void TrackPlayerSaveConflictFlagSet(string screen, string reason, OwnerSource source) { }

    /// <summary>
    /// The caller still builds the metadata and the other arguments before the call, so any side
    /// effects of doing that remain although the values are dropped. Null metadata is allowed.
    /// </summary>
    public static void TrackBrillianceEarned(
        int balance,
        int earned,
        string context,
        string sourceEventId,
        IDictionary<string, object?>? metadata
    ) { }

    public static void TrackSocialLoginConflictResult(bool wasSuccessful, bool cloudSaveChosen) { }

    public static void TrackPlayerSaveBlockingConfigFetchFailure() { }

    public static void TrackForcedUpdateDialogShown() { }

    public static void TrackForcedUpdateDialogClicked() { }

    public static void TrackRecommendedUpdateDialogShown() { }

    public static void TrackRecommendedUpdateUpdateTapped() { }

    public static void TrackRecommendedUpdateLaterTapped() { }

    public static void TrackWelcomeBackDialog(LxProductBundleConfig bundle) { }

    public static void TrackWelcomeBackRewards(LxProductBundleConfig bundle) { }

    public static void TrackAppLeaveDuringPuzzle(LxGameModel model) { }

    public static void TrackAppResumeDuringPuzzle(LxGameModel model) { }

    /// <summary>
    /// The puzzle methods that take a model neither read nor change it, so calling one can't
    /// disturb the game in progress, whatever point it has reached.
    /// </summary>
    public static void TrackPuzzleStart(LxGameModel model) { }

    public static void TrackPuzzleComplete(LxGameModel model) { }

    public static void TrackLostBooksUnlocked(LxGameModel model) { }

    public static void TrackLostWordsFound(LxGameModel model) { }

    public static void TrackLostWordSpelled(LxGameModel model) { }

    public static void TrackUndoDrawPile(LxGameModel model) { }

    public static void TrackDrawPileRefilledWithCoins(LxGameModel model) { }

    public static void TrackBestWordBoosterUsed(LxGameModel model) { }

    public static void TrackRandomizerBoosterUsed(LxGameModel model) { }

    public static void TrackPuzzleScoreClicked() { }

    public static void TrackPuzzleCardGoalClicked() { }

    public static void TrackPuzzleBonusGoalClicked() { }

    public static void TrackPuzzleDrawPileQuitClicked() { }

    public static void TrackSubmitWord(LxGameModel model, bool isBot) { }

    public static void TrackTileRackReduced(LxGameModel model, int index) { }

    /// <summary>
    /// Both the result and the hint text are ignored, so nothing here requires that a hint was
    /// found.
    /// </summary>
    public static void TrackPuzzleFreeHintClicked(LxGameModel.FindHintResult result, string hint) { }

    public static void TrackSettingsOpened(string category) { }

    public static void TrackPuzzleCompleteSkipFlow(bool isMastery, int levelNum) { }

    public static void TrackRemoveCardBoosterUsed(LxGameModel model, LxTileModel tile) { }

    /// <summary>
    /// The signature allows a null previous tile, but not a null tile.
    /// </summary>
    public static void TrackCardSaverAdd(LxTileModel tile, LxTileModel? previous) { }

    public static void TrackPuzzleCardSaverPurchaseDialog(string action) { }
}

/// <summary>A state that has a screen name.</summary>
public interface ILxAnalyticsScreenViewSource
{
    (string Name, string Category) ScreenNameAndCategory { get; }
}

/// <summary>The reporter.</summary>
public sealed class LxBaseworkAnalyticsReporter : VtNoopAnalyticsReporter, ILxAnalyticsReporter
{
    /// <summary>
    /// None of the three services is stored, so this object doesn't keep them alive and never calls
    /// them.
    /// </summary>
    public LxBaseworkAnalyticsReporter(
        IAnalyticsService analytics,
        LxAdjustSDK attribution,
        IFullFirebaseWrapper crashes
    ) { }

    /// <summary>
    /// Gives the same non-null text for every event, including a null one, without looking at it.
    /// The result can't be used to tell events apart.
    /// </summary>
    public string Track(AnalyticEvent? analyticEvent) => "";

    public void ApplicationInteractive(VtLogger? logger = null) { }

    public void TrackMilestone(string name, bool preReadyStateOnly, VtLogger? logger = null) { }

    public void LevelComplete(int levelNum) { }

    public void AnyLevelComplete() { }
}

/// <summary>The attribution front end.</summary>
public sealed class LxAdjustSDK
{
    /// <summary>
    /// Hands back a task that is already complete, so code that awaits it carries on at once and
    /// the app object is left untouched.
    /// </summary>
    public Task Initialize(BaseworkApp app) => Task.CompletedTask;

    public void Update() { }
}

/// <summary>Crash reporting.</summary>
public interface ICrashlytics
{
    /// <summary>
    /// The default bodies let an implementing class leave these out. Such a class doesn't gain them
    /// as members of its own, so they have to be called through a variable of an interface type.
    /// </summary>
    void SetCustomKey(string key, string value) { }
    void Log(object? message) { }
    void LogException(Exception e) { }
}

/// <summary>Events and crash reporting.</summary>
public interface IFullFirebaseWrapper : ICrashlytics
{
    /// <summary>
    /// Neither implementing class below overrides these, so the two behave alike. A class that
    /// declares a matching public method replaces the default for calls through the interface.
    /// </summary>
    void Init() { }
    void SetUserId(string id) { }
}

/// <summary>The idle front end.</summary>
public sealed class FirebaseMock : IFullFirebaseWrapper;

/// <summary>The front end.</summary>
public sealed class LxFirebaseWrapper : IFullFirebaseWrapper;

/// <summary>Measures boots and transitions.</summary>
public interface ILxPerformanceAnalytics
{
    /// <summary>
    /// Empty defaults again: the class below declares only a constructor, so these calls need a
    /// reference of the interface type, and starts need no matching stops.
    /// </summary>
    void OnBootStart() { }
    void OnBootEnd(string name, int levelIndex) { }
    void StartTransition(string name, string from) { }
    void Update() { }

    void StopHomeScreenMeasurement(string state) { }

    void OnLevelEnter(string levelId) { }

    void OnLevelEnd() { }

    void StopTransition(string state) { }
}

/// <summary>Measures boots and transitions.</summary>
public sealed class LxPerformanceAnalytics : ILxPerformanceAnalytics
{
    /// <summary>
    /// The reporter is accepted and not kept, so no measurement reaches it.
    /// </summary>
    public LxPerformanceAnalytics(ILxAnalyticsReporter reporter) { }
}
