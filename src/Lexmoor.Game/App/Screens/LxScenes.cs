using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The game's scenes, what each is built from, and how they stack.</summary>
public sealed class LxScenes : VtScenesManager
{
    // The splash's place in the order below, which it needs before the others exist.
    private const int SplashDepth = 5;

    private readonly IResourceLoader _resourceLoader;
    private int _nextDepth;

    public LxScenes(IResourceLoader resourceLoader)
    {
        _resourceLoader = resourceLoader;
        LxScenesConfig.Register();
        var paths = VtScenesConfig.Load<LxScenesConfig>();

        // From the back to the front.
        Library = CreateScene(paths.Library, () => new LxLibraryView().WithTutorialTargets());
        Shop = CreateScene(paths.Shop, () => new LxShopView().Node);
        Teams = CreateScene(paths.Teams, () => new LxTeamsView().Node);
        Home = CreateScene(paths.Home, () => new LxHomeView().WithTutorialTargets());
        Puzzle = CreateScene(paths.Puzzle, () => new LxGameView().WithTutorialTargets());
        Debug.Assert(_nextDepth == SplashDepth, "The splash has moved among the scenes.");
        Splash = CreateScene(paths.Splash, SplashBlueprint);
        ForcedUpdateDialog = CreateScene(paths.ForcedUpdateDialog, () => new LxForcedUpdateDialogView().Node);
        ScreenshotTransition = CreateScene(paths.ScreenshotTransition, () => new VtScreenshotTransitionView().Node);
    }

    public VtScene Splash { get; private set; }

    /// <summary>The game's own splash; null until an offer first replaces it.</summary>
    public VtScene? DefaultSplash { get; private set; }

    public VtScene ScreenshotTransition { get; }
    public VtScene Home { get; }
    public VtScene Library { get; }
    public VtScene Shop { get; }
    public VtScene Puzzle { get; }
    public VtScene ForcedUpdateDialog { get; }
    public VtScene Teams { get; }

    /// <summary>The tooltip layer of the screen that is loaded, home's before the level's, as a dialog finds its layer
    /// stack; null while neither is loaded.</summary>
    public LxToolTipLayer? LoadedTooltipLayer =>
        Home.GetView<LxHomeView>(enforceLoaded: false)?.TooltipLayer
        ?? Puzzle.GetView<LxGameView>(enforceLoaded: false)?.TooltipLayer;

    /// <summary>
    /// Puts the game's own splash up before anything else is built, so that it is what shows while the services are.
    /// The scenes take it over as it stands when they are made.
    /// </summary>
    public static async Task ShowSplashFirstAsync()
    {
        LxScenesConfig.Register();
        var path = VtScenesConfig.Load<LxScenesConfig>().Splash;
        if (path.Root != VtPathRoot.Addressable)
            await Scene.Define(path.FileLocator, SplashDepth, SplashBlueprint).LoadAsync(SceneLoadMode.Single);
    }

    [MemberNotNull(nameof(DefaultSplash))]
    public void SetSplashSceneOverride(VtScene scene)
    {
        DefaultSplash ??= Splash;
        Splash = scene;
    }

    public void RevertSplashSceneOverride() => Splash = DefaultSplash ?? Splash;

    protected override VtScene[] CreateScenes() =>
        [Splash, ScreenshotTransition, Home, Library, Shop, Puzzle, Teams, ForcedUpdateDialog];

    // The title waits for the splash state to play it in.
    private static Node SplashBlueprint() => new LxSplashView().WithTitleHeld().Node;

    // A scene that is up already, such as the splash, is taken over as it stands.
    private VtScene CreateScene(VtSerializablePath path, Func<Node> blueprint)
    {
        if (path.Root == VtPathRoot.Addressable)
            return _resourceLoader.CreateScene(path.FileLocator);
        var depth = _nextDepth++;
        return Scene.Find(path.FileLocator) is { IsLoaded: true }
            ? new VtBundledScene(path.FileLocator)
            : new VtBundledScene(path.FileLocator, depth, blueprint);
    }
}
