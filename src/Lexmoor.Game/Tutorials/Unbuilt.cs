namespace LexmoorSolitaire;

/// <summary>The saved tutorial progress.</summary>
public sealed class LxTutorialData : ISaveModel;

/// <summary>Keeps the tutorial progress.</summary>
public sealed class LxTutorialSaveController(LxPlayerDataController persist, LxTutorialData data)
    : LxSaveController<LxTutorialData>(persist, data)
{
    public bool TutorialStepSeen(string stepId) => false;

    public bool CheatTutorialIsDisabled { get; set; }

    public void AddTutorialStepSeen(string stepId) { }

    public void RemoveTutorialStepSeen(string stepId) { }
}

/// <summary>Runs the tutorial steps.</summary>
public sealed class LxTutorialManager
{
    public bool PeekNextTutorialStep(
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers,
        TutorialGroup group
    ) => false;

    public void Update(ILxTutorialState state, LxGameModel? gameModel, UILayerStack? layers, TutorialGroup group) { }

    public bool TutorialRunning => false;
    public bool HintButtonDisabled => false;
    public bool ShowStarAttaboyOnNextStarEarned { get; set; }

    public void RegisterLocateable(ILxTutorialLocateable locatable) { }

    public void DeregisterLocateable(ILxTutorialLocateable locatable) { }

    public List<Node> FilterAllowedObjects(List<Node> hits) => hits;

    public bool DisableWildCardBooster => false;

    public bool TutorialPopupShowing => false;

    public bool CurrentlyControllingInput => false;

    public bool HidePowerUpUseConfirmScreenQuitButton => false;

    public bool ForceFirstDrawTileCollectionTile => false;

    public bool SkipNextVictorySequence { get; set; }

    public bool UseAltLayout(LxLevel level) => false;

    public void InitializeRuntimeConditions(ILxRamp ramp) { }

    public void ClearCompletedSteps() { }

    public void CheatResetTutorial() { }

    public void OnNewPuzzleStarted() { }

    public void IncrementCardsClicked() { }

    public void CheckNextTutorialStep(
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers,
        TutorialGroup group
    ) { }

    public bool LeaderboardFtueCompleted => false;

    public void ForceCompleteLeaderboardTutorial() { }
}

/// <summary>The screen that a tutorial sees.</summary>
public enum LxTutorialScreenState
{
    None,
    MainMenu,
    MainMenuLibrary,
    MainMenuLibrary_Bookshelf,
    Book,
    Game,
    GameVictory,
    GameVictoryRewardChestSequence,
    Game_WildCardPowerUpUseConfirmScreen,
    Game_RemoveCardPowerUpUseConfirmScreen,
    Game_ShuffleCardsPowerUpUseConfirmScreen,
    Game_ShowBestWordPowerUpUseConfirmScreen,
    MainMenuShop,
    MainMenuPiggyBank,
    Game_DictionaryScreen,
    GameVictory_PostTeamPoints = 24,
}

/// <summary>The screens that have tutorials of their own.</summary>
public enum TutorialGroup
{
    Puzzle,
    Home,
}

/// <summary>One step of a tutorial.</summary>
public sealed class TutorialStepConfig
{
    public bool DisableInGameUndoButton => false;

    public bool DisableInGameHintButton => false;

    public bool DisableInGameTopHud => false;

    public bool DisableInGameSubmitButton => false;

    public bool DisableInGameUndoDrawCardButton => false;

    public bool DisableInGameTileRack => false;

    public bool NotifySubmitButtonToPlayFirstTimeAnimationOnAwake => false;
}

/// <summary>A state that hosts tutorial steps.</summary>
public interface ILxTutorialState
{
    void TutorialStepStarted(TutorialStepConfig step) { }
    void ResetTutorialState() { }
    void OnTutorialsFinished() { }
    void SetNextGoToState(VtState state) { }
}

/// <summary>A state that runs the tutorial steps due between two puzzle states.</summary>
public interface ILxStateTutorialPuzzleCheck
{
    VtState MyState { get; }
    void OnWillStart(VtState nextState);
}

/// <summary>A check that has no step to run.</summary>
public abstract class IdleTutorialCheck : VtState, ILxStateTutorialPuzzleCheck
{
    private (VtState? State, object? Payload) _next;
    public VtState MyState => this;

    public void OnWillStart(VtState nextState) => _next = (nextState, StateMachine.GetPayloadAllowNull<object>());

    protected override void OnStart(VtState? previous)
    {
        StateMachine.SetPayload(_next.Payload);
        StartNextState(_next.State!);
    }
}

/// <summary>Runs the steps that are due in a level.</summary>
public sealed class LxStateTutorialPuzzleCheck : IdleTutorialCheck;

/// <summary>Runs the steps that are due in a level.</summary>
public sealed class LxStateTutorialPuzzlePvBCheck : IdleTutorialCheck;

/// <summary>Runs the steps that are due in a level.</summary>
public sealed class LxStateTutorialPuzzleWildBoosterCheck : IdleTutorialCheck;

/// <summary>Runs the steps that are due in a level.</summary>
public sealed class LxStateTutorialPuzzleRemoveCardBoosterCheck : IdleTutorialCheck;

/// <summary>Runs the steps that are due in a level.</summary>
public sealed class LxStateTutorialPuzzleShowBestWordBoosterCheck : IdleTutorialCheck;

/// <summary>Runs the steps that are due in a level.</summary>
public sealed class LxStateTutorialPuzzleRandomizerBoosterCheck : IdleTutorialCheck;

/// <summary>What a tutorial can tell a locatable by, besides its id.</summary>
[Flags]
public enum LxTutorialLocatableFlags
{
    None = 0,
    TileInWastePile = 1,
    TileCollection = 2,
}

/// <summary>Something that a tutorial can point at.</summary>
public interface ILxTutorialLocateable
{
    string TutorialLocatableId { get; }
    LxTutorialLocatableFlags TutorialLocatableFlags { get; }
    Node Node { get; }
}

/// <summary>A check that goes on to the state in its payload.</summary>
public abstract class IdleHomeTutorialCheck : VtState
{
    protected override void OnStart(VtState? previous) => StartNextState(StateMachine.GetPayload<VtState>());
}

/// <summary>Runs the steps due on arriving home.</summary>
public sealed class LxStateTutorialHomeCheck : IdleHomeTutorialCheck;

/// <summary>Runs the steps due before the home input.</summary>
public sealed class LxStateTutorialHomeInputCheck : IdleHomeTutorialCheck;

/// <summary>Runs the steps due on entering the shop.</summary>
public sealed class LxStateTutorialShopEnterCheck : IdleHomeTutorialCheck;

/// <summary>Runs the steps due on entering the library.</summary>
public sealed class LxStateTutorialLibraryEnterCheck : IdleScreenState
{
    public VtState? NextState { get; set; }
}

/// <summary>A tutorial document.</summary>
public sealed class LxTutorialConfig
{
    public void Init() { }
}

/// <summary>Loads a tutorial document.</summary>
public sealed class LxTutorialHandler(IResourceLoader loader, string assetKey, VtLogger parentLogger)
    : LxConfigHandlerCacheBase<LxTutorialConfig>(parentLogger)
{
    protected override LxTutorialConfig SyncGetImpl() => throw new NotSupportedException();

    protected override Task<LxTutorialConfig> AsyncGetImpl(VtStopwatch? timerGroup) =>
        loader.CreateResourceHandle<LxTutorialConfig>(assetKey).LoadAssetAsync();

    protected override string GetTimerName() => $"LxTutorialHandler {assetKey}";
}
