namespace LexmoorPrototype;

/// <summary>What lies outside the screen graph: the splash, the developer screen and the tutorial layer.</summary>
public interface IUIManagerBootstrap
{
    TutorialManager TutorialManager { get; }
    DebugScreen DebugScreen { get; }
    bool SplashShowing { get; }
    void HideSplash();
}
