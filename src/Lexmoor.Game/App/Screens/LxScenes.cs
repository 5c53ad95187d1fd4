using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The game's scenes, what each is built from, and how they stack.</summary>
public sealed class LxScenes : VtScenesManager
{
    private readonly IResourceLoader _resourceLoader;
    private int _nextDepth;

    public LxScenes(IResourceLoader resourceLoader)
    {
        _resourceLoader = resourceLoader;
        LxScenesConfig.Register();
        var paths = VtScenesConfig.Load<LxScenesConfig>();

        // From the back to the front.
        Library = CreateScene(paths.Library, () => new LxLibraryView().Node);
        Shop = CreateScene(paths.Shop, () => new LxShopView().Node);
        Teams = CreateScene(paths.Teams, () => new LxTeamsView().Node);
        Home = CreateScene(paths.Home, () => new LxHomeView().WithTutorialTargets());
        Puzzle = CreateScene(paths.Puzzle, () => new LxGameView().WithTutorialTargets());
        Splash = CreateScene(paths.Splash, () => new LxSplashView().Node);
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

    [MemberNotNull(nameof(DefaultSplash))]
    public void SetSplashSceneOverride(VtScene scene)
    {
        DefaultSplash ??= Splash;
        Splash = scene;
    }

    public void RevertSplashSceneOverride() => Splash = DefaultSplash ?? Splash;

    protected override VtScene[] CreateScenes() =>
        [Splash, ScreenshotTransition, Home, Library, Shop, Puzzle, Teams, ForcedUpdateDialog];

    private VtScene CreateScene(VtSerializablePath path, Func<Node> blueprint) =>
        path.Root == VtPathRoot.Addressable
            ? _resourceLoader.CreateScene(path.FileLocator)
            : new VtBundledScene(path.FileLocator, _nextDepth++, blueprint);
}
