namespace LexmoorPrototype;

/// <summary>
/// The prototype's root and service holder: its content, the player's save, the word tree and the screen graph.
/// It also checks words for the simulation.
/// </summary>
public sealed class Engine : Component, IWordValidator
{
    private WordTreeValidator? _validator;

    public Config Config { get; } = new();
    public LevelManager LevelManager { get; } = new();
    public TutorialManager TutorialManager { get; set; } = null!;
    public LxPlayerDataController Persist { get; private set; } = null!;
    public PrototypeSave SimSave { get; private set; } = null!;
    public TrellisManager UIManager { get; private set; } = null!;
    public LostWordsManager LostWordsManager { get; private set; } = null!;
    public WordDictionary WordDictionary { get; } = new();
    public IDictionaryLookupProvider DictionaryLookup { get; internal set; } = null!;
    public float TimeScale { get; set; } = 1;

    /// <summary>The developer screen; it opens only in a development build.</summary>
    public DebugScreen? DebugScreen { get; set; }

    /// <summary>The place the player is at: the last one a star chest unlocked, none before the first.</summary>
    public LocationId? CurrentLocation =>
        Persist.Metagame.Data.UnlockedLocations.Contains(Persist.Metagame.CurrentGameLocationId)
            ? Persist.Metagame.CurrentGameLocationId
            : null;

    /// <summary>Whether the developer screen may open; it is switched off as the engine wakes, so it never does.</summary>
    public bool AllowDebug { get; set; } = true;
    public bool TutorialRunning => TutorialManager.TutorialRunning;
    public bool TutorialPopupShowing => TutorialManager.TutorialPopupShowing;

    public static bool MouseDown => LexmoorSolitaire.Engine.MouseDown;
    public static bool MousePressedThisFrame => LexmoorSolitaire.Engine.MousePressedThisFrame;

    /// <summary>Loads the content, the word tree and the save, and builds the screen graph over the UI bootstrap.</summary>
    public async Task OnGameLoaded(UIManagerBootstrap uiBootstrap)
    {
        await Config.Init();
        TutorialManager = uiBootstrap.TutorialManager;
        Persist = LxApp.Instance.PlayerData;
        SimSave = new PrototypeSave(Persist);
        DictionaryLookup = new GameDictionaryLookupProvider();
        await WordDictionary.LoadBinary(Config.FilePath("words_tree.dat"));
        WordDictionary.LoadWordRankOverrides("word_ranks.json");
        _validator = new WordTreeValidator(WordDictionary);
        UIManager = new TrellisManager(uiBootstrap, Config.UIStatesConfig, this);
        // An old save does not stop the load: the warning is the first screen, and the level follows it.
        if ((int)Persist.SaveVersion <= (int)SaveDataVersion.V1140)
            UIManager.Transition(
                TransitionCode.SaveVersionConflict,
                new BasicInfoScreenTransitionContext(
                    "Save Version Conflict",
                    "Delete your save file or uninstall and reinstall app",
                    null,
                    ShowButton: false
                )
            );
        TutorialManager.Steps = Config.TutorialSteps;
        TutorialManager.EngineInit(this);
        LevelManager.Init(this);
        LostWordsManager = new LostWordsManager(
            Persist.Metagame,
            Persist.Library,
            Persist.Inventory,
            Config.GameConfig
        );
    }

    /// <summary>
    /// Reads the content again and starts the tutorial and the level over from it, keeping the save, the word tree and
    /// the screens. A failure is logged, and the steps after it do not run.
    /// </summary>
    public void HotReload() => Reload().Forget();

    private async Task Reload()
    {
        await Config.Init();
        UIManager.OnHotReload(Config.UIStatesConfig);
        TutorialManager.Steps = Config.TutorialSteps;
        TutorialManager.EngineInit(this);
        LevelManager.Init(this);
        LevelManager.RestartCurrentLevel(true);
        TutorialManager.CheckNextTutorialStep();
    }

    public string? ValidWord(string word) => _validator?.ValidWord(word);

    protected override void OnAwake() => AllowDebug = false;

    protected override void OnUpdate()
    {
        DictionaryLookup?.Update();
        if (AllowDebug && Keyboard.WasPressed(Key.Eight))
            ToggleDebugMenu();
        // Escape is the back button, where the screen state has a way back.
        if (
            Keyboard.WasPressed(Key.Escape)
            && UIManager is { } ui
            && ui.HasTransition(TransitionCode.Back)
            && DebugScreen is not { Showing: true }
        )
            ui.Transition(TransitionCode.Back);
    }

    public void ShowDebugMenu()
    {
        if (AllowDebug)
            UIManager?.ShowDebugMenu();
    }

    public void ToggleDebugMenu()
    {
        if (AllowDebug)
            UIManager?.ToggleDebugMenu();
    }

    public void CheatIncreaseSpeed()
    {
        if (TimeScale < 1)
            TimeScale += 0.1f;
        else if (TimeScale < 10)
            TimeScale += 1;
    }

    public void CheatDecreaseSpeed()
    {
        if (TimeScale > 1)
            TimeScale -= 1;
        else if (TimeScale > 0.1f)
            TimeScale -= 0.1f;
    }
}
