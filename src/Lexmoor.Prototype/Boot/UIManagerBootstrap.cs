namespace LexmoorPrototype;

/// <summary>
/// What the screen manager stands on: the node every screen lies under, the splash, the developer screen and the
/// tutorial layer, which live outside the screen graph, and the screen entries, checked and keyed by id when the
/// component wakes.
/// </summary>
public sealed class UIManagerBootstrap(
    Node uiRoot,
    SplashScreen splashScreen,
    DebugScreen debugScreen,
    Func<TutorialManager> tutorialManager,
    ScreenBlueprintConfig screenBlueprintConfig
) : Component
{
    private readonly Node _uiRoot = uiRoot;
    private readonly SplashScreen _splashScreen = splashScreen;
    private readonly DebugScreen _debugScreen = debugScreen;
    private readonly Lazy<TutorialManager> _tutorialManager = new(tutorialManager);

    public ScreenBlueprintConfig ScreenBlueprintConfig { get; } = screenBlueprintConfig;

    public Node UIRoot => _uiRoot;
    public SplashScreen SplashScreen => _splashScreen;
    public DebugScreen DebugScreen => _debugScreen;

    /// <summary>The tutorial's layer, built when first asked for: its panels read the game's services.</summary>
    public TutorialManager TutorialManager => _tutorialManager.Value;

    /// <summary>The screen entries by id.</summary>
    public Dictionary<ScreenId, UIScreenConfig> Screens { get; private set; } = null!;

    /// <exception cref="InvalidOperationException">An entry has no id, an unknown id, or the id of another.</exception>
    protected override void OnAwake() => Screens = ScreenBlueprintConfig.ToTable();
}
