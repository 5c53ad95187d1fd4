namespace LexmoorPrototype;

/// <summary>
/// The prototype's scene: the screens' root, the tutorial's layer over them, the developer screen, and the splash over
/// everything while the prototype loads. Its <see cref="UIManagerBootstrap"/> hands them to the screen manager.
/// </summary>
public sealed class PrototypeRoot : Component
{
    public PrototypeRoot()
    {
        Node tutorialLayer;
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Overlay().Named("UIRoot").As(out var uiRoot),
                Kit.Overlay().Named("Tutorial").As(out tutorialLayer),
                Kit.View(out DebugScreen debugScreen).Hidden(),
                Kit.View(new SplashScreen(), out var splash).Stretched()
            )
        );
        splash.Bind(new FakeSplashScreenViewModel(BootStrap.MinLoadScreenWait));
        splash.ShowScreen(true, true);
        var blueprint = Node.Add(PrototypeScreens.Blueprint());
        UIBootstrap = Node.Add(
            new UIManagerBootstrap(
                uiRoot,
                splash,
                debugScreen,
                () =>
                {
                    var tutorial = new TutorialManager();
                    tutorialLayer.AddChild(tutorial.Node);
                    return tutorial;
                },
                blueprint
            )
        );
    }

    public UIManagerBootstrap UIBootstrap { get; }

    /// <summary>Fades the splash away, as the boot does once the first screen is up.</summary>
    public void HideSplash() => UIBootstrap.SplashScreen.ShowScreen(false, true);
}
