namespace LexmoorPrototype;

/// <summary>The prototype's scene: the screens' root, and the splash over it while the prototype loads.</summary>
public sealed class PrototypeRoot : Component, IUIManagerBootstrap
{
    public readonly Node UIRoot;
    private readonly Node _tutorialLayer;
    private TutorialManager? _tutorial;
    public readonly DebugScreen DebugScreen;
    private readonly Node _splash;

    public bool SplashShowing { get; private set; } = true;

    DebugScreen IUIManagerBootstrap.DebugScreen => DebugScreen;

    /// <summary>The screen entries, carried by the root as the scene's content.</summary>
    public ScreenBlueprintConfig ScreenBlueprintConfig { get; }

    /// <summary>The entries by id, checked once when the root is built.</summary>
    public Dictionary<ScreenId, UIScreenConfig> Screens { get; }

    /// <summary>The tutorial's layer over the screens, built once the game's services are up: its panels read them.</summary>
    public TutorialManager TutorialManager
    {
        get
        {
            if (_tutorial is null)
                _tutorialLayer.AddChild((_tutorial = new TutorialManager()).Node);
            return _tutorial;
        }
    }

    public PrototypeRoot()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Overlay().Named("UIRoot").As(out UIRoot),
                Kit.Overlay().Named("Tutorial").As(out _tutorialLayer),
                Kit.View(out DebugScreen).Hidden(),
                Kit.Overlay(
                        Kit.Backdrop(Art.DefaultBackdrop),
                        Kit.Column(
                                new Owl().Node,
                                Kit.Text("Lexmoor Solitaire", TextStyle.Banner),
                                Kit.Text("The first sketch of the game", TextStyle.LightHeading),
                                new SplashScreen(new FakeSplashScreenViewModel(BootStrap.MinLoadScreenWait)).Node
                            )
                            .At(Anchor.Center)
                    )
                    .Blocking()
                    .As(out _splash)
            )
        );
        ScreenBlueprintConfig = Node.Add(PrototypeScreens.Blueprint());
        Screens = ScreenBlueprintConfig.ToTable();
    }

    public void HideSplash()
    {
        SplashShowing = false;
        Motion.FadeOut(_splash).Play();
    }
}
